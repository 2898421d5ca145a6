namespace Hexstone.Engine.MonoGame.Sound;

/// <summary>
/// Chooses the audio device at start-up. A machine without sound output (no hardware, no driver, a broken OpenAL)
/// gets the silent device and one logged warning: the game plays on without sound and shows no error.
/// </summary>
public static class AudioOutput
{
    public static IAudioDevice OpenOrSilent() => OpenOrSilent(MonoGameAudioDevice.Open);

    /// <summary>The same choice made on a spare core; what is asked of the device waits for it.</summary>
    internal static OpeningAudioDevice OpenAhead() => new(OpenOrSilent);

    public static IAudioDevice OpenOrSilent(Func<IAudioDevice> open)
    {
        try
        {
            return open();
        }
        catch (Exception e)
        {
            Log.Warning($"No sound output ({e.GetType().Name}: {e.Message}); playing silently.");
            return new SilentAudioDevice();
        }
    }
}
