/*
 * Builds the game's audio clips in code. Recipes pairs each sound key with a function that
 * synthesizes its samples, Render runs those functions in parallel and wraps the results as clips,
 * and a lazy field keeps the finished dictionary for All. EffectResources and MusicResources split
 * that dictionary by MusicKeys into the entries for the sound tables. A key listed in
 * SoundNames.All or MusicKeys therefore needs a recipe here, or the lookup throws
 * KeyNotFoundException.
 */
using Hexstone.Engine;
using static Hexstone.Framework.ResourceKeys;
using W = Hexstone.Framework.Sound.SynthWave;

namespace Hexstone.Framework.Sound;

/// <summary>
/// Every clip behind the sound keys, synthesized once: bright blips for the interface, chimes for gains, thuds
/// and noise for the battle, a rising siren for a boss's skill, fanfares for results, and the two music loops.
/// </summary>
public static class GameSounds
{
    /// <summary>
    /// Threads that ask while the clips are being rendered wait for that one run instead of
    /// starting another. An exception from Render is cached too and thrown again at each later
    /// access. Render reads MusicKeys only when the value is first requested, after the static
    /// fields are set, so the order of these two declarations does not matter.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Clips = new(Render, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Membership here decides two things: Render marks the clip as looping, and EffectResources
    /// leaves it out. A new tune that has a recipe but no entry here would become a clip that does
    /// not loop.
    /// </summary>
    public static IReadOnlyList<string> MusicKeys { get; } = [SoundNames.LobbyBGM, SoundNames.InGameBGM];

    /// <summary>All clips by sound key, rendered on first use.</summary>
    public static IReadOnlyDictionary<string, AudioClip> All => Clips.Value;

    /// <summary>The effect resources of the sound tables, in the key table's order.</summary>
    public static SoundResource[] EffectResources() =>
        SoundNames.All.Where(k => !MusicKeys.Contains(k)).Select(k => new SoundResource(k, All[k])).ToArray();

    /// <summary>
    /// Reading All renders the effects as well, so asking for the music alone still costs the full
    /// synthesis on first use.
    /// </summary>
    public static SoundResource[] MusicResources() => MusicKeys.Select(k => new SoundResource(k, All[k])).ToArray();

    /// <summary>
    /// Keeps the recipes short by writing pitches as semitone steps from A4. P(3), P(7) and P(10)
    /// are C, E and G, a C major triad, and adding 12 to each, as in P(15), P(19) and P(22), gives
    /// the same chord one octave higher.
    /// </summary>
    private static float P(int semitonesFromA4) => SoundSynth.Pitch(semitonesFromA4);

    internal static IReadOnlyDictionary<string, AudioClip> Render()
    {
        var recipes = Recipes();
        // Each parallel step writes only the slot of its own index, so the array needs no lock.
        var clips = new AudioClip[recipes.Length];
        // Parallel.For returns only when the recipes have finished, so the array is full before
        // the dictionary is built. This relies on each recipe creating its own SoundSynth; a synth
        // shared between recipes would be changed by several threads at once. A recipe that throws
        // surfaces as an AggregateException.
        Parallel.For(0, recipes.Length, i =>
        {
            var (key, make) = recipes[i];
            var music = MusicKeys.Contains(key);
            // The sound key becomes the clip's name, which serves as the dictionary key below and
            // is what GlobalSoundManager compares to find the voices playing a sound.
            clips[i] = new AudioClip(key, SoundSynth.SampleRate, 1, make(), Loop: music);
        });
        // Two recipes with the same key make this throw ArgumentException, so a duplicate fails
        // the whole render instead of replacing a sound.
        return clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    /// <summary>
    /// The functions are only stored here; synthesis happens when Render calls them. Times are in
    /// seconds, the first being the clip's length. A note takes a start and an end frequency: equal
    /// values hold the tone, different ones glide, as in PopUpOpen from 420 to 900. In several
    /// fanfares the chord enters just as the arpeggio runs out of steps: StageClear plays 4 notes
    /// 0.11 apart and starts its chord at 0.44, and GameResult 6 notes 0.14 apart with the chord at
    /// 0.84. Changing the step or the note count means moving the chord.
    /// </summary>
    private static (string Key, Func<float[]> Make)[] Recipes() =>
    [
        (SoundNames.LobbyBGM, MusicLoops.Lobby),
        (SoundNames.InGameBGM, MusicLoops.Battle),
        (SoundNames.ButtonClick, () => new SoundSynth(0.08f).Note(0, 0.06f, 1400, 1100, W.Sine, 0.6f, decay: 40).Noise(0, 0.01f, 6000, 0.2f).Render()),
        (SoundNames.PopUpOpen, () => new SoundSynth(0.18f).Note(0, 0.16f, 420, 900, W.Triangle, 0.55f, 0.01f, 10).Render()),
        (SoundNames.PopUpClose, () => new SoundSynth(0.18f).Note(0, 0.16f, 900, 380, W.Triangle, 0.55f, 0.005f, 12).Render()),
        (SoundNames.ShowGlow, () => new SoundSynth(0.7f).Arpeggio(0, 0.06f, [P(19), P(22), P(26), P(31), P(34)], W.Sine, 0.35f, 0.4f, 5).Render()),
        (SoundNames.SocketSelect, () => new SoundSynth(0.2f).Note(0, 0.08f, P(12), P(12), W.Square, 0.3f, decay: 20).Note(0.07f, 0.1f, P(19), P(19), W.Square, 0.3f, decay: 18).Render()),
        (SoundNames.ShortRise, () => new SoundSynth(0.25f).Note(0, 0.22f, 300, 1250, W.Sine, 0.55f, 0.01f, 6).Render()),
        (SoundNames.MainTapChange, () => new SoundSynth(0.22f).Noise(0, 0.18f, 2500, 0.35f, 0.03f, 14).Note(0.03f, 0.1f, P(10), P(15), W.Triangle, 0.4f, decay: 18).Render()),
        (SoundNames.GameStart, () => new SoundSynth(1f).Arpeggio(0, 0.1f, [P(3), P(7), P(10)], W.Square, 0.3f, 0.12f, 10).Chord(0.3f, 0.7f, [P(15), P(19), P(22)], W.Square, 0.55f, decay: 3).Render()),
        (SoundNames.ItemGain, () => new SoundSynth(0.6f).Arpeggio(0, 0.055f, [P(19), P(22), P(26), P(31)], W.Sine, 0.45f, 0.3f, 7).Render()),
        (SoundNames.AssetOut, () => new SoundSynth(0.3f).Note(0, 0.1f, P(22), P(22), W.Square, 0.3f, decay: 25).Note(0.08f, 0.2f, P(15), P(10), W.Square, 0.3f, decay: 14).Render()),
        (SoundNames.ChestDown, () => new SoundSynth(0.45f).Note(0, 0.4f, 140, 45, W.Sine, 0.9f, 0.002f, 9).Noise(0, 0.15f, 900, 0.5f, decay: 20).Render()),
        (SoundNames.Upgrade, () => new SoundSynth(0.9f).Arpeggio(0, 0.07f, [P(3), P(7), P(10), P(15)], W.Triangle, 0.45f, 0.2f, 8).Chord(0.28f, 0.6f, [P(15), P(19), P(22), P(27)], W.Sine, 0.6f, decay: 4).Render()),
        (SoundNames.SummonClick, () => new SoundSynth(0.4f).Note(0, 0.35f, 500, 1600, W.Triangle, 0.45f, 0.01f, 5, vibrato: 0.03f).Noise(0, 0.25f, 7000, 0.12f, decay: 10).Render()),
        (SoundNames.HeroDown, () => new SoundSynth(0.2f).Note(0, 0.15f, 220, 90, W.Sine, 0.8f, 0.002f, 20).Noise(0, 0.04f, 3000, 0.3f).Render()),
        (SoundNames.HeroAppear, () => new SoundSynth(0.45f).Note(0, 0.2f, 600, 1400, W.Sine, 0.45f, decay: 10).Arpeggio(0.12f, 0.05f, [P(24), P(28), P(31)], W.Sine, 0.3f, 0.25f, 8).Render()),
        (SoundNames.StoneLevelUp, () => new SoundSynth(1.3f).Arpeggio(0, 0.08f, [P(3), P(7), P(10), P(15), P(19), P(22)], W.Square, 0.28f, 0.25f, 7).Chord(0.45f, 0.85f, [P(15), P(19), P(22), P(27)], W.Triangle, 0.6f, decay: 2.5f).Noise(0.45f, 0.6f, 9000, 0.08f, 0.05f, 4).Render()),
        (SoundNames.SelectionEffect, () => new SoundSynth(0.8f).Chord(0, 0.75f, [P(15), P(19), P(22)], W.Sine, 0.6f, 0.005f, 4).Note(0, 0.5f, P(27), P(27), W.Sine, 0.2f, decay: 6).Render()),
        (SoundNames.ShowSelection, () => new SoundSynth(0.7f).Noise(0, 0.3f, 3000, 0.3f, 0.1f, 6).Chord(0.2f, 0.5f, [P(10), P(14), P(17)], W.Triangle, 0.5f, decay: 5).Render()),
        (SoundNames.HeroMerge, () => new SoundSynth(0.5f).Note(0, 0.25f, 300, 700, W.Triangle, 0.35f, decay: 4).Note(0, 0.25f, 1400, 700, W.Triangle, 0.35f, decay: 4).Note(0.24f, 0.25f, P(22), P(22), W.Sine, 0.6f, decay: 10).Noise(0.24f, 0.08f, 5000, 0.3f).Render()),
        (SoundNames.Countdown, () => new SoundSynth(0.2f).Note(0, 0.15f, 880, 880, W.Square, 0.35f, 0.003f, 6).Render()),
        (SoundNames.Fire, () => new SoundSynth(0.5f, seed: 2).Noise(0, 0.45f, 1800, 0.5f, 0.01f, 6).Note(0, 0.4f, 110, 70, W.Saw, 0.25f, decay: 6).Render()),
        (SoundNames.Ice, () => new SoundSynth(0.5f).Arpeggio(0, 0.04f, [P(34), P(31), P(29), P(27)], W.Sine, 0.35f, 0.25f, 12).Noise(0, 0.15f, 10000, 0.15f, decay: 20).Render()),
        (SoundNames.Thunder, () => new SoundSynth(0.7f, seed: 3).Noise(0, 0.12f, 8000, 0.8f, 0.001f, 20).Noise(0.05f, 0.6f, 300, 0.7f, 0.02f, 5).Render()),
        (SoundNames.Poison, () => new SoundSynth(0.4f).Note(0, 0.08f, 300, 500, W.Sine, 0.4f, decay: 25).Note(0.1f, 0.08f, 380, 620, W.Sine, 0.35f, decay: 25).Note(0.2f, 0.08f, 260, 460, W.Sine, 0.3f, decay: 25).Render()),
        (SoundNames.Gas, () => new SoundSynth(0.6f, seed: 4).Noise(0, 0.55f, 5000, 0.35f, 0.08f, 4).Render()),
        (SoundNames.EnemyDie, () => new SoundSynth(0.18f).Note(0, 0.15f, 650, 110, W.Square, 0.35f, decay: 14).Render()),
        (SoundNames.EnemySpawn, () => new SoundSynth(0.4f).Note(0, 0.35f, 120, 260, W.Saw, 0.3f, 0.05f, 5, vibrato: 0.06f).Render()),
        (SoundNames.EnemyDamaged, () => new SoundSynth(0.09f, seed: 5).Noise(0, 0.07f, 2500, 0.55f, decay: 40).Note(0, 0.05f, 320, 200, W.Square, 0.2f, decay: 40).Render()),
        (SoundNames.EnemyDeath, () => new SoundSynth(0.4f, seed: 6).Note(0, 0.35f, 500, 60, W.Saw, 0.35f, decay: 8).Noise(0, 0.3f, 1200, 0.4f, decay: 10).Render()),
        (SoundNames.GainSummonCount, () => new SoundSynth(0.35f).Note(0, 0.07f, P(14), P(14), W.Square, 0.35f, decay: 20).Note(0.07f, 0.26f, P(19), P(19), W.Square, 0.35f, decay: 9).Render()),
        (SoundNames.StageClear, () => new SoundSynth(1.1f).Arpeggio(0, 0.11f, [P(3), P(7), P(10), P(15)], W.Square, 0.3f, 0.14f, 8).Chord(0.44f, 0.65f, [P(15), P(19), P(22)], W.Triangle, 0.6f, decay: 3).Render()),
        (SoundNames.OpenStageClear, () => new SoundSynth(0.8f).Noise(0, 0.35f, 4000, 0.3f, 0.15f, 5).Chord(0.25f, 0.55f, [P(10), P(15), P(19)], W.Sine, 0.6f, decay: 4).Render()),
        (SoundNames.ChapterStart, () => new SoundSynth(1.1f).Note(0, 0.2f, P(-2), P(-2), W.Saw, 0.3f, 0.02f, 2).Note(0.22f, 0.2f, P(3), P(3), W.Saw, 0.3f, 0.02f, 2).Note(0.44f, 0.6f, P(10), P(10), W.Saw, 0.35f, 0.02f, 2.5f).Render()),
        (SoundNames.PlayerDamaged, () => new SoundSynth(0.35f, seed: 7).Note(0, 0.3f, 300, 90, W.Square, 0.45f, decay: 7).Noise(0, 0.12f, 2000, 0.4f, decay: 20).Render()),
        (SoundNames.GameResult, () => new SoundSynth(1.8f).Arpeggio(0, 0.14f, [P(3), P(7), P(10), P(15), P(10), P(15)], W.Square, 0.28f, 0.18f, 6).Chord(0.84f, 0.95f, [P(3), P(7), P(10), P(15), P(19)], W.Triangle, 0.7f, 0.01f, 2).Render()),
        (SoundNames.BlockDamage, () => new SoundSynth(0.35f).Note(0, 0.3f, 1230, 1230, W.Sine, 0.3f, decay: 12).Note(0, 0.3f, 1847, 1847, W.Sine, 0.25f, decay: 14).Note(0, 0.3f, 2711, 2711, W.Sine, 0.15f, decay: 16).Noise(0, 0.03f, 7000, 0.4f).Render()),
        (SoundNames.BossSkill, () => new SoundSynth(1.2f).Note(0, 1.1f, 70, 45, W.Saw, 0.45f, 0.05f, 1.5f).Note(0, 0.5f, 440, 880, W.Square, 0.22f, 0.02f, 1).Note(0.55f, 0.5f, 440, 880, W.Square, 0.22f, 0.02f, 1).Render()),
        (SoundNames.EnemySkill, () => new SoundSynth(0.45f).Note(0, 0.4f, 240, 480, W.Triangle, 0.4f, 0.02f, 4, vibrato: 0.08f).Render()),
        (SoundNames.ShotMissile, () => new SoundSynth(0.45f, seed: 8).Noise(0, 0.4f, 3500, 0.4f, 0.03f, 5).Note(0, 0.35f, 200, 700, W.Saw, 0.2f, decay: 6).Render()),
    ];
}
