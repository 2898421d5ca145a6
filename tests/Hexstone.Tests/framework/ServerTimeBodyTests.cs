/*
 * Checks which response bodies ServerTimeBody.Parse accepts as epoch milliseconds and which it
 * turns into null.
 */
using Hexstone.Framework.Time;

namespace Hexstone.Tests.Framework;

public class ServerTimeBodyTests
{
    /// <summary>
    /// Outer whitespace and a plus sign are allowed, but inner spaces and fractions are not.
    /// 9223372036854775807 fits a long and still gives null, so the accepted range ends below it.
    /// </summary>
    [Theory]
    [InlineData("86400000", 86_400_000L)]
    [InlineData("86400000\n", 86_400_000L)]
    [InlineData("  1798615800250\r\n", 1_798_615_800_250L)]
    [InlineData("+42", 42L)]
    [InlineData("0", 0L)]
    [InlineData("-5", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("now", null)]
    [InlineData("1.5", null)]
    [InlineData("86 400 000", null)]
    [InlineData("<html>502 Bad Gateway</html>", null)]
    [InlineData("99999999999999999999", null)]
    [InlineData("9223372036854775807", null)]
    public void Only_a_whole_number_of_milliseconds_in_range_is_a_time(string? body, long? expected) =>
        Assert.Equal(expected, ServerTimeBody.Parse(body));
}
