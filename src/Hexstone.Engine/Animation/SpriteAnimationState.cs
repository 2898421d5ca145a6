namespace Hexstone.Engine.Animation;

/// <summary>A named state that shows sprite frames, by sprite name, at a fixed rate.</summary>
public sealed record SpriteAnimationState(string Name, IReadOnlyList<string> Frames, float FramesPerSecond = 12f, bool Loop = true)
{
    /// <summary>Seconds for one pass over the frames.</summary>
    public float Length => Frames.Count == 0 || FramesPerSecond <= 0f ? 0f : Frames.Count / FramesPerSecond;

    /// <summary>The frame shown after the state has played for the given seconds.</summary>
    public string? FrameAt(float time)
    {
        if (Frames.Count == 0) return null;
        var index = FramesPerSecond <= 0f ? 0 : (int)MathF.Floor(time * FramesPerSecond);
        index = Loop ? ((index % Frames.Count) + Frames.Count) % Frames.Count : Math.Clamp(index, 0, Frames.Count - 1);
        return Frames[index];
    }
}
