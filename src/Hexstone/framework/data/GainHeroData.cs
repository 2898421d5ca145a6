namespace Hexstone.Framework.Data;

/// <summary>What a chest may give of one grade, for display.</summary>
public readonly record struct GainHeroData(int minHeroAmount, int maxHeroAmount, int percentile)
{
    public bool IsCertain => percentile >= 100;
}
