/*
 * Covers two ways of getting a sound device: AudioOutput.OpenOrSilent, which turns a failed
 * opening into a silent device and one warning, and OpeningAudioDevice, which takes calls while
 * the output may still be opening. Neither needs sound hardware, since the function that opens the
 * output is passed in and either throws or returns a recorder. The first test reads the shared
 * log, the second the recorder's list of calls.
 */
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
            // Playing must neither throw nor warn again: the single warning asserted below is
            // counted over both the opening and this call.
            device.PlayEffect(new AudioClip("tap", 44100, 1, ToneSynth.Render(new Tone(880, 0.05f))));
            Assert.Contains(failure.Message, Assert.Single(warnings));
        }
        finally
        {
            // Log.Written outlives the test, so a handler left on it would go on collecting from
            // later tests.
            Log.Written -= Collect;
        }
    }

    [Fact]
    public void The_output_opened_on_a_spare_core_gets_everything_asked_of_it_and_is_closed_with_it()
    {
        var opened = new RecordingDevice();
        var device = new OpeningAudioDevice(() => opened);
        var clip = new AudioClip("tap", 44100, 1, ToneSynth.Render(new Tone(880, 0.05f)));

        // These calls may come before the output is open. The expected list shows that they still
        // reach it, in the order they were made.
        device.SetMusicVolume(0.5f);
        device.PlayEffect(clip, 0.25f);
        device.WaitUntilOpen();
        device.Dispose();

        Assert.False(device.IsSilent);
        Assert.Equal(["music volume 0.5", "effect tap 0.25", "disposed"], opened.Calls);
    }

    private sealed class RecordingDevice : IAudioDevice, IDisposable
    {
        public List<string> Calls { get; } = [];

        public bool IsSilent => false;

        public void PlayMusic(AudioClip clip, float volume = 1f) => Calls.Add(FormattableString.Invariant($"music {clip.Name} {volume}"));

        public void StopMusic() => Calls.Add("music stopped");

        /// <summary>
        /// Invariant formatting keeps the decimal point in every culture, so half volume is always
        /// recorded as 0.5 and never as 0,5.
        /// </summary>
        public void SetMusicVolume(float volume) => Calls.Add(FormattableString.Invariant($"music volume {volume}"));

        public void PlayEffect(AudioClip clip, float volume = 1f) => Calls.Add(FormattableString.Invariant($"effect {clip.Name} {volume}"));

        public void SetEffectsVolume(float volume) => Calls.Add(FormattableString.Invariant($"effects volume {volume}"));

        public void Dispose() => Calls.Add("disposed");
    }
}
