using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>Something drawn over the world in view space (a canvas), ordered by <see cref="SortOrder"/>.</summary>
public interface IScreenLayer
{
    int SortOrder { get; }

    /// <summary>Brings layout up to date for a view of that size.</summary>
    void Refresh(Vector2 viewSize);

    /// <summary>What the layer draws as its last refresh left it; may be painted when read.</summary>
    DrawList DrawList { get; }
}
