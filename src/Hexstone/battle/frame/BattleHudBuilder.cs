/*
 * Builds the battle's two UI canvases in code and hands the finished parts to the mode's HUD
 * component. Build adds that component first, then each helper creates its widgets under the
 * SafeArea node and stores the references on the component, which is how the HUD reaches them
 * later. Marks, Icon and Count are the small shared pieces the helpers use. No click handler is
 * attached here; only the widgets and their starting look are set.
 */
using System.Numerics;
using Hexstone.BattleUi.Hud;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Images;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The battle's heads-up canvas every mode shares: pause at the top left, the speed button at the top right, the
/// big summon button and the legendary button at the bottom, and a canvas above them for the pop-ups.
/// </summary>
public static class BattleHudBuilder
{
    /// <summary>
    /// The pop-up canvas has to keep the higher order of the two, or the HUD's buttons would draw
    /// over an open pop-up.
    /// </summary>
    public const int HudSortOrder = 10;
    public const int PopUpSortOrder = 20;

    /// <summary>
    /// Inside the group the summon button spans x from -260 to 180 and the legendary one from 240
    /// to 460, leaving a gap of 60; widening either means moving its position in BuildSummons too.
    /// </summary>
    public static readonly Vector2 SummonButtonSize = new(440, 210);
    public static readonly Vector2 LegendaryButtonSize = new(220, 210);


    /// <summary>The HUD canvas with the mode's HUD component on it, and the pop-up canvas with the pause pop-up, the framework notices and the battle's toast.</summary>
    public static (Canvas Canvas, THud Hud, Transform PopUps) Build<THud>()
        where THud : UIManager, new()
    {
        var canvas = UiBuild.Canvas("InGameHUD", HudSortOrder);
        // Added before any widget is made, because the helpers below write their references
        // straight into it.
        var hud = canvas.GameObject.AddComponent<THud>();
        var root = UiBuild.Fill(canvas.Transform, "SafeArea");
        BuildPause(root, hud);
        BuildSpeed(root, hud);
        BuildSummons(root, hud);
        // An empty node with no image of its own; the HUD gets only its transform, as a place on
        // the screen.
        hud.SummonRewardIconTrans = UiBuild.Node(root, "SummonRewardIcon", new Vector2(120, 120), new Vector2(0, 260));

        var popUps = UiBuild.Canvas("InGamePopUps", PopUpSortOrder);
        PausePopUpBuilder.Add(popUps.Transform);
        SystemPopUpBuilder.AddNotices(popUps.Transform);
        SystemPopUpBuilder.AddToast<SimpleToastMessagePopUp>(popUps.Transform);
        return (canvas, hud, popUps.Transform);
    }

    private static void BuildPause(RectTransform root, UIManager hud)
    {
        var (button, label) = UiBuild.Button(root, "PauseButton", new Vector2(120, 120), new Vector2(-450, 830), UiPalette.Header,
            "II", UiImages.ButtonBlue);
        label.FontSize = 56;
        hud.PauseButton = button;
        hud.PauseButtonObj = button.GameObject;
    }

    private static void BuildSpeed(RectTransform root, UIManager hud)
    {
        var (button, label) = UiBuild.Button(root, "FastButton", new Vector2(190, 120), new Vector2(435, 830), UiPalette.Header,
            "X1", UiImages.ButtonBlue);
        // Lifts the text by 14 to make room for the step dots, whose row sits 32 below the
        // button's centre.
        label.RectTransform.AnchoredPosition = new Vector2(0, 14);
        hud.FastButton = button;
        hud.FastButtonObj = button.GameObject;
        hud.FastText = label;
        var rect = button.GameObject.Transform;
        // Both rows are placed at the same spot under the label, so only one of them should be
        // active at a time.
        var general = Marks(rect, "GeneralFastContent", 2);
        var super = Marks(rect, "SuperFastContent", 3);
        hud.GeneralFastContentObj = general.Content;
        (hud.GeneralFastStep1Obj, hud.GeneralFastStep2Obj) = (general.Marks[0], general.Marks[1]);
        hud.SuperFastContentObj = super.Content;
        (hud.SuperFastStep1Obj, hud.SuperFastStep2Obj, hud.SuperFastStep3Obj) = (super.Marks[0], super.Marks[1], super.Marks[2]);
        // The two-step row is the one that shows at first; the three-step row stays hidden until
        // its content object is activated.
        super.Content.SetActive(false);
    }

    /// <summary>A row of dim dots with a bright one over each: the bright dots of the steps reached show.</summary>
    private static (GameObject Content, GameObject[] Marks) Marks(Transform button, string name, int count)
    {
        var content = UiBuild.Node(button, name, new Vector2(150, 24), new Vector2(0, -32));
        var marks = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            // Centres the row on the button with 34 between dots: two dots land at -17 and 17,
            // three at -34, 0 and 34.
            var x = (i - ((count - 1) / 2f)) * 34f;
            // The dim dot is made before the bright one so that it lies beneath and shows once the
            // bright one is switched off. Neither takes raycasts, which leaves touches on the dots
            // to the button.
            UiBuild.Image(UiBuild.Node(content, "Dot" + i, new Vector2(20, 20), new Vector2(x, 0)), Color.White.WithAlpha(0.3f))
                .RaycastTarget = false;
            var mark = UiBuild.Image(UiBuild.Node(content, "Step" + (i + 1), new Vector2(20, 20), new Vector2(x, 0)), UiPalette.Glint);
            mark.RaycastTarget = false;
            // Only the bright dots are returned, in step order from left to right, and they start
            // active; the dim ones are never handed out.
            marks[i] = mark.GameObject;
        }

        return (content.GameObject, marks);
    }

    private static void BuildSummons(RectTransform root, UIManager hud)
    {
        var group = UiBuild.Node(root, "CreateButtons", new Vector2(1080, 240), new Vector2(0, -790));
        // Both summon buttons hang under this one object, so toggling it shows or hides them
        // together.
        hud.CreateButtonObj = group.GameObject;
        BannerClearance.Keep(group.GameObject);

        var (summon, summonLabel) = UiBuild.Button(group, "CreateHeroButton", SummonButtonSize, new Vector2(-40, 0), UiPalette.Primary, "");
        UiBuild.Localize(summonLabel, BattleFrameWords.Summon, FontStyleType.Outline);
        summonLabel.RectTransform.Stretch(150, 100, 20, 20);
        hud.CreateHeroButton = summon;
        hud.HeroCreateButtonTrans = summon.Transform;
        // The icon takes x from -205 to -75 of a button that reaches from -220 to 220, so the
        // label and the count are kept to its right.
        hud.SummonButtonIconTrans = Icon(summon.Transform, "SummonIcon", new Vector2(-140, 0), 130);
        hud.PossibleCreateText = Count(summon.Transform, new Vector2(70, -50), 64);

        var (legendary, legendaryLabel) = UiBuild.Button(group, "CreateLegendaryHeroButton", LegendaryButtonSize, new Vector2(350, 0),
            UiPalette.CoverAccent, "", UiImages.ButtonYellow);
        UiBuild.Localize(legendaryLabel, BattleFrameWords.Legendary, FontStyleType.Outline);
        legendaryLabel.RectTransform.Stretch(10, 135, 10, 8);
        hud.CreateLegendaryHeroButton = legendary;
        hud.LegendaryHeroCreateButtonTrans = legendary.Transform;
        hud.LegendarySummonButtonIconTrans = Icon(legendary.Transform, "LegendaryIcon", new Vector2(0, -5), 80);
        hud.PossibleCreateLegendaryText = Count(legendary.Transform, new Vector2(0, -68), 52);
        // A sprite that can't be found leaves null here instead of stopping the build, so code
        // that swaps the two sprites has to allow for null.
        hud.LegendarySummonButtonActiveSprite = UiBuild.TryGetSprite(UiImages.ButtonYellow, out var active) ? active : null;
        hud.LegendarySummonButtonInactiveSprite = UiBuild.TryGetSprite(UiImages.ButtonGray, out var inactive) ? inactive : null;
    }

    /// <summary>
    /// Returns the node's transform rather than the image, since the HUD keeps only the icon's
    /// place. The image ignores raycasts so that a touch on it still counts for the button.
    /// </summary>
    private static Transform Icon(Transform button, string name, Vector2 position, float size)
    {
        var icon = UiBuild.Node(button, name, new Vector2(size, size), position);
        var image = icon.GameObject.AddComponent<Image>();
        image.Sprite = BattleSceneBuilder.InGameSprite(HeroBattleArt.SummonMark);
        image.RaycastTarget = false;
        return icon;
    }

    private static Text Count(Transform button, Vector2 position, float size)
    {
        var text = UiBuild.Label(UiBuild.Node(button, "Count", new Vector2(200, 80), position), "0", size, Color.White);
        // The with expression makes a changed copy, so it must be assigned back to take effect.
        // Wrapping is off to keep a long number on one line.
        text.Settings = text.Settings with { Bold = true, Wrap = false };
        UiBuild.Outline(text);
        return text;
    }
}
