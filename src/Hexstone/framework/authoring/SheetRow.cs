using Hexstone.Tables;

namespace Hexstone.Framework.Authoring;

/// <summary>One row of a sheet while its record is built: reads its cells into game values, naming the cell on any fault.</summary>
public readonly record struct SheetRow<TRow>(SheetTable<TRow> Table, int Index, TRow Cells) where TRow : class
{
    public SheetDataException Fault(string column, string problem) =>
        new(Table.WorkbookName, Table.SheetName, SheetRowNumber.Of(Index), column, problem);

    public TEnum Number<TEnum>(int number, string column) where TEnum : struct, Enum
    {
        var value = (TEnum)Enum.ToObject(typeof(TEnum), number);
        if (!Enum.IsDefined(value)) throw Fault(column, $"{number} is not a {typeof(TEnum).Name} number.");
        return value;
    }

    public List<TEnum> Numbers<TEnum>(IReadOnlyList<int> numbers, string column) where TEnum : struct, Enum
    {
        var values = new List<TEnum>(numbers.Count);
        foreach (var number in numbers) values.Add(Number<TEnum>(number, column));
        return values;
    }

    public List<TEnum> Names<TEnum>(IReadOnlyList<string> names, string column) where TEnum : struct, Enum
    {
        var values = new List<TEnum>(names.Count);
        foreach (var name in names)
        {
            // Only names count here: a number would bind by value, and these kinds convert by name.
            if (int.TryParse(name, out _) || !Enum.TryParse<TEnum>(name, ignoreCase: false, out var value) || !Enum.IsDefined(value))
                throw Fault(column, $"'{name}' is not a {typeof(TEnum).Name} value name.");
            values.Add(value);
        }
        return values;
    }

    /// <summary>Lists that pair up by position must be equally long.</summary>
    public void SameLength(string firstColumn, int firstCount, string secondColumn, int secondCount)
    {
        if (firstCount != secondCount)
            throw Fault(secondColumn, $"{secondCount} entries do not pair with the {firstCount} of {firstColumn}.");
    }

    public void Require(bool condition, string column, string problem)
    {
        if (!condition) throw Fault(column, problem);
    }
}
