/*
 * Follows the handover from the lobby to a wave battle. PlayTransition covers the screen and moves
 * the target under the overlay's centre parent, then the battle scene loads and two events are
 * raised in a fixed order before the overlay destroys itself. The test subscribes before starting
 * the transition, so the recorded list holds the order of arrival.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;

namespace Hexstone.Tests.Lobby.Shell;

public sealed class LoadInGameTests() : LobbyFixture(wholeScene: true)
{
    [Fact]
    public void The_cover_loads_the_wave_battle_hands_it_the_camera_start_then_hides_the_target_and_removes_itself()
    {
        PrepareSave();
        EnterLobby();
        var overlay = ManagerTable.GetLoadInGameUIManager()!;
        Host.Step();
        Assert.False(overlay.CoverObj!.ActiveSelf);
        var target = UiBuild.Node(Lobby.Transform, "Stone", new Vector2(100, 100), new Vector2(120, 340));
        var raised = new List<(GlobalEventType Type, object? Payload)>();
        GlobalManagerTable.EventManager!.Subscribe([GlobalEventType.SetInGameCameraFirstPos, GlobalEventType.CompletedInGameSceneLoad],
            (type, _, payload) => raised.Add((type, payload)));

        overlay.PlayTransition(target);
        Host.Step();
        Assert.True(overlay.CoverObj.ActiveSelf);
        Assert.Same(overlay.CenterParentTrans, target.Parent);

        // The overlay's destruction is the last step waited for, so the scene, events and target
        // can be checked together afterwards.
        StepUntil(() => overlay.IsDestroyed);
        Assert.Equal(ResourceKeys.SceneNames.InGameWave, SceneManager.ActiveScene.Name);
        Assert.Equal([GlobalEventType.SetInGameCameraFirstPos, GlobalEventType.CompletedInGameSceneLoad], raised.Select(r => r.Type));
        // The camera start is the target's own position with z set to 0.
        Assert.Equal(new Vector3(target.Position, 0f), raised[0].Payload);
        Assert.False(target.GameObject.ActiveSelf);
    }
}
