/*
 * Checks the save cipher from its block functions up to the text calls. EncryptText frames UTF-8
 * text with padding, check bytes and a padding count, enciphers the words and returns Base64;
 * DecryptText reverses this and throws SaveCipherException when the input does not fit. The
 * settings behind those two calls are static state set through SaveCipher.Use, while BlockEncrypt,
 * EncryptPair and Encrypt take the key as an argument.
 */
using System.Text;
using Hexstone.Framework;

namespace Hexstone.Tests.Framework;

public class SaveCipherTests
{
    private static readonly uint[] ZeroKey = [0, 0, 0, 0];
    private static readonly uint[] OtherKey = [1, 2, 3, 4];

    /// <summary>
    /// The second array holds the check bytes. The padding test writes the same four into its frame
    /// by hand, so both places have to change together.
    /// </summary>
    private static readonly SaveCipherSettings Settings =
        new([0x6A1F3C52, 0xD94B07E8, 0x2C75A9F1, 0x8E03B64D], [0x48, 0x53, 0x9C, 0x2E]);

    // Start-up tests install their own settings; every test here puts the fixed ones back first.
    public SaveCipherTests() => SaveCipher.Use(Settings);

    [Fact]
    public void Xxtea_matches_the_published_vector()
    {
        var bytes = SaveCipher.BlockEncrypt([0, 0], ZeroKey)!;

        Assert.Equal([0x053704ABu, 0x575D8C80u], HexBytes.BytesToWords(bytes)!);
    }

    [Fact]
    public void Tea_pair_matches_the_published_vector_and_inverts()
    {
        uint first = 0, second = 0;

        // EncryptPair returns its running sum, which DecryptPair needs as its starting point and
        // counts back to 0.
        var sum = SaveCipher.EncryptPair(ref first, ref second, ZeroKey, 0);

        Assert.Equal((0x41EA3A0Au, 0x94BAA940u), (first, second));
        // After 32 rounds the sum is 32 times the constant, cut to 32 bits: 0xC6EF3720. Without
        // unchecked the compiler would reject the overflowing constant.
        Assert.Equal(unchecked(32u * 0x9E3779B9u), sum);
        Assert.Equal(0u, SaveCipher.DecryptPair(ref first, ref second, ZeroKey, sum));
        Assert.Equal((0u, 0u), (first, second));
    }

    /// <summary>
    /// The lengths fall on and off the four-byte word boundary, and the Korean and emoji texts
    /// contain characters of several UTF-8 bytes.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "a",
        "abc",
        "abcd",
        "{\"hp\":3,\"level\":0,\"chapter\":1}",
        "영웅을 합성하세요",
        "스테이지 12 — 보스 🐉",
        new string('x', 1000),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Text_round_trips_through_the_cipher(string text)
    {
        var enciphered = SaveCipher.EncryptText(text);

        Assert.NotEqual(text, enciphered);
        // Enciphering is deterministic: with the same settings, equal text gives equal output.
        Assert.Equal(enciphered, SaveCipher.EncryptText(text));
        Assert.Equal(text, SaveCipher.DecryptText(enciphered));
    }

    /// <summary>
    /// The trailer is five bytes, four check bytes and the count, and the frame is rounded up to a
    /// multiple of 8. For abc 3 + 5 = 8, for abcd 4 + 5 = 9 becomes 16, and 한 counts as three
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData("abc", 8)]
    [InlineData("abcd", 16)]
    [InlineData("한", 8)]
    [InlineData("abcdefghijk", 16)]
    [InlineData("abcdefghijkl", 24)]
    public void Frame_pads_text_and_trailer_to_whole_blocks(string text, int frameLength) =>
        Assert.Equal(frameLength, Convert.FromBase64String(SaveCipher.EncryptText(text)!).Length);

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Missing_text_gives_none_both_ways(string? text)
    {
        Assert.Null(SaveCipher.EncryptText(text));
        Assert.Null(SaveCipher.DecryptText(text));
    }

    public static TheoryData<string, string> DamagedTexts()
    {
        var good = SaveCipher.EncryptText("{\"stage\":4}")!;
        var tampered = Convert.FromBase64String(good);
        // Flipping one bit keeps the Base64 and the length valid, so the damage shows only at the
        // check.
        tampered[3] ^= 0x10;
        return new TheoryData<string, string>
        {
            { "not base64 at all!", "Base64" },
            { Convert.ToBase64String(new byte[4]), "at least 8" },
            { Convert.ToBase64String(new byte[10]), "multiple of 4" },
            { Convert.ToBase64String(tampered), SaveCipher.CheckFailedMessage },
            { SaveCipher.Encrypt("{\"stage\":4}", OtherKey)!, SaveCipher.CheckFailedMessage },
            { Convert.ToBase64String(new byte[16]), SaveCipher.CheckFailedMessage },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void Damaged_text_fails_with_a_clean_error(string text, string reason)
    {
        var error = Assert.Throws<SaveCipherException>(() => SaveCipher.DecryptText(text));

        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// The frame is enciphered directly, so that it can carry a count EncryptText would not write.
    /// Its check bytes are right, so decoding gets as far as the count: an 8-byte frame has 8 - 5 =
    /// 3 bytes before the trailer, so 7 is too large although it is below the frame length.
    /// </summary>
    [Theory]
    [InlineData(8, 9)]
    [InlineData(8, 7)]
    [InlineData(16, 255)]
    public void Padding_count_beyond_the_frame_fails_without_reading_outside(int frameLength, byte padding)
    {
        var frame = new byte[frameLength];
        new byte[] { 0x48, 0x53, 0x9C, 0x2E }.CopyTo(frame, frameLength - 5);
        frame[^1] = padding;
        var key = Settings.Key.ToArray();
        var text = Convert.ToBase64String(SaveCipher.BlockEncrypt(HexBytes.BytesToWords(frame)!, key)!);

        var error = Assert.Throws<SaveCipherException>(() => SaveCipher.DecryptText(text));

        Assert.Contains("padding count", error.Message);
    }

    /// <summary>
    /// Only the first 16 characters count: as ASCII they are 16 bytes, which form the four key
    /// words, and IGNORED has no effect. A shorter key text gives null instead of an exception.
    /// </summary>
    [Fact]
    public void Key_text_needs_sixteen_characters()
    {
        const string key = "0123456789abcdefIGNORED";

        Assert.Null(SaveCipher.EncryptWithKeyText("hello", "short key"));
        Assert.Equal("hello", SaveCipher.DecryptWithKeyText(SaveCipher.EncryptWithKeyText("hello", key), key));
        Assert.Equal(
            SaveCipher.EncryptWithKeyText("hello", key),
            SaveCipher.Encrypt("hello", HexBytes.BytesToWords(Encoding.UTF8.GetBytes(key[..16]))!));
    }

    [Fact]
    public void Time_id_has_at_least_sixteen_digits() =>
        Assert.Matches("^[0-9]{16,}$", SaveCipher.MakeTimeId());
}
