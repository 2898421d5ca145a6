using System.Collections;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework.Startup;

namespace Hexstone.Modes.Challenge;

/// <summary>
/// Starts a timed-round game once its scene stands: the camera glides to the play view, the sockets reveal around
/// the stone, the play buttons come in, and the rounds begin after a short breath, or, where the scene holds a
/// start roulette, once the player has started from it.
/// </summary>
public sealed class TimedRoundStarter : Component
{
    public const float SceneSettleSeconds = 0.1f;
    public const float StartDelaySeconds = 1f;

    /// <summary>Scene setting: the start roulette, switched on once the board stands; none starts at once.</summary>
    // The ranked game's only.
    [OptionalWire]
    public HeroRouletteController? Roulette { get; set; }

    protected override void Start() => StartRoutine(StartGame());

    private IEnumerator StartGame()
    {
        yield return new WaitForSeconds(SceneSettleSeconds);
        var flow = ManagerTable.GetFlowManager();
        flow?.GetCameraController()?.MoveToPlayView();
        var board = Battle.Frame.ManagerTable.GetHeroManager();
        board?.GetStone()?.OnSceneReady();
        board?.ShowAllSockets();
        ManagerTable.GetUIManager()?.SetPlayHudVisible(true);
        if (Roulette is { } roulette)
        {
            roulette.OnStarted = () => flow?.StartPlay();
            roulette.GameObject.SetActive(true);
            yield break;
        }

        yield return new WaitForSeconds(StartDelaySeconds);
        flow?.StartPlay();
    }
}
