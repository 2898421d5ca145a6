namespace Hexstone.Tests.Framework;

/// <summary>A random source that answers a fixed sequence of draws and records the bounds it was asked for.</summary>
internal sealed class ScriptedRandom(params int[] draws) : Random
{
    private int next;

    public List<(int Min, int Max)> Requests { get; } = [];

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue)
    {
        Requests.Add((minValue, maxValue));
        return draws[next++ % draws.Length];
    }
}
