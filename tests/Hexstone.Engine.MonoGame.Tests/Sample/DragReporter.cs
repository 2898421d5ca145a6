using System.Numerics;

namespace Hexstone.Engine.MonoGame.Tests.Sample;

/// <summary>Adds up the moves of a drag that began on its object and tells the total, in reference pixels, at its end.</summary>
internal sealed class DragReporter : Component, IDragHandler, IEndDragHandler
{
    private Vector2 _moved;

    public void OnDrag(PointerEventData eventData) => _moved += eventData.Delta;

    public void OnEndDrag(PointerEventData eventData)
    {
        Console.WriteLine($"dragged {_moved.X:0} {_moved.Y:0}");
        _moved = Vector2.Zero;
    }
}
