/*
 * Pins the HexBytes conversions between hex text, bytes and 32-bit words, including odd lengths,
 * partial words and missing input.
 */
using Hexstone.Framework;

namespace Hexstone.Tests.Framework;

public class HexBytesTests
{
    /// <summary>
    /// A character that is not a hex digit gives 0 instead of an error.
    /// </summary>
    [Theory]
    [InlineData('0', 0)]
    [InlineData('9', 9)]
    [InlineData('a', 10)]
    [InlineData('F', 15)]
    [InlineData('g', 0)]
    [InlineData(' ', 0)]
    public void Hex_digit_values(char digit, byte expected) => Assert.Equal(expected, HexBytes.HexDigitValue(digit));

    [Theory]
    [InlineData("abc", new byte[] { 0x0A, 0xBC })]
    [InlineData("0abc", new byte[] { 0x0A, 0xBC })]
    [InlineData("FF00", new byte[] { 0xFF, 0x00 })]
    [InlineData("", new byte[0])]
    public void Hex_text_to_bytes_takes_an_odd_first_digit_alone(string hex, byte[] expected) =>
        Assert.Equal(expected, HexBytes.HexToBytes(hex));

    [Fact]
    public void Bytes_to_hex_writes_two_lower_case_digits_per_byte() =>
        Assert.Equal("0abcff", HexBytes.BytesToHex([0x0A, 0xBC, 0xFF]));

    /// <summary>
    /// A count of 0 takes all the bytes. Otherwise it is a length in bytes: 2 reads two of the
    /// five, and 8 runs past the end and fills a second word with zeros.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4, 5 }, 0, new uint[] { 0x04030201, 0x05 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5 }, 2, new uint[] { 0x0201 })]
    [InlineData(new byte[] { 1, 2 }, 8, new uint[] { 0x0201, 0 })]
    public void Bytes_to_words_are_little_endian_and_zero_filled(byte[] bytes, int count, uint[] expected) =>
        Assert.Equal(expected, HexBytes.BytesToWords(bytes, count));

    [Fact]
    public void Words_to_bytes_inverts_bytes_to_words()
    {
        // Eight bytes fill whole words; words do not record a byte length, so zero fill could not
        // be told from data.
        byte[] bytes = [0xDE, 0xAD, 0xBE, 0xEF, 1, 2, 3, 4];

        Assert.Equal(bytes, HexBytes.WordsToBytes(HexBytes.BytesToWords(bytes)));
    }

    [Fact]
    public void Missing_input_gives_none()
    {
        Assert.Null(HexBytes.HexToBytes(null));
        Assert.Null(HexBytes.BytesToHex(null));
        Assert.Null(HexBytes.BytesToWords(null));
        // An empty array gives null here, whereas empty hex text gives an empty array.
        Assert.Null(HexBytes.WordsToBytes([]));
    }
}
