namespace Hexstone.Tests.Battle.Projectiles;

/// <summary>Dice that answer a fixed row of rolls in [0, 1), over and over.</summary>
internal sealed class FixedRolls(params double[] rolls) : Random
{
    private int next;

    public override double NextDouble() => rolls[next++ % rolls.Length];
}
