/*
 * Plays each of four modes until an enemy is on the path, gives up through the pause menu and
 * checks the state left behind. The constructor prepares the profile and the chapter before any
 * scene is loaded. Play then builds and starts the mode, and the test clicks through the same
 * buttons a player would. Result picks the pop-up in which that mode shows its outcome.
 */
using System.Text.Json.Nodes;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;

namespace Hexstone.Tests.Battle.Frame;

/// <summary>Giving up from the pause, in every mode: the run ends where it stands, its result opens and nothing plays on behind it.</summary>
public sealed class GiveUpTests : BattleFrameFixture
{
    private BattleScene battle = null!;

    public GiveUpTests()
    {
        // The profile marks these tutorials as completed before a scene is built.
        UseCommittedData().UserData.GetProfile().Load(new JsonObject
        {
            ["isCompletedWaveGameTutorial"] = true,
            ["isCompletedStageGameTutorial"] = true,
            ["isCompletedSocketTutorial"] = true,
        });
        Global.AddComponent<GlobalGameManager>().SetChapter(1);
    }

    public static TheoryData<string> Modes => ["normal", "wave", "challenge", "rankgame"];

    /// <summary>Builds the mode's scene and plays it until enemies walk the path.</summary>
    private void Play(string mode)
    {
        LoadScene(mode, () => battle = mode switch
        {
            "normal" => Hexstone.Modes.Normal.NormalSceneBuilder.BuildBattle(),
            "wave" => Hexstone.Modes.Wave.WaveSceneBuilder.BuildBattle(),
            "challenge" => Hexstone.Modes.Challenge.ChallengeSceneBuilder.BuildBattle(),
            _ => Hexstone.Modes.RankGame.RankGameSceneBuilder.BuildBattle(),
        });
        Host.StepSeconds(1f);
        // Two modes need a push to begin: normal is started by a call, and rankgame by the
        // roulette's start button after a further 3 s. Wave and challenge get to their enemies
        // unaided.
        if (mode == "normal")
        {
            battle.Flow.StartPlay();
        }
        else if (mode == "rankgame")
        {
            Host.StepSeconds(3f);
            GameObject.FindObjectOfType<HeroRouletteController>()!.StartButton!.OnClick.Invoke();
        }

        StepUntil(() => battle.Enemies.GetEnemyCount() > 0, "no enemy came", 20f);
        // Step 1 runs faster than normal, so the later check for a time scale of 1 proves that
        // giving up resets the speed.
        battle.Flow.SetGameSpeed(1);
    }

    /// <summary>
    /// Challenge and rankgame share one result pop-up through the default case.
    /// </summary>
    private PopUp Result(string mode) => mode switch
    {
        "normal" => battle.Hud.GetPopUp<GameResultPopUp>()!,
        "wave" => battle.Hud.GetPopUp<Hexstone.Modes.Wave.WaveGameResultPopUp>()!,
        _ => battle.Hud.GetPopUp<RankGameResultPopUp>()!,
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Giving_up_ends_the_run_opens_its_result_and_nothing_spawns_behind_it(string mode)
    {
        Play(mode);
        var pause = battle.Hud.GetPopUp<PausePopUp>()!;

        battle.Hud.PauseButton!.OnClick.Invoke();
        // The pause sets the time scale to 0, so the pop-ups in this sequence have to open on real
        // time.
        Host.StepSeconds(0.5f);
        Assert.Equal(0f, Time.TimeScale);
        pause.GoLobbyButton!.OnClick.Invoke();
        Host.StepSeconds(0.5f);
        // Leaving for the lobby asks for confirmation first; this button confirms it.
        battle.Hud.GetPopUp<ButtonNoticePopUp>()!.InvokeButton!.OnClick.Invoke();
        Host.StepSeconds(1f);

        Assert.False(pause.IsOpen);
        Assert.False(pause.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Result(mode).IsOpen, "no result");
        Assert.True(battle.Flow.IsGameOver());
        Assert.Equal(0, battle.Enemies.GetEnemyCount());

        // Four minutes at normal speed give a spawner that was still running ample time to send an
        // enemy.
        Host.StepSeconds(240f);
        Assert.Equal(0, battle.Enemies.GetEnemyCount());
        Assert.True(Result(mode).IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        // The result must be the sole open pop-up, with neither the pause nor the notice left
        // behind it.
        Assert.Single(battle.Hud.GetPopUpList(), p => p.IsOpen);
    }
}
