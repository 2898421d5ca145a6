/*
 * Assembles the RankGame tab in code and wires it to MainRankGamePanel. Build creates the panel
 * component on the given root, then the tier card, the start and super tier buttons, the scrolling
 * reward rows and lastly the touch cover, storing each part the panel needs in its properties.
 * Reward builds one row and its TierRewardElement. The order matters for the cover, which has to
 * be created after its siblings to lie above them.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell.Tabs;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Progression.Ranking;

/// <summary>Builds the RankGame tab: the tier card with today's plays on top and a column of tier rewards below.</summary>
public static class MainRankGamePanelBuilder
{
    private const float CardWidth = 960;
    /// <summary>
    /// Full width of the gauge's front; the plate behind it is derived from this, so the two stay
    /// in step.
    /// </summary>
    private const float GaugeWidth = 500;
    private static readonly Vector2 RewardSize = new(CardWidth, 150);

    public static MainTapPanel Build(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var panel = root.GameObject.AddComponent<MainRankGamePanel>();
        panel.CanvasGroup = root.GameObject.AddComponent<CanvasGroup>();

        var card = UiBuild.Card(root, "TierCard", new Vector2(CardWidth, 420), new Vector2(0, 520)).RectTransform;
        panel.TierImage = UiBuild.Picture(card, "TierImage", new Vector2(220, 220), new Vector2(-300, 40));
        panel.TierTitleText = UiBuild.Text(card, "TierTitle", new Vector2(420, 90), new Vector2(120, 110), 60, UiPalette.BodyText);
        var plays = UiBuild.Plate(card, "PlayCountPanel", new Vector2(420, 110), new Vector2(120, -10)).RectTransform;
        panel.PlayCountText = UiBuild.Text(plays, "PlayCount", new Vector2(380, 90), Vector2.Zero, 56, UiPalette.Gold, outline: true);
        panel.PlayCountPanel = plays;
        // Both ends of the start animation come from where the plate was built, so moving the
        // plate in the layout moves the animation with it. The panel slides to a point 60 units
        // lower and springs back to this one.
        panel.PlayCountPanelBeforePos = plays.LocalPosition;
        panel.PlayCountPanelMovePos = plays.LocalPosition + new Vector2(0, -60);
        panel.RemainTimeText = UiBuild.Text(card, "RemainTime", new Vector2(520, 60), new Vector2(120, -120), 36, UiPalette.Secondary);

        var (start, _) = UiBuild.WordButton(root, "StartButton", new Vector2(520, 140), new Vector2(-150, 240), RankingWords.Start);
        start.OnClick.AddListener(panel.OnClickStartButton);
        panel.StartButton = start;
        panel.StartButtonImage = start.GetComponent<Image>();
        // Not shown at first: the panel puts this sprite on the start button near the end of the
        // start animation.
        panel.StartNowButtonSprite = Sprite(UiImages.ButtonYellow);
        var (superTier, _) = UiBuild.WordButton(root, "BuySuperTierButton", new Vector2(340, 140), new Vector2(320, 240),
            RankingWords.SuperTier, UiImages.ButtonYellow, UiPalette.Gold);
        superTier.OnClick.AddListener(panel.OnClickBuySuperTier);
        panel.BuySuperTierButton = superTier.GameObject;

        var area = UiBuild.Fill(root, "TierRewards");
        area.Stretch(40, 40, 40, 960);
        var (_, content) = UiBuild.VerticalScroll(area, "Scroll", 18);
        // Bronze gets no row, as only the tiers above it carry a reward. Enum values come in
        // ascending order, so the lowest rewarded tier is added first.
        foreach (var tier in Enum.GetValues<TierType>().Where(t => t > TierType.Bronze))
        {
            panel.TierRewardElements.Add(Reward(content, tier));
        }

        // Over everything else of the tab, so a start in progress takes every touch.
        var cover = UiBuild.Fill(root, "StartTouchCoverPanel");
        // The image is there to catch touches; an alpha of 0.001 makes it invisible to the eye
        // without removing it.
        UiBuild.Image(cover, Color.White.WithAlpha(0.001f));
        // Left active, the cover would block the whole tab; PlayStartSequence turns it on and the
        // panel takes it down when the start is over.
        cover.GameObject.SetActive(false);
        panel.StartTouchCoverPanel = cover.GameObject;
        return panel;
    }

    private static TierRewardElement Reward(RectTransform parent, TierType tier)
    {
        var row = UiBuild.Card(parent, "TierReward_" + tier, RewardSize, Vector2.Zero).RectTransform;
        // The row stays inactive until its element has all its parts, so start-up code that waits
        // for activation doesn't meet half-filled properties.
        row.GameObject.SetActive(false);
        var element = row.GameObject.AddComponent<TierRewardElement>();
        element.TierType = tier;
        element.TierImage = UiBuild.Picture(row, "TierImage", new Vector2(120, 120), new Vector2(-390, 0));
        // The plate is 8 wider and 8 higher than the front, 508 x 44 around 500 x 36, which leaves
        // a border of 4 on each side.
        var gauge = UiBuild.Plate(row, "Gauge", new Vector2(GaugeWidth + 8, 44), new Vector2(-60, 0)).RectTransform;
        var front = UiBuild.Node(gauge, "Front", new Vector2(GaugeWidth, 36));
        // Anchor and pivot sit at the middle of the left edge, so the front keeps its left end in
        // place and grows to the right when its width or horizontal scale changes.
        front.AnchorMin = front.AnchorMax = front.Pivot = new Vector2(0f, 0.5f);
        front.AnchoredPosition = new Vector2(4, 0);
        // The fill is only a picture and must not take touches meant for what lies around it, such
        // as a drag of the list.
        UiBuild.Tinted(front, UiPalette.Gold, UiImages.GaugeFill).RaycastTarget = false;
        element.FrontGaugeTrans = front;

        // The button has no words of its own; the gem icon and the amount added below serve as its
        // label.
        var (button, _) = UiBuild.Button(row, "RewardButton", new Vector2(220, 110), new Vector2(340, 0), UiPalette.Primary, "",
            UiImages.ButtonGreen);
        AssetPanelBuilder.AssetIcon(button.RectTransform, "GemIcon", new Vector2(64, 64), new Vector2(-60, 0), AssetType.Gem);
        element.RewardAmountText = UiBuild.Text(button.RectTransform, "Amount", new Vector2(110, 70), new Vector2(30, 0), 44,
            UiPalette.ButtonText, outline: true);
        element.RewardButton = button;
        element.RewardButtonImage = button.GetComponent<Image>();
        element.RewardButtonObj = button.GameObject;
        // The element gets both looks of the button, so it can switch between them without looking
        // up sprites itself.
        element.ActiveButtonSprite = Sprite(UiImages.ButtonGreen);
        element.InactiveButtonSprite = Sprite(UiImages.ButtonGray);
        row.GameObject.SetActive(true);
        return element;
    }

    /// <summary>
    /// A missing sprite gives null instead of stopping the build.
    /// </summary>
    private static Sprite? Sprite(string key) => UiBuild.TryGetSprite(key, out var sprite) ? sprite : null;
}
