/*
 * Builds the notice's objects in code and hands the pop-up the references it later animates and
 * fills. Both end reasons are built, one block for the alive limit and one for the boss's time,
 * and WaveGameEndPopUp switches on the one that applies when it opens. The count and the boss
 * picture stay without content until then.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Wave;

namespace Hexstone.BattleUi.PopUps;

/// <summary>Builds the Wave game-over notice: its header, the reason, and the count or the boss with its timer.</summary>
public static class WaveGameEndPopUpBuilder
{
    public static WaveGameEndPopUp Add(Transform canvas)
    {
        var popUp = PopUpLayout.Create<WaveGameEndPopUp>(canvas, new Vector2(900, 900), dismissible: false, out var parts);
        // Switched off right away, so the half-built notice does not show while its pieces are
        // added.
        parts.Content.GameObject.SetActive(false);
        popUp.IsIgnoreBackKey = true;
        var panel = parts.Panel;
        UiBuild.Localize(parts.Title, WaveWords.GameEndHeader, FontStyleType.Outline);
        // The title's parent is what gets scaled, so anything sharing that node grows in together
        // with the words.
        popUp.HeaderTextTrans = parts.Title.Transform.Parent;

        var enemyOver = Reason(panel, "EnemyCountOver", WaveWords.GameEndEnemyCountOver);
        popUp.EnemyCountOverObj = enemyOver.GameObject;
        var count = Plate(enemyOver, "Count", new Vector2(600, 200), 20);
        // The plate is animated rather than the text, which is its child and so grows with it.
        popUp.CountTrans = count;
        popUp.EnemyCountText = UiBuild.Value(count, "EnemyCountText", new Vector2(560, 160), Vector2.Zero, 96, UiPalette.Warning);

        var bossOver = Reason(panel, "BossTimeOver", WaveWords.GameEndBossTimeOver);
        popUp.BossTimeOverObj = bossOver.GameObject;
        var timer = Plate(bossOver, "Timer", new Vector2(300, 110), 110);
        // Fixed text: the pop-up receives only the plate around it, and the time-out notice has no
        // running clock.
        UiBuild.Value(timer, "TimerText", new Vector2(280, 90), Vector2.Zero, 64, UiPalette.Warning).Value = "00:00";
        popUp.TimerTrans = timer;
        var boss = UiBuild.Node(bossOver, "Boss", new Vector2(300, 300), new Vector2(0, -110));
        popUp.BossTrans = boss;
        popUp.BossImage = UiBuild.Picture(boss, "BossImage", new Vector2(280, 280), Vector2.Zero);

        // The label starts empty because the next line gives it its localized words.
        var (close, label) = PopUpLayout.BottomButton(panel, "ContinueButton", 0, UiPalette.Primary, "");
        UiBuild.Localize(label, WaveWords.GameEndTapToContinue, FontStyleType.Outline);
        // Given to the pop-up without a listener of its own, which leaves closing to
        // WaveGameEndPopUp; its ClosePopUp does nothing until the notice is ready.
        popUp.CloseButton = close;
        return popUp;
    }

    /// <summary>The content of one end reason, headed by its explanation.</summary>
    private static RectTransform Reason(Transform panel, string name, string wordId)
    {
        // Both reasons get the same size and place, so they would overlap if they were active
        // together.
        var block = UiBuild.Node(panel, name, new Vector2(820, 640), new Vector2(0, -20));
        UiBuild.Text(block, "Reason", new Vector2(800, 90), new Vector2(0, 230), 44, UiPalette.Warning, wordId, outline: true, bold: true);
        return block;
    }

    private static RectTransform Plate(Transform parent, string name, Vector2 size, float y)
    {
        var plate = UiBuild.Node(parent, name, size, new Vector2(0, y));
        UiBuild.Image(plate, UiPalette.Banner, ResourceKeys.SpriteKeys.UiImages.Panel);
        return plate;
    }
}
