using W = Hexstone.Framework.Sound.SynthWave;

namespace Hexstone.Framework.Sound;

/// <summary>
/// The two music loops: a bright, easy lobby tune in C major and a driving battle groove in A minor. Both are
/// whole bars long and wrap their note tails, so the end flows into the start.
/// </summary>
internal static class MusicLoops
{
    public static float[] Lobby()
    {
        const float beat = 60f / 108f;
        var synth = new SoundSynth(beat * 32, loop: true, seed: 11);
        // Chords of C, A minor, F and G, two bars each, as root semitones from A4.
        int[][] chords = [[-9, -5, -2], [-12, -9, -5], [-16, -12, -9], [-14, -10, -7]];
        int[] melody = [3, 7, 10, 7, 12, 10, 7, 5, 3, 0, 3, 7, 5, 3, 0, -2, 0, 3, 5, 3, 0, -4, 0, 3, 2, 5, 7, 10, 7, 5, 2, -2];
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar / 2];
            var at = bar * 4 * beat;
            synth.Note(at, beat * 2, SoundSynth.Pitch(chord[0] - 12), SoundSynth.Pitch(chord[0] - 12), W.Triangle, 0.35f, 0.01f, 1.2f);
            synth.Note(at + beat * 2, beat * 2, SoundSynth.Pitch(chord[0] - 5), SoundSynth.Pitch(chord[0] - 5), W.Triangle, 0.3f, 0.01f, 1.2f);
            for (var step = 0; step < 8; step++)
            {
                var note = chord[step % 3] + 12;
                synth.Note(at + step * beat / 2, beat / 2, SoundSynth.Pitch(note), SoundSynth.Pitch(note), W.Sine, 0.12f, 0.005f, 5);
            }
        }

        for (var i = 0; i < melody.Length; i++)
        {
            synth.Note(i * beat, beat * 0.9f, SoundSynth.Pitch(melody[i]), SoundSynth.Pitch(melody[i]), W.Square, 0.14f, 0.01f, 2.5f, vibrato: 0.004f);
        }

        return synth.Render();
    }

    public static float[] Battle()
    {
        const float beat = 60f / 132f;
        var synth = new SoundSynth(beat * 32, loop: true, seed: 12);
        // A minor, F, C, G roots under an eighth-note bass line, with kick, snare and hats.
        int[] roots = [-24, -28, -21, -26];
        int[] lead = [0, 3, 7, 3, 8, 7, 3, 0, -4, 0, 3, 0, 7, 5, 3, 2];
        for (var bar = 0; bar < 8; bar++)
        {
            var root = roots[bar / 2];
            var at = bar * 4 * beat;
            for (var step = 0; step < 8; step++)
            {
                var note = root + (step % 4 == 3 ? 12 : 0);
                synth.Note(at + step * beat / 2, beat / 2, SoundSynth.Pitch(note), SoundSynth.Pitch(note), W.Saw, 0.22f, 0.004f, 7);
                synth.Noise(at + step * beat / 2, 0.05f, 9000, step % 2 == 0 ? 0.06f : 0.1f, decay: 60);
            }

            for (var b = 0; b < 4; b++)
            {
                synth.Note(at + b * beat, 0.18f, 150, 45, W.Sine, 0.6f, 0.002f, 18);
                if (b % 2 == 1)
                {
                    synth.Noise(at + b * beat, 0.15f, 3000, 0.3f, decay: 25);
                }
            }
        }

        for (var i = 0; i < 32; i++)
        {
            var note = lead[i % lead.Length] + 12;
            if (i % 8 != 7)
            {
                synth.Note(i * beat, beat * 0.8f, SoundSynth.Pitch(note), SoundSynth.Pitch(note), W.Square, 0.1f, 0.01f, 3);
            }
        }

        return synth.Render();
    }
}
