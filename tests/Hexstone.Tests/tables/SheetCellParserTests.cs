/*
 * Checks how sheet cells become typed values and how a column's type name is matched to the field
 * it fills. Parse either returns a value of the requested type or throws a FormatException quoting
 * the cell, while ValueType answers an unusable pairing with null.
 */
using Hexstone.Framework.Data;
using Hexstone.Tables;

namespace Hexstone.Tests.Tables;

public class SheetCellParserTests
{
    /// <summary>
    /// Numbers tolerate surrounding spaces, but strings keep theirs, even inside a list, where "[a
    /// b, c]" yields " c". An enumeration cell may hold a member's name or its number, as 306 does
    /// for Copy.
    /// </summary>
    public static TheoryData<string, Type, object> Parsed => new()
    {
        { "42", typeof(int), 42 },
        { " -7 ", typeof(int), -7 },
        { "9000000000", typeof(long), 9000000000L },
        { "0.4", typeof(float), 0.4f },
        { "  keeps spaces ", typeof(string), "  keeps spaces " },
        { "", typeof(string), "" },
        { "[]", typeof(List<int>), new List<int>() },
        { "[1, 2,3]", typeof(List<int>), new List<int> { 1, 2, 3 } },
        { "[1.5,-2]", typeof(List<float>), new List<float> { 1.5f, -2f } },
        { "[a b, c]", typeof(List<string>), new List<string> { "a b", " c" } },
        { "Legendary", typeof(GradeType), GradeType.Legendary },
        { "306", typeof(HeroType), HeroType.Copy },
    };

    [Theory]
    [MemberData(nameof(Parsed))]
    public void Cells_parse_as_their_column_type(string text, Type type, object expected)
    {
        Assert.Equal(expected, SheetCellParser.Parse(text, type));
    }

    /// <summary>
    /// An empty cell is an error for numbers and lists; an empty list must be written [].
    /// Enumeration names are case-sensitive, and GradeType refuses 7, so being a number is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("", typeof(int))]
    [InlineData("1.5", typeof(int))]
    [InlineData("ten", typeof(float))]
    [InlineData("", typeof(List<int>))]
    [InlineData("5", typeof(List<int>))]
    [InlineData("[1,two]", typeof(List<int>))]
    [InlineData("a,b", typeof(List<string>))]
    [InlineData("Mythic", typeof(GradeType))]
    [InlineData("7", typeof(GradeType))]
    [InlineData("legendary", typeof(GradeType))]
    public void Cells_that_do_not_read_as_their_type_are_errors(string text, Type type)
    {
        var error = Assert.Throws<FormatException>(() => SheetCellParser.Parse(text, type));
        Assert.Contains($"'{text}'", error.Message);
    }

    /// <summary>
    /// The result is the concrete type to create: a read-only list field gets a List. An
    /// enumeration name must agree with the field's own type, so HeroType against a GradeType field
    /// gives null, as does an unsupported name.
    /// </summary>
    [Theory]
    [InlineData("int", typeof(int), typeof(int))]
    [InlineData("Int32", typeof(int), typeof(int))]
    [InlineData("List<Float>", typeof(IReadOnlyList<float>), typeof(List<float>))]
    [InlineData("Enum<GradeType>", typeof(GradeType), typeof(GradeType))]
    [InlineData("Enum<HeroType>", typeof(GradeType), null)]
    [InlineData("decimal", typeof(int), null)]
    public void Type_names_name_the_value_a_column_yields(string typeName, Type field, Type? expected)
    {
        Assert.Equal(expected, SheetCellParser.ValueType(typeName, field));
    }
}
