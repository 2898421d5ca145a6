/*
 * Assembles three full-screen pop-ups in code: gained items, the chest on show and the chest's
 * contents. Each Add method gets a hidden root and a content layer from Create, shades the
 * content, adds its own widgets and assigns them to the component's properties before returning
 * it. Later siblings draw on top, so the order of creation is the order of layers: the shade comes
 * first in the content, and the white flash is made last under the root. The roots stay inactive,
 * so the pop-up has to be opened by its user.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Lobby.Rewards;

/// <summary>Builds the pop-ups that show gained rewards and open chests, each wired and hidden until opened.</summary>
public static class RewardPopUpBuilder
{
    public const string GainCellPoolName = "item_gain_element";
    private static readonly Vector2 GainCellSize = new(200, 200);

    public static ItemGainPopUp AddItemGain(Transform canvas)
    {
        var popUp = Create<ItemGainPopUp>(canvas, out var root, out var content);
        // Create has filled in PopUpBackImage and PopUpCanvasGroup by the time it returns, which
        // is what the null-forgiving operators in this method rely on.
        var back = popUp.PopUpBackImage!;
        var backButton = back.GameObject.AddComponent<Button>();
        backButton.TargetGraphic = back;
        // The back image doubles as a screen-wide button, and white tints keep the dimming from
        // changing colour when it is pressed or disabled.
        backButton.PressedTint = Color.White;
        backButton.DisabledTint = Color.White;
        // The content layer fills the same area in front of the back image, so it has to let
        // touches through or the button behind it would not get them.
        popUp.PopUpCanvasGroup!.BlocksRaycasts = false;
        Shade(content);
        Ribbon(content, RewardWords.ItemGainHeader, new Vector2(0, 420));
        // The area fits three rows of four cells: 4 x 200 + 3 x 28 = 884 of 900 across, and 3 x
        // 200 + 2 x 28 = 656 of 660 down. Change the cell size, spacing or column count together
        // with it.
        var cells = UiBuild.Node(content, "Cells", new Vector2(900, 660), new Vector2(0, -10));
        var grid = cells.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = GainCellSize;
        grid.Spacing = new Vector2(28, 28);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        var hint = UiBuild.Label(UiBuild.Node(content, "Hint", new Vector2(900, 70), new Vector2(0, -470)), "", 38, UiPalette.HeaderText);
        UiBuild.Localize(hint, RewardWords.TapToContinue, FontStyleType.Outline);
        var pool = new GameObject("GainCellPool", root).AddComponent<ObjectPool>();
        // New cells are created under the pool object and not under the grid in CellParent, so
        // unused ones take no place in the layout.
        pool.Setup(GainCellPoolName, () => GainCell(pool.Transform), 8);
        popUp.BackImageButton = backButton;
        popUp.GainItemElementPool = pool;
        popUp.CellParent = cells;
        return popUp;
    }

    public static ChestShowPopUp AddChestShow(Transform canvas)
    {
        var popUp = Create<ChestShowPopUp>(canvas, out var root, out var content);
        Shade(content);
        // Made before the chest so that it is drawn beneath it.
        var shadowRect = UiBuild.Node(content, "ChestShadow", new Vector2(440, 120), new Vector2(0, -200));
        var shadow = shadowRect.GameObject.AddComponent<Image>();
        shadow.Color = Color.Black.WithAlpha(0.35f);
        var chestRect = UiBuild.Node(content, "Chest", new Vector2(520, 520), new Vector2(0, 40));
        var chest = chestRect.GameObject.AddComponent<Image>();
        chest.PreserveAspect = true;
        // Belongs to the root and not to the content, so it covers the chest and does not fade
        // with the content's canvas group. It starts active but fully transparent.
        var fade = UiBuild.Image(UiBuild.Fill(root, "Flash"), Color.White.WithAlpha(0f));
        fade.RaycastTarget = false;
        popUp.ChestTrans = chestRect;
        popUp.ChestShadowTrans = shadowRect;
        popUp.ChestImage = chest;
        popUp.ChestShadowImage = shadow;
        popUp.FadeImage = fade;
        return popUp;
    }

    public static ChestGainPopUp AddChestGain(Transform canvas)
    {
        var popUp = Create<ChestGainPopUp>(canvas, out var root, out var content);
        Shade(content);
        // Made before the card so that the glow shows behind it; both share the centre (0, 260).
        var glow = UiBuild.Image(UiBuild.Node(content, "BackGlow", new Vector2(760, 760), new Vector2(0, 260)), Color.White.WithAlpha(0.28f));
        var card = UiBuild.Image(UiBuild.Node(content, "Card", new Vector2(540, 640), new Vector2(0, 260)), Color.White, UiImages.Panel);
        popUp.BackImage1 = glow;
        // The band lies flush with the card's top edge: its centre at 275 plus half its height,
        // 45, gives 320, half the card's 640. The grade text is made after it at the same
        // position, so it reads on top.
        popUp.BackImage2 = UiBuild.Image(UiBuild.Node(card.RectTransform, "GradeBand", new Vector2(540, 90), new Vector2(0, 275)), Color.White);
        popUp.GradeText = Label(card.RectTransform, "Grade", new Vector2(500, 80), new Vector2(0, 275), 44);
        var hero = UiBuild.Node(card.RectTransform, "Hero", new Vector2(420, 420), new Vector2(0, 0)).GameObject.AddComponent<Image>();
        hero.PreserveAspect = true;
        popUp.HeroImage = hero;
        popUp.GainAmountText = Label(card.RectTransform, "Gain", new Vector2(200, 80), new Vector2(170, -220), 56);
        popUp.LevelText = Label(card.RectTransform, "Level", new Vector2(200, 70), new Vector2(-160, 200), 40);
        popUp.NameText = Label(content, "Name", new Vector2(900, 100), new Vector2(0, -140), 64);
        // The gauge, the count text and the level-up arrow are all children of this node, so
        // switching it off through HeroCountPanel hides them together.
        var countPanel = UiBuild.Node(content, "CountPanel", new Vector2(600, 70), new Vector2(0, -260));
        UiBuild.Image(UiBuild.Fill(countPanel, "GaugeBack"), UiPalette.Cover, UiImages.GaugeBack);
        var gauge = UiBuild.Image(UiBuild.Fill(countPanel, "Gauge", 6), Color.White);
        // A horizontally filled image shows progress through its fill amount, with no need to
        // resize the rectangle.
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Horizontal;
        popUp.AmountGaugeImage = gauge;
        popUp.HaveAmountText = Label(countPanel, "Have", new Vector2(600, 70), Vector2.Zero, 40);
        popUp.HeroCountPanel = countPanel;
        // Stands just outside the panel's left edge: centred at -340 and 80 wide, it ends at -300,
        // where the 600-wide panel begins.
        var arrow = UiBuild.Label(UiBuild.Node(countPanel, "LevelUpArrow", new Vector2(80, 80), new Vector2(-340, 0)), "▲", 64,
            UiPalette.Gain);
        UiBuild.Outline(arrow);
        popUp.LevelUpArrow = arrow.Transform;
        var (next, nextLabel) = UiBuild.Button(content, "NextButton", PopUpLayout.ButtonSize, new Vector2(200, -560),
            UiPalette.Primary, "");
        UiBuild.Localize(nextLabel, RewardWords.ChestGainNext, FontStyleType.Outline);
        var (all, allLabel) = UiBuild.Button(content, "ShowAllButton", PopUpLayout.ButtonSize, new Vector2(-200, -560),
            UiPalette.Secondary, "", UiImages.ButtonGray);
        UiBuild.Localize(allLabel, RewardWords.ChestGainShowAll, FontStyleType.Outline);
        popUp.NextButton = next;
        popUp.ShowAllButton = all;
        var fade = UiBuild.Image(UiBuild.Fill(root, "Flash"), Color.White);
        fade.RaycastTarget = false;
        // Unlike the flash of the chest show, this one is opaque from the start, so it is kept
        // inactive; left on, it would hide the whole pop-up in white.
        fade.GameObject.SetActive(false);
        popUp.FadeImage = fade;
        return popUp;
    }

    /// <summary>A full-screen pop-up, hidden, with its dimming image and a content layer that fades as one.</summary>
    private static T Create<T>(Transform canvas, out RectTransform root, out RectTransform content)
        where T : PopUp, new()
    {
        root = UiBuild.Fill(canvas, typeof(T).Name);
        // Switched off before the pop-up component is added, so the component is attached and
        // wired on an inactive object.
        root.GameObject.SetActive(false);
        var back = UiBuild.Image(UiBuild.Fill(root, "BackImage"), UiPalette.Dim);
        content = UiBuild.Fill(root, "Content");
        var popUp = root.GameObject.AddComponent<T>();
        popUp.PopUpTrans = content;
        // The canvas group sits on the content alone, so fading it leaves the back image, a
        // sibling, as it is.
        popUp.PopUpCanvasGroup = content.GameObject.AddComponent<CanvasGroup>();
        popUp.PopUpBackImage = back;
        return popUp;
    }

    /// <summary>Rewards are shown on a dark stage, whatever the lobby shows behind it.</summary>
    private static void Shade(RectTransform content) =>
        UiBuild.Image(UiBuild.Fill(content, "Shade"), UiPalette.Cover.WithAlpha(0.82f)).RaycastTarget = false;

    /// <summary>
    /// Starts empty for the pop-up to fill in. Wrapping is off and best fit is on, so a long name
    /// or number shrinks, down to size 20, instead of breaking onto a second line.
    /// </summary>
    private static Text Label(RectTransform parent, string name, Vector2 size, Vector2 position, float fontSize)
    {
        var text = UiBuild.Label(UiBuild.Node(parent, name, size, position), "", fontSize, UiPalette.ButtonText);
        text.Settings = text.Settings with { Bold = true, Wrap = false, BestFit = true, MinSize = 20 };
        UiBuild.Outline(text);
        return text;
    }

    private static void Ribbon(RectTransform parent, string wordId, Vector2 position)
    {
        var ribbon = UiBuild.Node(parent, "Ribbon", new Vector2(720, 130), position);
        UiBuild.Image(ribbon, UiPalette.Header, UiImages.PanelHeader);
        var title = UiBuild.Label(UiBuild.Fill(ribbon, "Title", 12), "", 60, UiPalette.HeaderText);
        title.Settings = title.Settings with { Bold = true, BestFit = true, MinSize = 30 };
        UiBuild.Localize(title, wordId, FontStyleType.Outline);
    }

    /// <summary>
    /// Factory for the gain pool; the cell is made inactive, like the flying icons.
    /// </summary>
    private static GameObject GainCell(Transform pool)
    {
        var root = UiBuild.Node(pool, "ItemGainElement", GainCellSize);
        root.GameObject.SetActive(false);
        // At 1.16 times the cell the glow measures 232, so it reaches 16 beyond each edge of the
        // icon, which is made after it and covers its middle.
        var glow = UiBuild.Image(UiBuild.Node(root, "BackEffect", GainCellSize * 1.16f), UiPalette.Gold, UiImages.ButtonYellow);
        glow.RaycastTarget = false;
        var icon = ItemElementBuilder.Create(root, "ItemElement", GainCellSize);
        var cell = root.GameObject.AddComponent<ItemGainElement>();
        cell.ItemElement = icon;
        // On the icon only, so its alpha can change without touching the glow.
        cell.ItemElementCanvasGroup = icon.GameObject.AddComponent<CanvasGroup>();
        cell.BackEffect = glow.Transform;
        return root.GameObject;
    }
}
