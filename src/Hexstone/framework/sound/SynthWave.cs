namespace Hexstone.Framework.Sound;

/// <summary>The wave shapes the sound synthesizer plays.</summary>
internal enum SynthWave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
