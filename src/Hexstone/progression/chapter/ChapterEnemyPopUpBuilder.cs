/*
 * Assembles the enemy list pop-up and wires it to its scroll view, row parent and row pool. The
 * pool gets BuildRow as its factory, and ChapterEnemyPopUp later draws rows from it and fills them
 * in. Each row carries both a boss part and an enemy part, so one pool serves both kinds.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Progression.Chapter;

/// <summary>Builds the chapter's enemy list: a scrolling column of boss and enemy rows from one pool.</summary>
public static class ChapterEnemyPopUpBuilder
{
    /// <summary>
    /// Fits the list area: the 940 wide panel less 40 on each side leaves 860, so 20 stays free on
    /// either side of a row.
    /// </summary>
    private const float RowWidth = 820;

    public static ChapterEnemyPopUp Build(Transform popUps)
    {
        var popUp = PopUpLayout.Create<ChapterEnemyPopUp>(popUps, new Vector2(940, 1380), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, ProgressionWords.ChapterEnemyHeader, FontStyleType.Outline);
        // The layout's own content text is not used; the scrolling list takes its place.
        parts.Content.GameObject.SetActive(false);
        var area = UiBuild.Fill(parts.Panel, "List");
        area.Stretch(40, 40, 40, 150);
        var (scroll, content) = UiBuild.VerticalScroll(area, "Scroll", 16);
        popUp.ScrollRect = scroll;
        popUp.RowParent = content;
        var pool = parts.Root.GameObject.AddComponent<ObjectPool>();
        pool.Setup("chapter_enemy_row", BuildRow, 8);
        popUp.EnemyInfoElementPool = pool;
        return popUp;
    }

    private static GameObject BuildRow()
    {
        // Built without a parent; the pop-up names RowParent when it takes a row from the pool.
        var row = UiBuild.Node(null!, "EnemyInfoElement", new Vector2(RowWidth, 180));
        // The row is handed over inactive, and ChapterEnemyPopUp does not switch it on itself.
        row.GameObject.SetActive(false);
        var element = row.GameObject.AddComponent<EnemyInfoElement>();
        element.ContentRect = row;

        var boss = UiBuild.Node(row, "Boss", new Vector2(RowWidth, 220));
        UiBuild.Image(boss, UiPalette.Blush, UiImages.Panel).RaycastTarget = false;
        element.BossIcon = UiBuild.Picture(boss, "BossIcon", new Vector2(180, 180), new Vector2(-300, 0));
        element.BossWaveText = UiBuild.Text(boss, "Wave", new Vector2(200, 50), new Vector2(-300, -90), 32, UiPalette.Danger,
            outline: false);
        // Measured from the row's centre, the icon spans -390 to -210 and this text -190 to 380,
        // inside the half width of 410. Changing one width means moving the other.
        element.BossDescriptionText = UiBuild.Text(boss, "Description", new Vector2(570, 190), new Vector2(95, 0), 34,
            UiPalette.BodyText, alignment: TextAnchor.MiddleLeft);
        element.BossRect = boss;

        var enemy = UiBuild.Node(row, "Enemy", new Vector2(RowWidth, 150));
        UiBuild.Image(enemy, UiPalette.Panel, UiImages.Panel).RaycastTarget = false;
        element.EnemyIcon = UiBuild.Picture(enemy, "EnemyIcon", new Vector2(120, 120), new Vector2(-320, 0));
        // The smaller icon ends at -260 and this text runs from -240 to 380, so its right edge
        // lines up with the boss text.
        element.EnemyDescriptionText = UiBuild.Text(enemy, "Description", new Vector2(620, 130), new Vector2(70, 0), 34,
            UiPalette.BodyText, alignment: TextAnchor.MiddleLeft);
        element.EnemyRect = enemy;
        return row.GameObject;
    }
}
