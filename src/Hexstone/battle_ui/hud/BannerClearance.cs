using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Profile.Screens;

namespace Hexstone.BattleUi.Hud;

/// <summary>Keeps a control along the bottom of the HUD above a shown banner ad: it stands the banner's height higher while one is up.</summary>
public sealed class BannerClearance : Component
{
    private RectTransform? rect;
    private Vector2 restPosition;

    protected override void Awake()
    {
        rect = Transform as RectTransform;
        restPosition = rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (rect is not null)
        {
            rect.AnchoredPosition = restPosition + new Vector2(0, BannerStrip.BottomInset);
        }
    }

    /// <summary>Adds the clearance to a HUD control placed at its rest position.</summary>
    public static void Keep(GameObject control) => control.AddComponent<BannerClearance>();
}
