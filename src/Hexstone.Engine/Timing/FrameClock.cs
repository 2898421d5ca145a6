namespace Hexstone.Engine;

/// <summary>The runtime's clocks: frame deltas, scaled and unscaled totals and the fixed-step accumulator.</summary>
internal sealed class FrameClock
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private int _maximumFixedSteps = 8;
    private double _accumulator;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>True while fixed steps run; DeltaTime then reads as the fixed step.</summary>
    public bool InFixedStep { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _timeScale = value;
        }
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _fixedDeltaTime = value;
        }
    }

    /// <summary>The most fixed steps one frame runs; after a long stall the backlog beyond this is dropped.</summary>
    public int MaximumFixedSteps
    {
        get => _maximumFixedSteps;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _maximumFixedSteps = value;
        }
    }

    /// <summary>Advances the clocks by one frame and returns how many fixed steps the frame owes.</summary>
    public int BeginFrame(float unscaledDelta)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(unscaledDelta);
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledNow += unscaledDelta;
        Now += DeltaTime;
        _accumulator += DeltaTime;
        var steps = (int)Math.Floor((_accumulator / _fixedDeltaTime) + 1e-6);
        if (steps > _maximumFixedSteps)
        {
            _accumulator = 0;
            return _maximumFixedSteps;
        }

        _accumulator = Math.Max(0, _accumulator - (steps * (double)_fixedDeltaTime));
        return steps;
    }
}
