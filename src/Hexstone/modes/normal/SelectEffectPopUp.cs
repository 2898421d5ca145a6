using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Ui;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Modes.Normal;

/// <summary>
/// The Normal effect choice after every fifth stage: a new socket, a heart or a few summons, shuffled onto the
/// cards. The pick acts at once and is written into the saved run; two rewarded-ad rerolls per run draw again.
/// Closing it allows summoning again and, with auto-play, starts the next stage.
/// </summary>
public class SelectEffectPopUp : BattleUi.PopUps.SelectEffectPopUp
{
    public const int RerollLimit = 2;
    public const float FadeSeconds = 0.2f;
    public const float CardPopSeconds = 0.2f;
    public const float CardStepSeconds = 0.1f;
    public const string RerollWord = "Popup_SelectionReroll";

    private readonly List<ISelectionEffect> pool = [];
    private int showVersion;

    /// <summary>Draws the summon amounts and shuffles the cards; a test sets its own.</summary>
    public Random Random { get; set; } = new();

    public IReadOnlyList<ISelectionEffect> Pool => pool;

    public override void Show() => ShowCards().Forget();

    public override void Regenerate() => RefreshRerollButton();

    /// <summary>A card's pick: applies the option, saves it in the run and closes; ignored until every card is in.</summary>
    public override void Select(ISelectionEffect option, int index)
    {
        ArgumentNullException.ThrowIfNull(option);
        if (!IsSelectable)
        {
            return;
        }

        IsSelectable = false;
        Battle.Frame.ManagerTable.GetUIManager()?.PlayButtonSound();
        var board = ManagerTable.GetHeroManager();
        var ongoing = BattleSave.User?.GetOngoingGame();
        switch (option)
        {
            case SelectionCreateSocket socket when board is not null:
                board.CreateRandomSockets(socket.socketCount);
                ongoing?.SetSocketList(board.GetSocketDataList());
                break;
            case SelectionAddPlayerHp heart when ManagerTable.GetFlowManager() is { } flow:
                flow.ChangeLife(heart.hpAmount);
                ongoing?.SetHp(flow.HeartCount);
                break;
            case SelectionGainSummonCount summons when board is not null:
                board.AddSummonCountNow(false, summons.summonCount);
                ongoing?.SetSummonCount(board.GetSummonCount());
                break;
        }

        PassTutorialChoice(board);
        ClosePopUp();
    }

    /// <summary>Any close allows summoning again a moment later and, with auto-play, starts the next stage.</summary>
    public override void ClosePopUp()
    {
        if (!IsOpen)
        {
            return;
        }

        base.ClosePopUp();
        IsSelectable = false;
        foreach (var group in AllCanvases())
        {
            Fade(group, 0f, FadeSeconds);
        }

        After(FadeSeconds, () =>
        {
            ManagerTable.GetHeroManager()?.SetSummonEnabled(true);
            if (ManagerTable.GetFlowManager() is { IsAutoPlay: true } flow)
            {
                ManagerTable.GetUIManager()?.SlideFastButton(true);
                flow.StartPlay();
            }
        });
    }

    /// <summary>
    /// The pick passes the tutorial's choice step. The step after it asks for summons until the board is full; it is
    /// passed at once, without being shown first, when no summon is left, and also when the board is already full,
    /// since no summon could then fill it and the stage would stay held back for good.
    /// </summary>
    private static void PassTutorialChoice(HeroManager? board)
    {
        if (ManagerTable.GetRunningTutorial() is not { } tutorial || !tutorial.IsCurrentStep(StageTutorialStep.SelectEffect))
        {
            return;
        }

        var full = board?.IsBoardFull() == true;
        var skipSummons = full || board?.GetSummonCount() == 0;
        tutorial.CompleteStepIfCurrent(StageTutorialStep.SelectEffect, !skipSummons);
        if (skipSummons && tutorial.CompleteStepIfCurrent(StageTutorialStep.RepeatSummon3, true) && full)
        {
            tutorial.GetTutorialHelper()?.LiftBoard();
        }
    }

    /// <summary>
    /// The offer: a socket unless every socket is open, a heart unless the hearts are full, summons always. The
    /// tutorial offers the summons alone, which its next step asks the player to spend.
    /// </summary>
    private void BuildPool()
    {
        pool.Clear();
        if (ManagerTable.GetRunningTutorial() is not null)
        {
            pool.Add(new SelectionGainSummonCount(Random));
            return;
        }

        if (ManagerTable.GetHeroManager()?.AreAllSocketsEnabled() == false)
        {
            pool.Add(new SelectionCreateSocket());
        }

        if (ManagerTable.GetFlowManager()?.IsHeartFull() == false)
        {
            pool.Add(new SelectionAddPlayerHp());
        }

        pool.Add(new SelectionGainSummonCount(Random));
        GameUtil.Shuffle(pool, Random);
    }

    private void RefreshRerollButton()
    {
        var used = Battle.Frame.ManagerTable.GetFlowManager()?.GetRerollCount() ?? 0;
        var shown = used < RerollLimit && ManagerTable.GetRunningTutorial() is null;
        RerollButtonObj?.SetActive(shown);
        if (shown)
        {
            RerollButtonText?.Value = string.Format(CultureInfo.InvariantCulture, "{0} ({1}/{2})", Say.Word(RerollWord), RerollLimit - used,
                RerollLimit);
        }
    }

    /// <summary>
    /// Fades in, deals the pool onto the cards (a card without an option stays hidden) and lets the cards pop in one
    /// by one; only then may the player pick.
    /// </summary>
    private async Task ShowCards()
    {
        var version = ++showVersion;
        var tutorial = ManagerTable.GetRunningTutorial();
        tutorial?.ShowStepIfCurrent(StageTutorialStep.SelectEffect);
        RefreshRerollButton();
        foreach (var group in AllCanvases())
        {
            Fade(group, 1f, FadeSeconds);
        }

        ViewButtonObj?.SetActive(tutorial is null);
        IsSelectable = false;
        BuildPool();
        for (var i = 0; i < SelectionElementList.Count; i++)
        {
            var card = SelectionElementList[i];
            card.GameObject.SetActive(i < pool.Count);
            if (i < pool.Count)
            {
                card.Set(pool[i], Select, i, false);
            }

            card.Transform.LocalScale = Vector2.Zero;
        }

        var token = DestroyCancellationToken;
        foreach (var card in SelectionElementList.Take(pool.Count))
        {
            card.Transform.TweenScale(1f, CardPopSeconds).SetEase(Ease.OutBack);
            UiSounds.Play(SoundNames.ShowSelection);
            await GameTask.Delay(CardStepSeconds, ct: token);
            if (version != showVersion)
            {
                return;
            }
        }

        IsSelectable = IsOpen;
    }
}
