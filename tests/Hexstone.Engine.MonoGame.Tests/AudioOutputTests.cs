using Hexstone.Engine.MonoGame.Sound;
using Microsoft.Xna.Framework.Audio;

namespace Hexstone.Engine.MonoGame.Tests;

public class AudioOutputTests
{
    public static TheoryData<Exception> Failures => new()
    {
        new NoAudioHardwareException("OpenAL device could not be initialized"),
        new DllNotFoundException("libopenal.so"),
        new InvalidOperationException("OpenAL error AL_INVALID_OPERATION"),
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_machine_without_sound_output_plays_silently_and_says_so_once(Exception failure)
    {
        var warnings = new List<string>();
        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning) warnings.Add(entry.Message);
        }
        Log.Written += Collect;
        try
        {
            var device = AudioOutput.OpenOrSilent(() => throw failure);

            Assert.True(device.IsSilent);
            device.PlayEffect(new AudioClip("tap", 44100, 1, ToneSynth.Render(new Tone(880, 0.05f))));
            Assert.Contains(failure.Message, Assert.Single(warnings));
        }
        finally
        {
            Log.Written -= Collect;
        }
    }
}
