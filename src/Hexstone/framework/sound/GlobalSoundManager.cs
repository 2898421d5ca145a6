/*
 * Resolves sound keys to clips through the registered tables and plays them on one music source
 * and a pool of effect voices. OnEnable creates the pool, so effects requested earlier are
 * dropped. PlayBgm either switches the tune itself or leaves it pending for Update, which lowers
 * the volume and then swaps. Volumes live in Preferences and are read back from there.
 */
using Hexstone.Engine;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Sound;

/// <summary>
/// Plays the music and the effects named by sound keys, from the sound tables the loaded scenes registered. A fixed
/// set of effect voices is reused; music switches at once or fades the old tune out first, on game time.
/// </summary>
public sealed class GlobalSoundManager : Singleton<GlobalSoundManager>
{
    public const string BgmVolumeKey = "volumeBGM";
    public const string SfxVolumeKey = "volumeSFX";

    private readonly Dictionary<string, SoundResourceTable> tables = new(StringComparer.Ordinal);
    private EffectSource[] sfxSources = [];
    private AudioClip? pendingClip;
    private bool isFading;
    private float fadeStart;

    /// <summary>Set on the object in the scene before it wakes.</summary>
    public int AudioSourceCount { get; set; } = 10;

    /// <summary>The music fade lasts 1 / this seconds.</summary>
    public float ChangingSpeed { get; set; } = 1f;

    public MusicSource BgmSource { get; } = new();

    public IReadOnlyList<EffectSource> SfxSources => sfxSources;

    public IReadOnlyDictionary<string, SoundResourceTable> Tables => tables;

    public void RegisterTable(string folder, SoundResourceTable table)
    {
        if (!string.IsNullOrEmpty(folder))
        {
            // The table registered first under a folder stays; a later one is ignored until that
            // folder is unregistered.
            tables.TryAdd(folder, table);
        }
    }

    public void UnregisterTable(string folder)
    {
        if (!string.IsNullOrEmpty(folder))
        {
            tables.Remove(folder);
        }
    }

    public void PlaySfx(string key, float pitch = 1f, bool loop = false)
    {
        if (FindSfxClip(key) is not { } clip || sfxSources.Length == 0)
        {
            return;
        }

        var source = ChooseSfxSource();
        source.Pitch = pitch;
        source.Loop = loop;
        source.Clip = clip;
        // Set before Play, which hands the volume to the audio device.
        source.Volume = GetSfxVolume();
        source.Play();
    }

    public bool IsSfxPlaying(string key) =>
        FindSfxClip(key) is { } clip && sfxSources.Any(s => s.IsPlaying && s.Clip?.Name == clip.Name);

    public void StopSfx(string key)
    {
        if (FindSfxClip(key) is not { } clip)
        {
            return;
        }

        foreach (var source in sfxSources.Where(s => s.Clip?.Name == clip.Name))
        {
            // Only marks the voice as free; the device still plays out the sound it was given.
            source.Stop();
        }
    }

    public void PlayBgm(string key, bool isFade)
    {
        // An unknown key changes nothing, and the tune already set is not restarted.
        if (FindBgmClip(key) is not { } clip || ReferenceEquals(clip, BgmSource.Clip))
        {
            return;
        }

        pendingClip = clip;
        if (!isFade)
        {
            BgmSource.Clip = pendingClip;
            BgmSource.Play();
            return;
        }

        // A request during a fade replaces the pending tune and restarts the timing.
        fadeStart = Engine.Time.Now;
        isFading = true;
    }

    public void StopBgm() => BgmSource.Stop();

    public void ResumeBgm() => BgmSource.Play();

    public void SetBgmVolume(float volume)
    {
        Preferences.SetFloat(BgmVolumeKey, volume);
        BgmSource.Volume = volume;
    }

    public void SetSfxVolume(float volume)
    {
        Preferences.SetFloat(SfxVolumeKey, volume);
        foreach (var source in sfxSources)
        {
            source.Volume = volume;
        }
    }

    public float GetBgmVolume() => Preferences.GetFloat(BgmVolumeKey, 1f);

    public float GetSfxVolume() => Preferences.GetFloat(SfxVolumeKey, 1f);

    public bool IsBgmOn() => GetBgmVolume() > 0;

    public bool IsSfxOn() => GetSfxVolume() > 0;

    public AudioClip? FindSfxClip(string key)
    {
        // A loop rather than a query: every hit of a busy battle plays a sound.
        foreach (var table in tables.Values)
        {
            if (table.GetSfxClip(key) is { } clip)
            {
                return clip;
            }
        }

        return null;
    }

    public AudioClip? FindBgmClip(string key) => tables.Values.Select(t => t.GetBgmClip(key)).FirstOrDefault(c => c is not null);

    protected override void OnEnable()
    {
        // Keeps the existing voices when the object is enabled again.
        if (sfxSources.Length > 0 || IsDestroyed)
        {
            return;
        }

        BgmSource.Volume = GetBgmVolume();
        var sfxVolume = GetSfxVolume();
        sfxSources = Enumerable.Range(0, AudioSourceCount).Select(_ => new EffectSource { Volume = sfxVolume }).ToArray();
    }

    protected override void Update()
    {
        if (!isFading)
        {
            return;
        }

        // With ChangingSpeed 2, a quarter of a second gives t = 0.5 and half the volume.
        var t = (Engine.Time.Now - fadeStart) * ChangingSpeed;
        BgmSource.Volume = GetBgmVolume() * (1 - Math.Clamp(t, 0f, 1f));
        if (t > 1)
        {
            isFading = false;
            // Restored before the new tune starts, which would otherwise begin silent.
            BgmSource.Volume = GetBgmVolume();
            BgmSource.Clip = pendingClip;
            BgmSource.Play();
        }
    }

    /// <summary>A free voice; else the non-looping one furthest through its clip; else the first.</summary>
    private EffectSource ChooseSfxSource()
    {
        foreach (var source in sfxSources)
        {
            if (!source.IsPlaying)
            {
                return source;
            }
        }

        EffectSource? furthest = null;
        // The strict comparison below skips voices at zero progress and keeps the earlier voice on
        // a tie.
        var best = 0f;
        foreach (var source in sfxSources)
        {
            if (source.Loop || source.Clip is not { LengthSeconds: > 0 } clip)
            {
                continue;
            }

            // Compares fractions, not seconds: 0.3 s into a 0.4 s clip (0.75) beats 0.5 s into a 1
            // s clip (0.5).
            var progress = source.Time / clip.LengthSeconds;
            if (progress > best)
            {
                best = progress;
                furthest = source;
            }
        }

        // Reached without a candidate when, for example, the voices all loop; the first is then
        // taken over.
        return furthest ?? sfxSources[0];
    }
}
