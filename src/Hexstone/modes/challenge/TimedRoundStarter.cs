using System.Collections;
using Hexstone.Engine;

namespace Hexstone.Challenge;

/// <summary>
/// Starts a Challenge game once its scene stands: the camera glides to the play view, the sockets reveal around
/// the stone, the play buttons come in, and after a short breath the rounds begin.
/// </summary>
public sealed class TimedRoundStarter : Component
{
    public const float SceneSettleSeconds = 0.1f;
    public const float StartDelaySeconds = 1f;

    protected override void Start() => StartRoutine(StartGame());

    private static IEnumerator StartGame()
    {
        yield return new WaitForSeconds(SceneSettleSeconds);
        var flow = ManagerTable.GetFlowManager();
        flow?.GetCameraController()?.MoveToPlayView();
        var board = InGame.ManagerTable.GetHeroManager();
        board?.GetStone()?.OnSceneReady();
        board?.ShowAllSockets();
        ManagerTable.GetUIManager()?.SetPlayHudVisible(true);
        yield return new WaitForSeconds(StartDelaySeconds);
        flow?.StartPlay();
    }
}
