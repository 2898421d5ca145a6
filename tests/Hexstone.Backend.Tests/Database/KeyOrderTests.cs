using Hexstone.Backend.Database;

namespace Hexstone.Backend.Tests.Database;

public sealed class KeyOrderTests
{
    [Theory]
    [InlineData("0", 0)]
    [InlineData("7", 7)]
    [InlineData("-3", -3)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    public void Canonical_integers_are_integer_keys(string key, int expected)
    {
        Assert.True(KeyOrder.TryParseIntegerKey(key, out var value));
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("07")]
    [InlineData("-0")]
    [InlineData("+1")]
    [InlineData("1a")]
    [InlineData(" 1")]
    [InlineData("2147483648")]
    [InlineData("١")]
    public void Other_keys_are_text(string key)
    {
        Assert.False(KeyOrder.TryParseIntegerKey(key, out _));
    }

    [Fact]
    public void Integer_keys_come_first_by_value_then_text_keys_by_ordinal()
    {
        string[] keys = ["b", "10", "a", "-1", "2", "07", "A"];
        Assert.Equal(["-1", "2", "10", "07", "A", "a", "b"], keys.Order(KeyOrder.Keys));
    }
}
