using Hexstone.Engine.MonoGame.Sound;

namespace Hexstone.Engine.MonoGame.Tests.Sample;

/// <summary>Plays one loud effect as the scene starts, so a test can find it in the mixed output.</summary>
internal sealed class TonePlayer : Component
{
    public const float Frequency = 440f;

    public static void Build() => new GameObject("Tone").AddComponent<TonePlayer>();

    protected override void Start()
    {
        var samples = ToneSynth.Render(new Tone(Frequency, 0.5f, 0.8f, Waveform.Square));
        Audio.PlayEffect(new AudioClip("tone", ToneSynth.SampleRate, 1, samples));
        Console.WriteLine(Audio.Device.IsSilent ? "silent" : "playing");
    }
}
