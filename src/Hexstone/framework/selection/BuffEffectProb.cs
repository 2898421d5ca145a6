namespace Hexstone.Framework.Selection;

/// <summary>A buff strength: the percents of a buff's first and second effect, with its weight.</summary>
public sealed record BuffEffectProb(int effectAmount1, int effectAmount2, int prob);
