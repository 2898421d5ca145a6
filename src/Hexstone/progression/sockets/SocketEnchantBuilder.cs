/*
 * Creates the UI objects for socket enchanting in code and hands their parts to the components
 * that drive them. BuildInfoPanel returns the panel for its caller to keep, while BuildPopUps adds
 * the enchant, result and range pop-ups under one parent. BuildRow makes the effect rows for all
 * of these, and Price the icon and amount on the buttons. Apart from the range pop-up, whose rows
 * are completed here, the effect rows are left without texts for their owners to fill. Positions
 * are offsets between fixed-size boxes, so a changed size or step has to be checked against its
 * neighbours.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Hexstone.Progression.Heroes;
using static Hexstone.Framework.ResourceKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Progression.Sockets;

/// <summary>Builds the socket info panel of the Socket tab and the enchant, result and range pop-ups.</summary>
public static class SocketEnchantBuilder
{
    /// <summary>
    /// Effect rows per view. SocketEnchantPopUp pairs rows, protect buttons and effects by index,
    /// so the lists built from this count must stay equally long and in the same order.
    /// </summary>
    private const int Rows = 3;
    private static readonly Vector2 RowSize = new(760, 96);

    /// <summary>The info panel over the upgrade rows, shown while a socket is selected.</summary>
    public static SocketInfoPanel BuildInfoPanel(RectTransform root)
    {
        var holder = UiBuild.Node(root, "SocketInfoPanel", new Vector2(1020, 560), new Vector2(0, 330));
        // Both anchors on the bottom centre tie the panel to the parent's lower edge and keep its
        // size independent of the parent's.
        holder.AnchorMin = holder.AnchorMax = new Vector2(0.5f, 0f);
        var panel = holder.GameObject.AddComponent<SocketInfoPanel>();
        // The component sits on the holder and the visuals on this child, so the child can be
        // faded or hidden while the component's own object stays active.
        var content = UiBuild.Fill(holder, "InfoPanel");
        // The card takes raycasts so that presses on its empty areas do not fall through to the
        // upgrade rows behind it.
        UiBuild.Card(content, "Back", new Vector2(1020, 560), Vector2.Zero).RaycastTarget = true;
        panel.InfoPanelTrans = content;
        panel.InfoPanelCanvasGroup = content.GameObject.AddComponent<CanvasGroup>();
        UiBuild.Text(content, "Header", new Vector2(600, 60), new Vector2(-180, 230), 40, UiPalette.BodyText,
            ProgressionWords.SocketEnchantHeader, TextAnchor.MiddleLeft);
        var (close, _) = UiBuild.Button(content, "CloseButton", new Vector2(80, 80), new Vector2(450, 230), UiPalette.Danger, "",
            UiImages.Close);
        // The button's Image must be on the same object, or this throws. Simple drawing shows the
        // cross as one whole picture instead of slicing its borders.
        close.GetComponent<Image>()!.Type = ImageType.Simple;
        panel.CloseButton = close;
        for (var i = 0; i < Rows; i++)
        {
            // Rows land at y 120, 10 and -100; with a height of 96, the step of 110 leaves a gap
            // of 14.
            panel.SocketEffectElements.Add(BuildRow(content, new Vector2(-110, 120 - (i * 110))));
        }

        // The three notes share one position on top of the rows, so whoever shows one must hide
        // the others and the rows.
        panel.NotEnchantTextObject = Note(content, ProgressionWords.SocketNoEnchant);
        panel.NotSelectedObject = Note(content, ProgressionWords.SocketSelectSocket);
        panel.LockEnchantObject = Note(content, "");
        // The lock note's Text is handed over as well as its object, so the panel can write its
        // wording as well as toggle it.
        panel.OpenEnchantLevelText = panel.LockEnchantObject.GetComponent<Text>();
        var (enchant, label) = UiBuild.WordButton(content, "EnchantButton", new Vector2(300, 130), new Vector2(330, -180),
            ProgressionWords.SocketEnchant, UiImages.ButtonYellow);
        // The price row below spans y -61 to -11 on a button that ends at -65, so its top is 54
        // above the edge; the inset of 56 keeps the label clear of it.
        label.RectTransform.Stretch(16, 56, 16, 12);
        Price(enchant.Transform, AssetType.Star, new Vector2(0, -36)).Value = HeroTexts.Number(GameConstants.EnchantPrice);
        panel.EnchantButton = enchant;
        return panel;
    }

    private static GameObject Note(RectTransform parent, string wordId) =>
        UiBuild.Text(parent, "Note", new Vector2(600, 200), new Vector2(-110, 20), 38, UiPalette.BodyText, wordId).GameObject;

    /// <summary>
    /// Needs both background sprites set, because SetProtected does nothing when one is missing.
    /// The row starts with the unprotected look, and its background ignores raycasts so it does not
    /// catch presses.
    /// </summary>
    public static SocketEffectElement BuildRow(Transform parent, Vector2 position)
    {
        var rect = UiBuild.Node(parent, "SocketEffectElement", RowSize, position);
        var row = rect.GameObject.AddComponent<SocketEffectElement>();
        row.BackImage = UiBuild.Image(UiBuild.Fill(rect, "Back"), UiPalette.Board, UiImages.GaugeBack);
        row.BackImage.RaycastTarget = false;
        row.NotProtectBackSprite = LobbySprites.Get(SpriteKeys.LobbyAtlas, UiImages.GaugeBack);
        row.ProtectBackSprite = LobbySprites.Get(SpriteKeys.LobbyAtlas, UiImages.ButtonBlue);
        row.EffectIcon = UiBuild.Picture(rect, "Icon", new Vector2(70, 70), new Vector2(-330, 0));
        row.EffectHeaderText = UiBuild.Text(rect, "Header", new Vector2(440, 70), new Vector2(-50, 0), 32, UiPalette.HeaderText,
            alignment: TextAnchor.MiddleLeft, outline: true);
        row.EffectValueText = UiBuild.Text(rect, "Value", new Vector2(180, 70), new Vector2(270, 0), 38, Color.White,
            alignment: TextAnchor.MiddleRight, outline: true);
        return row;
    }

    /// <summary>
    /// Returns the amount's text without a value, so the caller or the owning pop-up has to write
    /// it.
    /// </summary>
    private static Text Price(Transform button, AssetType asset, Vector2 position)
    {
        var row = UiBuild.Node(button, "Price", new Vector2(220, 50), position);
        UiBuild.Picture(row, "Icon", new Vector2(44, 44), new Vector2(-50, 0),
            LobbySprites.Get(SpriteKeys.CommonAtlas, SpriteKeys.GetAssetKey(asset)));
        return UiBuild.Text(row, "PriceText", new Vector2(130, 46), new Vector2(30, 0), 32, Color.White,
            alignment: TextAnchor.MiddleLeft, outline: true);
    }

    public static void BuildPopUps(Transform popUps)
    {
        BuildEnchant(popUps);
        BuildResult(popUps);
        BuildRanges(popUps);
    }

    private static void BuildEnchant(Transform popUps)
    {
        var popUp = PopUpLayout.Create<SocketEnchantPopUp>(popUps, new Vector2(980, 1120), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, ProgressionWords.SocketEnchantHeader, FontStyleType.Outline);
        // The layout's standard content is hidden because this pop-up places its own views
        // directly on the panel.
        parts.Content.GameObject.SetActive(false);
        var panel = parts.Panel;
        var enchanted = UiBuild.Fill(panel, "EnchantDescriptionPanel");
        for (var i = 0; i < Rows; i++)
        {
            var y = 300 - (i * 120);
            popUp.SocketEffectElements.Add(BuildRow(enchanted, new Vector2(-90, y)));
            // Shares its row's y, and its place in the list is the index that SelectProtect
            // receives, so both must be added in the same pass.
            var (protect, _) = UiBuild.WordButton(enchanted, "Protect" + i, new Vector2(150, 96), new Vector2(380, y),
                ProgressionWords.SocketProtect, UiImages.ButtonBlue);
            popUp.ProtectEffectButtonArray.Add(protect);
        }

        popUp.EnchantDescriptionPanel = enchanted.GameObject;
        // Both hints occupy the same spot under the last row; SelectProtect switches them so that
        // one shows at a time.
        popUp.SelectedDescriptionObject = Hint(enchanted, ProgressionWords.SocketProtected);
        popUp.DeselectedDescriptionObject = Hint(enchanted, ProgressionWords.SocketProtectHint);
        // Placed on the panel and not inside the enchanted view, because SetSocket shows one
        // exactly when it hides the other.
        popUp.NotEnchantDescriptionPanel = UiBuild.Text(panel, "NotEnchant", new Vector2(800, 300), new Vector2(0, 200), 40,
            UiPalette.BodyText, ProgressionWords.SocketNoEnchant).GameObject;
        var (range, _) = UiBuild.WordButton(panel, "EnchantEffectRangeButton", new Vector2(300, 100), new Vector2(-220, -420),
            ProgressionWords.SocketEffectRange, UiImages.ButtonGray);
        popUp.EnchantEffectRangeButton = range;
        var (enchant, label) = UiBuild.WordButton(panel, "EnchantButton", new Vector2(380, 150), new Vector2(200, -420),
            ProgressionWords.SocketEnchant, UiImages.ButtonYellow);
        // The larger inset matches the taller button: the price rows reach 60 above its lower
        // edge.
        label.RectTransform.Stretch(16, 64, 16, 12);
        // Star and gem prices sit side by side, at x -60 and 90, and both amounts are written in
        // the pop-up's Awake.
        popUp.ButtonEnchantPriceText = Price(enchant.Transform, AssetType.Star, new Vector2(-60, -40));
        popUp.ButtonProtectPriceText = Price(enchant.Transform, AssetType.Gem, new Vector2(90, -40));
        popUp.EnchantButton = enchant;
    }

    private static GameObject Hint(RectTransform parent, string wordId) =>
        UiBuild.Text(parent, "Hint", new Vector2(820, 120), new Vector2(0, -110), 34, UiPalette.BodyText, wordId).GameObject;

    private static void BuildResult(Transform popUps)
    {
        // Not dismissible, unlike the other two pop-ups, so each of its views has a close button
        // of its own.
        var popUp = PopUpLayout.Create<ShowEnchantPopUp>(popUps, new Vector2(1000, 1200), dismissible: false, out var parts);
        UiBuild.Localize(parts.Title, ProgressionWords.SocketEnchantResult, FontStyleType.Outline);
        parts.Content.GameObject.SetActive(false);
        var panel = parts.Panel;

        var first = UiBuild.Node(panel, "FirstEnchant", new Vector2(940, 760), new Vector2(0, 40));
        for (var i = 0; i < Rows; i++)
        {
            popUp.SocketEffectElementsFirstEnchant.Add(BuildRow(first, new Vector2(0, 200 - (i * 120))));
        }

        popUp.FirstCloseButton = UiBuild.WordButton(first, "FirstCloseButton", PopUpLayout.ButtonSize, new Vector2(0, -300),
            FrameworkWords.Ok).Button;
        popUp.FirstEnchantPopUpRectTrans = first;

        var second = UiBuild.Node(panel, "SecondEnchant", new Vector2(940, 940), new Vector2(0, -20));
        for (var i = 0; i < Rows; i++)
        {
            // Old effects stand at y 370, 265 and 160 and new ones at 20, -85 and -190, which
            // leaves the space around y 100 for the arrow.
            popUp.SocketEffectElementsSecondEnchantBefore.Add(BuildRow(second, new Vector2(0, 370 - (i * 105))));
            popUp.SocketEffectElementsSecondEnchantAfter.Add(BuildRow(second, new Vector2(0, 20 - (i * 105))));
        }

        // The arrow is a plain character and needs no word id, so its value is set directly.
        UiBuild.Text(second, "Arrow", new Vector2(100, 60), new Vector2(0, 100), 50, UiPalette.Primary).Value = "v";
        var (rollback, label) = UiBuild.WordButton(second, "RollbackEnchantButton", new Vector2(340, 140), new Vector2(-190, -380),
            ProgressionWords.SocketRollback, UiImages.ButtonRed);
        label.RectTransform.Stretch(16, 60, 16, 12);
        popUp.EnchantRollbackPriceText = Price(rollback.Transform, AssetType.Gem, new Vector2(0, -38));
        popUp.RollbackEnchantButton = rollback;
        popUp.MultipleCloseButton = UiBuild.WordButton(second, "MultipleCloseButton", new Vector2(340, 140), new Vector2(190, -380),
            FrameworkWords.Ok).Button;
        popUp.SecondEnchantPopUpRectTrans = second;
        // The mask clips children to the view's rectangle. The second view reaches from -470 to
        // 470, and its lowest buttons end at -450, so little room is left there.
        foreach (var view in new[] { first, second })
        {
            view.GameObject.AddComponent<Mask>();
        }

        // Created after both views so that it draws over them. It ignores raycasts, so the buttons
        // beneath still get their presses, and it stays inactive until the pop-up uses it.
        var fade = UiBuild.Image(UiBuild.Fill(panel, "FadeImage"), Color.White);
        fade.RaycastTarget = false;
        fade.GameObject.SetActive(false);
        popUp.FadeImage = fade;
    }

    private static void BuildRanges(Transform popUps)
    {
        // The pop-up instance is not kept: its class has no members to fill, and the ranges are
        // written once, here.
        PopUpLayout.Create<EnchantEffectRangePopUp>(popUps, new Vector2(900, 760), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, ProgressionWords.SocketEffectRange, FontStyleType.Outline);
        parts.Content.GameObject.SetActive(false);
        (EnchantEffectType Kind, string Word)[] kinds =
        [
            (EnchantEffectType.AttackPower, "공격력부여범위"), (EnchantEffectType.AttackSpeed, "공격속도부여범위"),
            (EnchantEffectType.CriticalDamage, "치명타데미지부여범위"), (EnchantEffectType.CriticalPercentile, "치명타확률부여범위"),
        ];
        for (var i = 0; i < kinds.Length; i++)
        {
            var (kind, word) = kinds[i];
            var row = BuildRow(parts.Panel, new Vector2(0, 200 - (i * 115)));
            var (min, max) = EnchantEffectData.GetRange(kind, true);
            // The header is given a localization key and not a finished string. It relies on
            // UiBuild.Text having added a LocalizationText; without one this throws.
            row.EffectHeaderText!.GameObject.GetComponent<LocalizationText>()!.LocalizationKey = word;
            // Attack speed is an amount of seconds, so it takes an "s" and no plus sign, as in
            // SocketEffectElement.Value.
            row.EffectValueText!.Value = kind == EnchantEffectType.AttackSpeed
                ? $"({HeroTexts.Number(min)}s)  ~  ({HeroTexts.Number(max)}s)"
                : $"(+{HeroTexts.Number(min)}%)  ~  (+{HeroTexts.Number(max)}%)";
            // A range is longer than one amount, so the box grows from 180 to 330. Moving its
            // centre from 270 to 200 puts nearly all the growth on the left: the right edge goes
            // from 360 to 365.
            row.EffectValueText.RectTransform.SizeDelta = new Vector2(330, 70);
            row.EffectValueText.RectTransform.AnchoredPosition = new Vector2(200, 0);
            // The sprite comes straight from the atlas because there is no effect record to pass
            // to the row's Set.
            row.EffectIcon!.Sprite = LobbySprites.Get(SpriteKeys.CommonAtlas, SpriteKeys.GetEnchantEffectKey(kind));
        }
    }
}
