using System.Collections;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Modes.Challenge;

/// <summary>
/// A game of timed rounds whose strength follows the player's tier: each round spawns its enemies 2 s apart, then
/// a 5-second countdown leads to the next. Tiers below Challenger end after round 50 by clearing the field; the
/// Challenger tier plays on until 50 enemies are alive at once, which loses at any tier.
/// </summary>
public class FlowManager : Battle.Frame.FlowManager
{
    public const float SpawnInterval = 2f;
    public const float GameOverDelaySeconds = 0.5f;
    public const float CountdownStepSeconds = 1f;

    protected int round = 1;
    protected bool isLastRoundSpawned;
    protected bool isPromoted;
    protected bool isTopTier;
    private Routine? roundsRoutine;

    public int GetRound() => round;

    public bool IsPromoted() => isPromoted;

    public bool IsTopTier() => isTopTier;

    public bool IsLastRoundSpawned() => isLastRoundSpawned;

    /// <summary>Challenge grants one normal summon after each round's spawn phase; RankGame does not.</summary>
    protected virtual bool GrantsSummonAfterSpawnPhase => true;

    public override void StartPlay()
    {
        StartRounds();
        SetGameSpeed(gameSpeedStep);
    }

    public void RestartFromRound(int fromRound)
    {
        round = fromRound;
        StartRounds();
    }

    /// <summary>The boss of the current round, picked and announced as a boss round does.</summary>
    public BossType PickRandomBoss() => ManagerTable.GetEnemyManager()?.PickRandomBoss(round) ?? BossType.NotBoss;

    /// <summary>50 enemies alive: the game is lost, the round stops spawning and the result opens a moment later.</summary>
    public void OnTooManyEnemies() => Lose();

    /// <summary>Leaving from the pause loses the game at the round it stands in, as too many enemies would.</summary>
    public override void ShowResult(bool isClear, bool isForceExit)
    {
        if (isForceExit)
        {
            Lose();
        }
    }

    private void Lose()
    {
        if (isGameOver || isGameClear)
        {
            return;
        }

        StopRounds();
        isGameOver = true;
        SetGameSpeed(0);
        var enemies = ManagerTable.GetEnemyManager();
        enemies?.StopSpawning();
        enemies?.ClearAllEnemies();
        StartRoutine(ShowGameOver());
    }

    /// <summary>The field emptied: a win once the last round has begun spawning, else nothing.</summary>
    public void OnFieldCleared()
    {
        if (!isLastRoundSpawned || isGameOver)
        {
            return;
        }

        isGameClear = true;
        SetGameSpeed(0);
        ManagerTable.GetEnemyManager()?.ClearAllEnemies();
        ManagerTable.GetUIManager()?.OpenPopUp<RankGameResultPopUp>(new RankGameResultPopUpArgs(round, true, isPromoted));
    }

    protected override void OnSceneStart()
    {
        SubscribeEvents();
        isTopTier = TimedRoundSave.GetTier() == TierType.Challenger;
        round = 1;
        (isGameOver, isGameClear) = (false, false);
        ManagerTable.GetUIManager()?.SetRound(round);
        MapCreator?.CreateMap();
        Battle.Frame.ManagerTable.GetHeroManager()?.SetUp(false);
    }

    private void StartRounds()
    {
        StopRounds();
        roundsRoutine = StartRoutine(PlayRounds());
    }

    private void StopRounds()
    {
        StopRoutine(roundsRoutine);
        roundsRoutine = null;
    }

    private IEnumerator PlayRounds()
    {
        isLastRoundSpawned = false;
        var ui = ManagerTable.GetUIManager();
        while (true)
        {
            ui?.SetRound(round);
            ui?.ShowSpawnCountPanel(true);
            ui?.ShowCountdownPanel(false);
            var count = ManagerTable.GetEnemyManager()?.SpawnRound(round, SpawnInterval) ?? 0;
            if (round >= GameConstants.RoundEnemyLimit && !isTopTier)
            {
                isLastRoundSpawned = true;
                ui?.ShowSpawnCountPanel(false);
                ui?.ShowCountdownPanel(false);
                yield break;
            }

            yield return new WaitForSeconds(count * SpawnInterval);
            if (GrantsSummonAfterSpawnPhase)
            {
                Battle.Frame.ManagerTable.GetHeroManager()?.AddSummonCountNow(false, 1);
            }

            ui?.ShowSpawnCountPanel(false);
            ui?.ShowCountdownPanel(true);
            for (var second = GameConstants.RoundCountdown; second >= 0; second--)
            {
                ui?.SetCountdown(second);
                yield return new WaitForSeconds(CountdownStepSeconds);
            }

            round++;
        }
    }

    private IEnumerator ShowGameOver()
    {
        yield return new WaitForSeconds(GameOverDelaySeconds);
        var ui = ManagerTable.GetUIManager();
        if (isTopTier)
        {
            ui?.OpenPopUp<InfinityGameResultPopUp>(new InfinityGameResultPopUpArgs(round));
        }
        else
        {
            ui?.OpenPopUp<RankGameResultPopUp>(new RankGameResultPopUpArgs(round, false, isPromoted));
        }
    }
}
