/*
 * Lays out two HUD panels in code, one for a touched socket's effects and one for the centre
 * stone's buffs, and wires their parts into the components that drive them. Both start from the
 * same titled frame, pinned to a bottom corner of the canvas and kept inactive while it is filled.
 * Row helpers then create the images and labels, and the references, colours and slide positions
 * go to the panel component. The frame is activated as the last step, so the component should have
 * its fields set by then.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// Builds the two panels that describe the board on the battle HUD: the touched socket's effects, sliding in from
/// the left edge above the summon buttons, and the centre stone's buffs, sliding in from the right edge.
/// </summary>
public static class BoardInfoPanelBuilder
{
    /// <summary>
    /// Both titles are word ids handed on for lookup, not the text the player reads.
    /// </summary>
    public const string SocketTitle = "InGame_SocketInfoTitle";
    public const string StoneTitle = "InGame_StoneInfoTitle";

    /// <summary>
    /// The distance from one row to the next, not a row's own height: a row is 8 shorter, so 70
    /// tall with a gap of 8.
    /// </summary>
    private const float RowHeight = 78;
    private static readonly Color OnText = UiPalette.BodyText;

    /// <summary>
    /// Each call creates a new pair of panels, so call it once per canvas.
    /// </summary>
    public static void Add(Transform canvas)
    {
        SocketPanel(canvas);
        StonePanel(canvas);
    }

    /// <summary>
    /// The anchor doubles as the pivot, so a panel's position is the offset from a canvas corner to
    /// the same corner of the panel. With (0, 0), the position (20, 420) puts the left edge 20 in
    /// and the bottom edge 420 up. The frame comes back inactive, and the caller must activate it
    /// once its component is filled in.
    /// </summary>
    private static RectTransform Frame(Transform canvas, string name, Vector2 size, Vector2 anchor, string titleWord)
    {
        var rect = UiBuild.Node(canvas, name, size);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.GameObject.SetActive(false);
        UiBuild.Image(rect, UiPalette.Panel, UiImages.Panel);
        // Leaves 12 free on three sides: the width is 24 less than the panel's, and a centre 42
        // below the top edge minus half of the height 60 gives 12.
        var header = UiBuild.Node(rect, "Header", new Vector2(size.X - 24, 60), new Vector2(0, (size.Y / 2) - 42));
        UiBuild.Image(header, UiPalette.Header, UiImages.PanelHeader).RaycastTarget = false;
        UiBuild.Text(header, "Title", new Vector2(size.X - 60, 50), Vector2.Zero, 34, UiPalette.HeaderText,
            titleWord, outline: true, bold: true);
        return rect;
    }

    private static void SocketPanel(Transform canvas)
    {
        var rows = GameConstants.EnchantEffectMax;
        var rect = Frame(canvas, "InGameSocketInfoPanel", new Vector2(480, 100 + (rows * RowHeight)), Vector2.Zero, SocketTitle);
        // The hidden position must clear the panel's width: at x -520 a panel 480 wide ends 40
        // outside the left edge. Widening the panel means moving that position too. The position
        // with a hero sits 40 higher than the one without.
        var panel = rect.GameObject.AddComponent<InGameSocketInfoPanel>();
        (panel.BeforePos, panel.AfterPosWithoutHero, panel.AfterPosWithHero) =
            (new Vector2(-520, 420), new Vector2(20, 420), new Vector2(20, 460));
        // Centre of the first row, measured from the panel's middle. With 3 rows the height is
        // 334, so top is 167 - 118 = 49 and the rows sit at 49, -29 and -107, which leaves 25
        // under the last one. The height formula and this offset must change together.
        var top = (rect.SizeDelta.Y / 2) - 118;
        for (var i = 0; i < rows; i++)
        {
            // List order is top to bottom, so an index in the list is also the row's place on
            // screen.
            panel.SocketEffectElementList.Add(EffectRow(rect, i, new Vector2(0, top - (i * RowHeight))));
        }

        rect.GameObject.SetActive(true);
    }

    /// <summary>
    /// The columns are placed by hand inside a half width of 224: icon -215 to -161, name -151 to
    /// 19, tag 23 to 133, value 142 to 222. Widening one runs it into its neighbour.
    /// </summary>
    private static InGameSocketInfoElement EffectRow(Transform parent, int index, Vector2 position)
    {
        var row = UiBuild.Node(parent, "InGameSocketInfoElement" + index, new Vector2(448, RowHeight - 8), position);
        var element = row.GameObject.AddComponent<InGameSocketInfoElement>();
        element.CanvasGroup = row.GameObject.AddComponent<CanvasGroup>();
        element.BackImage = UiBuild.Image(row, UiPalette.PanelEdge, UiImages.ButtonGray);
        element.BackImage.RaycastTarget = false;
        (element.InactiveBackColor, element.ActiveBackColor) = (UiPalette.PanelEdge, UiPalette.PaleGold);
        element.EffectIcon = UiBuild.Picture(row, "EffectIcon", new Vector2(54, 54), new Vector2(-188, 0));
        element.EffectHeaderText = UiBuild.Label(UiBuild.Node(row, "EffectHeaderText", new Vector2(170, 60), new Vector2(-66, 0)), "", 26,
            UiPalette.BodyText, Engine.Rendering.TextAnchor.MiddleLeft);
        element.EffectHeaderText.Settings = element.EffectHeaderText.Settings with { Bold = true, BestFit = true, MinSize = 16 };
        var tag = UiBuild.Node(row, "GradeTag", new Vector2(110, 40), new Vector2(78, 0));
        element.TagBackImage = UiBuild.Image(tag, Color.White, UiImages.ButtonGray);
        element.TagBackImage.RaycastTarget = false;
        // This object and the all-grade one below fill the same tag, so their texts overprint if
        // both are active.
        element.GradeTagObj = UiBuild.Fill(tag, "Grade").GameObject;
        element.TagText = UiBuild.Value(element.GradeTagObj.Transform, "TagText", new Vector2(100, 34), Vector2.Zero, 22, UiPalette.ButtonText);
        UiBuild.Outline(element.TagText);
        element.AllGradeTagObj = UiBuild.Fill(tag, "AllGrade").GameObject;
        element.FakeTagText = UiBuild.Value(element.AllGradeTagObj.Transform, "FakeTagText", new Vector2(100, 34), Vector2.Zero, 22,
            UiPalette.BodyText);
        element.EffectValueText = UiBuild.Value(row, "EffectValueText", new Vector2(80, 50), new Vector2(182, 0), 28, UiPalette.Primary);
        return element;
    }

    private static void StonePanel(Transform canvas)
    {
        // Anchored at the bottom right, so x runs inward as negative: -20 is the shown place,
        // while 600 puts the left edge of the 560 wide panel 40 past the screen edge.
        var rect = Frame(canvas, "InGameStoneInfoPanel", new Vector2(560, 330), new Vector2(1f, 0f), StoneTitle);
        var panel = rect.GameObject.AddComponent<InGameStoneInfoPanel>();
        (panel.BeforePos, panel.AfterPos) = (new Vector2(600, 420), new Vector2(-20, 420));
        (panel.MergeBuffOnContentTextColor, panel.MergeBuffOffContentTextColor) = (OnText, UiPalette.MutedText);
        (panel.MergeBuffOnValueTextColor, panel.MergeBuffOffValueTextColor) = (UiPalette.Primary, UiPalette.MutedText);
        (panel.FullBuffOnContentTextColor, panel.FullBuffOffContentTextColor) = (OnText, UiPalette.MutedText);
        (panel.FullBuffOnValueTextColor, panel.FullBuffOffValueTextColor) = (UiPalette.Primary, UiPalette.MutedText);
        (panel.MergeBuffUpBackColor, panel.MergeBuffGeneralBackColor) = (UiPalette.PaleGold, Color.White);

        var merge = BuffRow(rect, "MergeBuff", new Vector2(0, 30), Keys.StoneLevelEffectInactiveHeader, Keys.StoneLevelEffectActiveContent);
        (panel.MergeBuffBackImage, panel.MergeBuffOnBackObj, panel.MergeBuffOffBackObj) = (merge.Back, merge.On, merge.Off);
        (panel.MergeBuffContentTextList, panel.MergeBuffValueText, panel.MergeBuffValueTrans, panel.MergeBuffArrowImage) =
            (merge.Contents, merge.Value, merge.Value.Transform, merge.Arrow);

        // Spans -40 to -160, 10 below the merge row and 5 above the panel's bottom edge at -165.
        // Its outer back is not handed to the panel and stays white, whereas the merge row's is,
        // for its two back colours.
        var full = BuffRow(rect, "FullBuff", new Vector2(0, -100), Keys.StoneFullEffectInactiveHeader, Keys.StoneFullEffectInactiveContent);
        (panel.FullBuffOnBackObj, panel.FullBuffOffBackObj) = (full.On, full.Off);
        (panel.FullBuffContentTextList, panel.FullBuffValueText, panel.FullBuffValueTrans, panel.FullBuffArrowImage) =
            (full.Contents, full.Value, full.Value.Transform, full.Arrow);
        rect.GameObject.SetActive(true);
    }

    /// <summary>
    /// Both buffs share this layout; the caller maps the returned parts to its own fields.
    /// </summary>
    private static (Image Back, GameObject On, GameObject Off, List<Text> Contents, Text Value, Image Arrow) BuffRow(Transform parent,
        string name, Vector2 position, string headerWord, string contentWord)
    {
        var row = UiBuild.Node(parent, name, new Vector2(528, 120), position);
        var back = UiBuild.Image(row, Color.White, UiImages.ButtonGray);
        back.RaycastTarget = false;
        // The on and off backs cover the same area, inset by 4 so that a rim of the outer back
        // stays visible. They are created before the texts so that they lie beneath them.
        var on = UiBuild.Fill(row, "OnBack", 4);
        UiBuild.Image(on, UiPalette.PaleGold, UiImages.ButtonGray).RaycastTarget = false;
        var off = UiBuild.Fill(row, "OffBack", 4);
        UiBuild.Image(off, UiPalette.PanelEdge, UiImages.ButtonGray).RaycastTarget = false;
        var header = UiBuild.Text(row, "Header", new Vector2(380, 44), new Vector2(-60, 28), 30, UiPalette.BodyText,
            headerWord, bold: true);
        var content = UiBuild.Label(UiBuild.Node(row, "Content", new Vector2(380, 56), new Vector2(-60, -24)), "", 22, UiPalette.BodyText,
            Engine.Rendering.TextAnchor.UpperLeft);
        content.Settings = content.Settings with { BestFit = true, MinSize = 14 };
        UiBuild.Localize(content, contentWord, FontStyleType.Normal);
        var value = UiBuild.Value(row, "Value", new Vector2(110, 70), new Vector2(195, 0), 48, UiPalette.Primary);
        var arrowRect = UiBuild.Node(row, "Arrow", new Vector2(44, 44), new Vector2(240, 40));
        var arrow = UiBuild.Image(arrowRect, UiPalette.Primary, UiImages.ButtonGreen);
        arrow.RaycastTarget = false;
        // The plus is a child of the arrow, so it moves and hides with the arrow's object and
        // needs no reference of its own.
        UiBuild.Value(arrowRect, "Plus", new Vector2(40, 40), Vector2.Zero, 30, UiPalette.ButtonText).Value = "+";
        // Header and content travel as one list, so the panel can treat both as the buff's content
        // texts; the value stays separate because it has its own colours.
        return (back, on.GameObject, off.GameObject, [header, content], value, arrow);
    }
}
