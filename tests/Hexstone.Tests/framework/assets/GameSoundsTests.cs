/*
 * Checks the game's sound clips by measuring their samples: length, peak, loudness, the join of
 * music loops and the rate of zero crossings. GameSounds.All supplies the clips by key, and
 * SoundNames.All is the key table they are held against. Rms is the shared measure of loudness.
 */
using Hexstone.Framework.Sound;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Framework.Assets;

public class GameSoundsTests
{
    public static TheoryData<string> Keys() => [.. SoundNames.All];

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_sound_key_has_an_audible_clip_of_sensible_length(string key)
    {
        var clip = GameSounds.All[key];
        var music = GameSounds.MusicKeys.Contains(key);
        Assert.Equal(key, clip.Name);
        Assert.Equal(music, clip.Loop);
        // Music must last 10 to 40 seconds, an effect 0.04 to 2.
        Assert.InRange(clip.LengthSeconds, music ? 10f : 0.04f, music ? 40f : 2f);
        // The peak must be loud enough to hear but stay within full scale, 1; the loudness check
        // below also rejects a clip that is silent but for one spike.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.1f, 1f);
        Assert.True(Rms(clip.Samples) > 0.02, key + " is nearly silent");
    }

    [Fact]
    public void Effect_and_music_lists_cover_the_key_table_once() =>
        Assert.Equal(SoundNames.All.Order(), GameSounds.EffectResources().Concat(GameSounds.MusicResources()).Select(r => r.key).Order());

    [Theory]
    [InlineData("LobbyBGM")]
    [InlineData("InGameBGM")]
    public void Music_loops_join_without_a_jump(string key)
    {
        var samples = GameSounds.All[key].Samples;
        var typicalStep = Enumerable.Range(1, samples.Length - 1).Average(i => Math.Abs(samples[i] - samples[i - 1]));
        // When the clip loops, the last sample is followed by the first, so this is the step heard
        // at the join.
        var seam = Math.Abs(samples[0] - samples[^1]);
        // With a typical step of 0.01 the join may jump by less than 20 * 0.01 + 0.05 = 0.25.
        Assert.True(seam < 20 * typicalStep + 0.05, $"the loop jumps by {seam:F3} where steps are {typicalStep:F4}");
        // Sound at both ends: the tune keeps going across the join instead of fading out and in.
        Assert.True(Rms(samples.AsSpan(0, 2205).ToArray()) > 0.02 && Rms(samples.AsSpan(samples.Length - 2205).ToArray()) > 0.02);
    }

    [Fact]
    public void Different_uses_sound_different()
    {
        var click = GameSounds.All[SoundNames.ButtonClick];
        var result = GameSounds.All[SoundNames.GameResult];
        var boss = GameSounds.All[SoundNames.BossSkill];
        Assert.True(click.LengthSeconds < 0.15f, "a click is short");
        Assert.True(result.LengthSeconds > 1f, "the result fanfare plays out");
        Assert.True(boss.LengthSeconds > 0.8f, "the boss warning is heard");
    }

    /// <summary>
    /// How bright a clip is, by how often it crosses zero: thuds and drops are low, chimes and sparkles high, hiss,
    /// crackle and impacts higher still.
    /// </summary>
    [Theory]
    [InlineData("ChestDown", 0, 400)]
    [InlineData("HeroDown", 0, 400)]
    [InlineData("PlayerDamaged", 0, 400)]
    [InlineData("ItemGain", 1500, 3000)]
    [InlineData("ShowGlow", 1500, 3000)]
    [InlineData("HeroAppear", 1500, 3000)]
    [InlineData("Gas", 3000, 20000)]
    [InlineData("Fire", 3000, 20000)]
    [InlineData("Thunder", 3000, 20000)]
    [InlineData("EnemyDamaged", 3000, 20000)]
    public void Each_sound_has_the_character_of_its_use(string key, int lowHz, int highHz)
    {
        var clip = GameSounds.All[key];
        var crossings = 0;
        for (var i = 1; i < clip.Samples.Length; i++)
        {
            // Counts a change of sign; a sample of exactly zero goes with the positive side.
            if ((clip.Samples[i - 1] < 0) != (clip.Samples[i] < 0)) crossings++;
        }

        // A wave crosses zero twice in each cycle, so 800 crossings in one second come to 400 Hz.
        Assert.InRange(crossings / 2.0 / clip.LengthSeconds, lowHz, highHz);
    }

    /// <summary>
    /// Root mean square, summed in double to keep precision; an empty array would make Average
    /// throw.
    /// </summary>
    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
