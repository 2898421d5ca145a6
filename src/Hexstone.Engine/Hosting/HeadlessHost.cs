namespace Hexstone.Engine;

/// <summary>A host without a window: frames advance by a fixed delta when asked, input is scripted, audio silent.</summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(float fixedDelta = 1f / 60f)
        : this(fixedDelta, new ScriptedInput(), new SilentAudioDevice())
    {
    }

    private HeadlessHost(float fixedDelta, ScriptedInput input, SilentAudioDevice audio)
        : base(input, audio)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fixedDelta);
        FrameDelta = fixedDelta;
        Input = input;
        Audio = audio;
    }

    public float FrameDelta { get; }

    public ScriptedInput Input { get; }

    public SilentAudioDevice Audio { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame(FrameDelta);
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling((seconds / FrameDelta) - 1e-4));

    /// <summary>Steps until the condition holds (checked before each frame); false if it still fails after maxFrames.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame(FrameDelta);
        }

        return condition();
    }
}
