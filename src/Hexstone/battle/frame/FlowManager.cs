using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The battle flow every mode derives from: event routing, the game speed and whether the run is still played.
/// Heroes, enemies and pop-ups talk to it only through its virtual operations, so they never know the mode.
/// </summary>
public class FlowManager : Component
{

    public const float SummonRewardTerm = 0.1f;
    public const float LegendaryRewardEndDelay = 0.6f;

    protected int gameSpeedStep;
    protected bool isGrantingSummonReward;
    protected bool isRevived;
    protected bool isGameOver;
    protected bool isGameClear;
    protected int selectionRerolledCount;

    /// <summary>Scene setting: the Normal scene holds Normal, the Wave scene Wave.</summary>
    public InGameType InGameType { get; set; }

    /// <summary>Scene setting: the map builder of the scene.</summary>
    public MapCreator? MapCreator { get; set; }

    /// <summary>Scene setting: the camera rig of the scene.</summary>
    public CameraController? CameraController { get; set; }

    public InGameType GetInGameType() => InGameType;

    public CameraController? GetCameraController() => CameraController;

    public int GetGameSpeedStep() => gameSpeedStep;

    public int GetRerollCount() => selectionRerolledCount;

    public bool IsGameOver() => isGameOver;

    public bool IsGameClear() => isGameClear;

    /// <summary>True while the legendary summon of a killed boss is still on its way; the Normal flow waits for it.</summary>
    public bool IsGrantingSummonReward() => isGrantingSummonReward;

    public virtual bool IsPlaying() => !isGameOver && !isGameClear;

    public virtual int GetChapter() => 0;

    public virtual int GetChapterIndex() => 0;

    public virtual Sprite? GetChapterSprite() => null;

    /// <summary>The player starts play; every override re-applies the current speed step.</summary>
    public virtual void StartPlay()
    {
    }

    /// <summary>An enemy reached the goal.</summary>
    public virtual void PlayerDamaged(int damage)
    {
    }

    public virtual void GameOver()
    {
    }

    public virtual void ChangeLife(int delta)
    {
    }

    public virtual void Revive()
    {
    }

    public virtual void ShowResult(bool isClear, bool isForceExit)
    {
    }

    /// <summary>The effect choice was rerolled: counted for the run and in the saved run.</summary>
    public virtual void OnSelectionRerolled()
    {
        selectionRerolledCount++;
        BattleSave.User?.GetOngoingGame().AddReroll();
    }

    /// <summary>The speed button: 0, 1, 0 … without the first-purchase reward, 0, 1, 2, 0 … with it.</summary>
    public void CycleGameSpeed()
    {
        var stepCount = BattleSave.HasFirstIapReward() ? 3 : 2;
        var step = gameSpeedStep + 1;
        SetGameSpeed(step >= stepCount ? 0 : step);
    }

    /// <summary>Stores the step as given (any step past the last runs at the top speed) and shows it on the HUD.</summary>
    public virtual void SetGameSpeed(int step)
    {
        gameSpeedStep = step;
        Time.TimeScale = GameConstants.GetSpeedValue(step);
        ManagerTable.GetUIManager()?.ShowGameSpeed(step);
    }

    /// <summary>
    /// A killed boss's reward: one legendary summon and, when asked, the count of normal summons, flown from the
    /// boss's position side by side; the flag clears once the legendary one has been granted.
    /// </summary>
    public void GrantSummonReward(int count, Vector2 position, bool grantNormal)
    {
        if (ManagerTable.GetHeroManager() is not { } board)
        {
            return;
        }

        isGrantingSummonReward = true;
        if (grantNormal)
        {
            _ = board.GainCreateCount(false, count, position, SummonRewardTerm, 0f, null);
        }

        _ = board.GainCreateCount(true, 1, position, SummonRewardTerm, LegendaryRewardEndDelay, OnSummonRewardFinished);
    }

    public void OnSummonRewardFinished() => isGrantingSummonReward = false;

    /// <summary>Each mode's scene start calls it first, exactly once: the bus would deliver twice after a second call.</summary>
    public void SubscribeEvents()
    {
        EventHandlers.Clear();
        RegisterEvents();
        EventHandlers.Subscribe();
    }

    public void UnsubscribeEvents() => EventHandlers.Unsubscribe();

    /// <summary>The mode's handlers, added from <see cref="RegisterEvents"/>.</summary>
    protected EventActionTable EventHandlers { get; } = new();

    protected virtual void RegisterEvents()
    {
    }

    /// <summary>Runs once when the scene starts the component.</summary>
    protected virtual void OnSceneStart()
    {
    }

    /// <summary>Runs when the component is destroyed; the time scale is left as it is.</summary>
    protected virtual void OnSceneEnd() => UnsubscribeEvents();

    protected sealed override void Start() => OnSceneStart();

    protected sealed override void OnDestroy() => OnSceneEnd();
}
