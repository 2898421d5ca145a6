namespace Hexstone.Engine.Particles;

/// <summary>A value picked at random between two bounds for each particle; a single number is both bounds.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(Random random) => Min + ((Max - Min) * random.NextSingle());
}
