namespace Hexstone.Engine.MonoGame.Sound;

/// <summary>
/// The sound output opened on a spare core while the window opens, since opening it holds up the thread that does
/// (loading the sound library, starting its mixer). Everything asked of it waits until it is open.
/// </summary>
internal sealed class OpeningAudioDevice(Func<IAudioDevice> open) : IAudioDevice, IDisposable
{
    private readonly Task<IAudioDevice> _opening = Task.Run(open);

    /// <summary>The opened output (the silent one where there is none), waited for.</summary>
    private IAudioDevice Opened => _opening.GetAwaiter().GetResult();

    public void WaitUntilOpen() => _ = Opened;

    public bool IsSilent => Opened.IsSilent;

    public void PlayMusic(AudioClip clip, float volume = 1f) => Opened.PlayMusic(clip, volume);

    public void StopMusic() => Opened.StopMusic();

    public void SetMusicVolume(float volume) => Opened.SetMusicVolume(volume);

    public void PlayEffect(AudioClip clip, float volume = 1f) => Opened.PlayEffect(clip, volume);

    public void SetEffectsVolume(float volume) => Opened.SetEffectsVolume(volume);

    public void Dispose() => (Opened as IDisposable)?.Dispose();
}
