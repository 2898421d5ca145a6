using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Modes.Challenge;

/// <summary>
/// The timed-round heads-up display: the round line, the alive count against the limit, and two panels that slide
/// in and out, the round's spawn count and the countdown to the next round.
/// </summary>
public class UIManager : Battle.Frame.UIManager
{
    public const float PanelSlideSeconds = 0.5f;

    public Text? RoundSpawnEnemyCountText { get; set; }

    public Text? RoundSpawnTimeText { get; set; }

    public Text? NowEnemyCountText { get; set; }

    public Text? NowRoundText { get; set; }

    public Transform? SpawnEnemyCountPanel { get; set; }

    public Transform? SpawnTimePanel { get; set; }

    public Transform? SpawnActivePos { get; set; }

    public Transform? SpawnInactivePos { get; set; }

    /// <summary>Opens the rules of the game the player's tier plays.</summary>
    public Button? RulesButton { get; set; }

    /// <summary>Showing stops a slide-out and brings the panel back; hiding slides it out and then switches it off.</summary>
    public void ShowPanel(bool show, Transform? panel)
    {
        if (panel is null)
        {
            return;
        }

        panel.KillTweens();
        if (show)
        {
            panel.GameObject.SetActive(true);
            panel.TweenLocalMove(SpawnActivePos?.LocalPosition ?? panel.LocalPosition, PanelSlideSeconds).SetEase(Ease.OutBack);
            return;
        }

        panel.TweenLocalMove(SpawnInactivePos?.LocalPosition ?? panel.LocalPosition, PanelSlideSeconds).SetEase(Ease.OutBack)
            .OnComplete(() => panel.GameObject.SetActive(false));
    }

    public void ShowSpawnCountPanel(bool show) => ShowPanel(show, SpawnEnemyCountPanel);

    public void ShowCountdownPanel(bool show) => ShowPanel(show, SpawnTimePanel);

    public void SetAliveCount(int alive) => NowEnemyCountText?.Value = Number(alive) + " / " + Number(GameConstants.RoundEnemyLimit);

    public void SetSpawnCount(int spawned, int count) => RoundSpawnEnemyCountText?.Value = Number(spawned) + "/" + Number(count);

    public void SetCountdown(int seconds) => RoundSpawnTimeText?.Value = Number(seconds);

    public void SetRound(int round) => NowRoundText?.Value = RoundLine(round);

    /// <summary>"Round" in the player's language, a space and the number.</summary>
    public static string RoundLine(int round) => Say.Word(TimedRoundWords.Round) + " " + Number(round);

    /// <summary>The top tier plays without end; every other tier plays the ranked rounds.</summary>
    public void OpenRules()
    {
        PlayButtonSound();
        if (TimedRoundSave.GetTier() == TierType.Challenger)
        {
            OpenPopUp<BattleUi.PopUps.InfinityGameTutorialPopUp>();
        }
        else
        {
            OpenPopUp<BattleUi.PopUps.RankGameTutorialPopUp>();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowPanel(false, SpawnTimePanel);
        ShowPanel(false, SpawnEnemyCountPanel);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
