namespace Hexstone.Engine.Physics;

/// <summary>Which of the 32 object layers meet; all of them do until told otherwise.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] rows = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
    }

    public bool Collides(int a, int b) => (rows[a] & (1u << b)) != 0;

    /// <summary>The layers <paramref name="layer"/> meets, one bit each.</summary>
    public uint Row(int layer) => rows[layer];

    private static void Check(int layer) => ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)layer, 31u, nameof(layer));
}
