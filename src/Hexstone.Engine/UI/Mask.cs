namespace Hexstone.Engine.UI;

/// <summary>Clips its object's children (and its own graphic) to its rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
    private bool _showMaskGraphic = true;

    /// <summary>Whether the graphic on the mask's own object is drawn.</summary>
    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set
        {
            if (value != _showMaskGraphic)
            {
                _showMaskGraphic = value;
                Version++;
                Transform.MarkTreeChanged();
            }
        }
    }

    public int Version { get; private set; }

    protected override void Awake() => UiObject.RectTransformOf(GameObject);
}
