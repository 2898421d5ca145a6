/*
 * Lays out the attendance pop-up in code and hands its parts to AttendancePopUp, which later fills
 * and switches them. The number of table rows fixes the number of cells and the panel's height, so
 * the table must be loaded before Build runs. Cells are added in day order, and the pop-up relies
 * on that order when it sets them up.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Progression.Chapter;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Progression.Heroes;

/// <summary>Builds the attendance pop-up: one cell per day of the table in rows of seven, the claim button and the countdown.</summary>
public static class AttendancePopUpBuilder
{
    private const int Columns = 7;
    private static readonly Vector2 CellSize = new(122, 160);

    public static AttendancePopUp Build(Transform popUps)
    {
        // With a missing or empty table one cell is still built, so the layout never has zero
        // rows.
        var days = Math.Max(1, ProgressionSave.Data?.attendanceDataTable.Count ?? 0);
        // Rounds up: 28 days give 34 / 7 = 4 rows, and 29 days give 35 / 7 = 5.
        var rows = (days + Columns - 1) / Columns;
        // The 175 for each row is the cell height of 160 plus the gap of 15 used below; change
        // them together.
        var popUp = PopUpLayout.Create<AttendancePopUp>(popUps, new Vector2(1000, 420 + (rows * 175)), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, ProgressionWords.AttendanceHeader, FontStyleType.Outline);
        parts.Content.GameObject.SetActive(false);
        var panel = parts.Panel;
        var top = (panel.SizeDelta.Y / 2) - 230;
        for (var day = 0; day < days; day++)
        {
            var (row, column) = (day / Columns, day % Columns);
            // Centres the seven columns: column 0 lies at -3 * 130 = -390, column 3 at 0 and
            // column 6 at 390. Rows go down from top in steps of 175.
            var position = new Vector2((column - ((Columns - 1) / 2f)) * (CellSize.X + 8), top - (row * (CellSize.Y + 15)));
            popUp.AttendanceElementList.Add(BuildCell(panel, position));
        }

        var bottom = (-panel.SizeDelta.Y / 2) + 110;
        var (claim, _) = UiBuild.WordButton(panel, "GainRewardButton", new Vector2(420, 130), new Vector2(0, bottom),
            ProgressionWords.AttendanceClaim);
        popUp.GainRewardButton = claim;
        popUp.GainButtonObj = claim.GameObject;
        // Takes the same spot as the claim button, since Refresh shows only one of the two.
        var remain = UiBuild.Node(panel, "RemainTime", new Vector2(700, 110), new Vector2(0, bottom));
        UiBuild.Tinted(remain, UiPalette.Board, UiImages.GaugeBack).RaycastTarget = false;
        UiBuild.Text(remain, "Label", new Vector2(330, 90), new Vector2(-150, 0), 34, UiPalette.HeaderText,
            ProgressionWords.AttendanceNextIn, TextAnchor.MiddleRight);
        popUp.RemainTimeText = UiBuild.Text(remain, "Time", new Vector2(300, 90), new Vector2(170, 0), 44, UiPalette.Gold,
            alignment: TextAnchor.MiddleLeft, outline: true);
        popUp.RemainTimeObj = remain.GameObject;
        return popUp;
    }

    private static AttendanceElement BuildCell(Transform parent, Vector2 position)
    {
        var rect = UiBuild.Node(parent, "AttendanceElement", CellSize, position);
        var cell = rect.GameObject.AddComponent<AttendanceElement>();
        var back = UiBuild.Image(UiBuild.Fill(rect, "Back"), UiPalette.Panel, UiImages.Panel);
        cell.ActiveImage = UiBuild.Tinted(UiBuild.Fill(rect, "Active", -6), UiPalette.Gold, UiImages.GaugeBack).GameObject;
        // Puts the mark behind the back panel, which was created before it and would otherwise be
        // painted over.
        cell.ActiveImage.Transform.SetAsFirstSibling();
        cell.DayText = UiBuild.Text(rect, "Day", new Vector2(116, 36), new Vector2(0, 56), 26, UiPalette.BodyText);
        cell.ItemElement = ItemElementBuilder.Create(rect, "Reward", new Vector2(100, 100), new Vector2(0, -14));
        var cover = UiBuild.Image(UiBuild.Fill(rect, "Cover"), Color.Black.WithAlpha(0.55f), UiImages.GaugeBack);
        // Lets clicks pass through the cover, so a claimed chest day can still open its details.
        cover.RaycastTarget = false;
        UiBuild.Text(cover.Transform, "Check", new Vector2(110, 60), Vector2.Zero, 34, UiPalette.Gold, ProgressionWords.QuestClaimed,
            outline: true);
        cell.CoverObj = cover.GameObject;
        cell.InfoButton = rect.GameObject.AddComponent<Button>();
        cell.InfoButton.TargetGraphic = back;
        return cell;
    }
}
