using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using ManagerTable = Hexstone.Battle.Frame.ManagerTable;
using SelectEffectPopUp = Hexstone.Modes.Wave.SelectEffectPopUp;
using WaveGameResultPopUp = Hexstone.Modes.Wave.WaveGameResultPopUp;
using WaveTutorial = Hexstone.Modes.Wave.WaveTutorial;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// A plain player of a Wave game, acting only through taps and drags on what the screen shows. At each look it
/// does the first thing that is possible, in this order: close the game-end notice, take a legendary hero, take the
/// first effect card, press a tutorial's next button, merge two heroes that merge (on a full board, or in a lesson),
/// press the legendary summon, press Summon. It stops at the result, whose way back waits on the save of the rewards.
/// </summary>
public sealed class ScriptedWavePlayer(HeadlessHost host)
{
    /// <summary>Game time between two looks; a player takes a moment to see what changed.</summary>
    public const float LookSeconds = 0.25f;

    /// <summary>Game time a refused merge waits before the next try, so the player does not drag without pause.</summary>
    public const float MergeRetrySeconds = 2f;

    private readonly SceneSighting sighting = new();
    private float sinceMergeTry = MergeRetrySeconds;

    public int Summons { get; private set; }

    public int Merges { get; private set; }

    /// <summary>The game's result once it shows.</summary>
    public WaveGameResultPopUp? Result { get; private set; }

    /// <summary>Plays until the game's result shows or the game time runs out.</summary>
    public void PlayToResult(float gameSeconds)
    {
        for (var played = 0f; played < gameSeconds && Result is null; played += LookSeconds)
        {
            Look();
            host.StepSeconds(LookSeconds);
            Result = sighting.Open<WaveGameResultPopUp>();
        }
    }

    /// <summary>One look at the screen and at most one action; the looks are <see cref="LookSeconds"/> apart.</summary>
    public void Look()
    {
        sinceMergeTry += LookSeconds;
        _ = CloseTheGameEnd() || TakeALegendary() || TakeAnEffect() || PressNext()
            || (sinceMergeTry >= MergeRetrySeconds && TryMerge()) || Summon();
    }

    private bool CloseTheGameEnd() => sighting.Open<WaveGameEndPopUp>() is { CloseButton: { } close } && TryTap(close);

    private bool TakeALegendary()
    {
        if (sighting.Open<SelectLegendaryHeroPopUp>() is not { } popUp)
        {
            return false;
        }

        if (popUp.SummonButtonObj is { ActiveInHierarchy: true } && popUp.SummonButton is { } summon && TryTap(summon))
        {
            return true;
        }

        return popUp.LegendaryHeroElementDict.Values.Select(e => e.ElementButton).FirstOrDefault(b => b is not null && ScreenPoints.CanTap(b))
            is { } hero && TryTap(hero);
    }

    private bool TakeAnEffect() =>
        sighting.Open<SelectEffectPopUp>() is { IsSelectable: true } choice
        && choice.SelectionElementList.FirstOrDefault(c => c.SelectButton is { } b && ScreenPoints.CanTap(b)) is { } card
        && TryTap(card.SelectButton!);

    private bool PressNext() =>
        sighting.FirstButton("NextButton", ScreenPoints.CanTap) is { } next
        && TryTap(next);

    private bool Summon()
    {
        if (ManagerTable.GetUIManager() is not { } hud)
        {
            return false;
        }

        if (hud.IsLegendarySummonEnabled && hud.CreateLegendaryHeroButton is { } legend && TryTap(legend))
        {
            return true;
        }

        if (hud.IsNormalSummonEnabled && hud.CreateHeroButton is { } summon && TryTap(summon))
        {
            Summons++;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Drags one hero onto another it merges with, the pair nearest the start of the board's order: to make room on
    /// a full board, or when a lesson asks for it. Merging every pair at once thinned the board (a merge leaves one
    /// hero of two, and summons come one in ten seconds) until a healing boss outlasted its timer.
    /// </summary>
    private bool TryMerge()
    {
        if (ManagerTable.GetHeroManager() is not { } board || ManagerTable.GetFlowManager()?.IsPlaying() != true
            || !(board.IsBoardFull() || WaveTutorial.IsRunning()))
        {
            return false;
        }

        var heroes = board.GetHeroesByCell().Values.Where(h => !h.IsDestroyed && h.GameObject.ActiveInHierarchy).ToList();
        foreach (var dragged in heroes)
        {
            if (heroes.FirstOrDefault(target => target != dragged && dragged.GetHeroData().heroType == target.GetHeroData().heroType
                    && board.CanMerge(dragged, target)) is { } pair)
            {
                sinceMergeTry = 0f;
                var before = board.GetLevel();
                FingerDrag.Perform(host, ScreenPoints.Of(dragged.Transform.Position), ScreenPoints.Of(pair.Transform.Position));
                Merges += board.GetLevel() != before || !board.GetHeroesByCell().Values.Contains(pair) ? 1 : 0;
                return true;
            }
        }

        return false;
    }

    private bool TryTap(Component widget)
    {
        if (!ScreenPoints.CanTap(widget))
        {
            return false;
        }

        host.Input.Click(ScreenPoints.Of(widget));
        host.Step(2);
        return true;
    }
}
