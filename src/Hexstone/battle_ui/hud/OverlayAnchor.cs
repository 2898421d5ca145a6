namespace Hexstone.BattleUi.Hud;

/// <summary>A fixed point of the map whose view stands over it on the overlay, such as the gate's countdown.</summary>
public sealed class OverlayAnchor : OverlayFollower
{
}
