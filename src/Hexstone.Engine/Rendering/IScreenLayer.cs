using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>Something drawn over the world in view space (a canvas), ordered by <see cref="SortOrder"/>.</summary>
public interface IScreenLayer
{
    int SortOrder { get; }

    /// <summary>Brings layout and <see cref="DrawList"/> up to date for a view of that size.</summary>
    void Refresh(Vector2 viewSize);

    DrawList DrawList { get; }
}
