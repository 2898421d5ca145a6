/*
 * Drives the pause pop-up on the battle scene that the constructor loads, by pressing its buttons
 * or the back key and stepping the host so that input and fades take effect. Assertions then read
 * the pop-up, the HUD's open state and the global Time.TimeScale, which the pause sets to 0 and
 * gives back once its fade is over. Other tests cover the damage ranking and its rows, the
 * question before giving up, and the test panel that edits a TestManager's values.
 */
using System.Text.Json.Nodes;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Testing;
using Hexstone.Framework.Ui.PopUps;

namespace Hexstone.Tests.Battle.Frame;

/// <summary>The pause pop-up and the back key on the common battle scene.</summary>
public sealed class PausePopUpTests : BattleFrameFixture
{
    private readonly BattleScene scene;

    public PausePopUpTests() => scene = LoadBattle();

    private PausePopUp Pause => scene.Hud.GetPopUp<PausePopUp>()!;

    [Fact]
    public void Pausing_at_a_fast_speed_freezes_the_game_and_resuming_brings_that_speed_back_after_the_fade()
    {
        // Speed step 1 stands for a time scale of 1.5, the value the last assertion expects back.
        scene.Flow.SetGameSpeed(1);

        scene.Hud.PauseButton!.OnClick.Invoke();
        Host.Step();
        Assert.True(Pause.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        Pause.ReturnInGameButton!.OnClick.Invoke();
        Host.Step();
        // One frame after the click the fade is still running, so the game has to stay frozen; the
        // 0.3 seconds that follow outlast the fade.
        Assert.Equal(0f, Time.TimeScale);
        Host.StepSeconds(0.3f);

        Assert.Equal(1.5f, Time.TimeScale);
        Assert.False(Pause.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Reopening_while_the_pause_fades_out_keeps_the_speed_from_before_the_pause(float before)
    {
        // The 0 case covers a game that was already frozen before the pause: resuming has to give
        // back 0, not a default of 1.
        Time.TimeScale = before;
        scene.Hud.OpenPopUp<PausePopUp>();
        Pause.ResumeGame();
        Host.Step();

        // The scale is still 0 here because the first fade has not ended. Saving the speed again
        // on this second opening would lose the 2 and end the test at 0.
        scene.Hud.OpenPopUp<PausePopUp>();
        Pause.ResumeGame();
        Host.StepSeconds(0.3f);

        Assert.Equal(before, Time.TimeScale);
    }

    [Fact]
    public void The_back_key_pauses_and_a_second_press_closes_the_pause_without_reopening_it()
    {
        BackKey();
        Assert.True(Pause.IsOpen);

        BackKey();

        // If the press that closes the pause also reached the scene's own pausing, the pop-up
        // would be open again by now.
        Assert.False(Pause.IsOpen);
        Assert.False(scene.Hud.IsPopUpOpen<PausePopUp>());
    }

    [Fact]
    public void The_back_key_under_a_pop_up_that_ignores_it_does_not_pause()
    {
        var notice = scene.Hud.OpenPopUp<SimpleNoticePopUp>(new SimpleNoticePopUpArgs("notice"))!;
        // The notice neither closes on the key nor lets it through to the pause, so the press
        // leaves both pop-ups as they were.
        notice.IsIgnoreBackKey = true;

        BackKey();

        Assert.True(notice.IsOpen);
        Assert.False(Pause.IsOpen);
    }

    [Fact]
    public void The_list_ranks_every_hero_type_of_the_run_and_the_deck_highest_first()
    {
        // Ice appears only in the damage, Wind only in the deck and Fire in both. The result is
        // their union, with Fire listed once at 100 and Wind filled in with 0.
        var ranked = PausePopUp.RankDamage(
            new Dictionary<HeroType, int> { [HeroType.Fire] = 100, [HeroType.Ice] = 300 }, [HeroType.Fire, HeroType.Wind]);

        Assert.Equal([(HeroType.Ice, 300), (HeroType.Fire, 100), (HeroType.Wind, 0)], ranked.Select(e => (e.Key, e.Value)));
    }

    [Fact]
    public void The_top_rows_take_their_colours_and_the_gauges_follow_the_top_damage_while_zero_stays_general()
    {
        // Gauges are relative to the highest damage: 400 / 400 fills the first row to 1 and 100 /
        // 400 the second to 0.25.
        scene.Damage.AddDamage(HeroType.Fire, 400);
        scene.Damage.AddDamage(HeroType.Sword, 100);

        scene.Hud.OpenPopUp<PausePopUp>();

        var rows = Pause.DamageViewerElementList;
        Assert.Equal(1f, rows[0].DamageGaugeFront!.FillAmount);
        Assert.Equal(rows[0].Top1Color, rows[0].HeroBackImage!.Color);
        Assert.Equal(0.25f, rows[1].DamageGaugeFront!.FillAmount);
        Assert.Equal(rows[1].Top2Color, rows[1].HeroBackImage!.Color);
        // The third row has no damage, so it keeps the general colour despite its high place.
        Assert.Equal(rows[2].GeneralColor, rows[2].HeroBackImage!.Color);
        Assert.Equal("0", rows[2].DamageText!.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Giving_up_asks_first_and_the_first_game_tutorial_cannot_be_left(bool tutorialDone)
    {
        User.GetProfile().Load(new JsonObject { ["isCompletedWaveGameTutorial"] = tutorialDone });
        scene.Hud.OpenPopUp<PausePopUp>();

        Pause.GoLobbyButton!.OnClick.Invoke();

        // Exactly one of the two opens: the confirmation when the tutorial is done, the toast when
        // it is not. The pause stays open behind either.
        Assert.Equal(tutorialDone, scene.Hud.IsPopUpOpen<ButtonNoticePopUp>());
        Assert.Equal(!tutorialDone, scene.Hud.IsPopUpOpen<ToastMessagePopUp>());
        Assert.True(Pause.IsOpen);
    }

    private void BackKey()
    {
        // Two frames follow the press, so a pause that was wrongly reopened a frame later would
        // still be seen by the assertions.
        Host.Input.PressKey(Key.Back);
        Host.Step();
        Host.Step();
    }

    [Fact]
    public void The_test_panel_shows_only_while_the_scene_holds_the_test_settings()
    {
        scene.Hud.OpenPopUp<PausePopUp>();
        Assert.False(Pause.TestPanelObj!.ActiveSelf);
        Pause.ClosePopUp();
        // The closing has to finish before the pop-up is opened again, since the second opening is
        // what picks up the new TestManager.
        Host.StepSeconds(0.5f);

        new GameObject("TestManager").AddComponent<TestManager>();
        Host.Step();
        scene.Hud.OpenPopUp<PausePopUp>();

        Assert.True(Pause.TestPanelObj.ActiveSelf);
        Assert.Equal("400", Pause.EnemyDefaultHp!.Text);
        Assert.False(Pause.UseTestToggle!.IsOn);
    }

    [Fact]
    public void Applied_test_values_reach_the_chapter_records_and_resume_while_a_wrong_number_stops_the_apply_there()
    {
        var settings = new GameObject("TestManager").AddComponent<TestManager>();
        Host.Step();
        var chapter = Registry.chapterDataTable.Values.First();
        scene.Hud.OpenPopUp<PausePopUp>();

        Pause.EnemyDefaultHp!.Text = "1234.5";
        // Values are applied field by field: the health parses and is stored as 1234.5, then this
        // text stops the apply before the toggle is stored or the pop-up closes.
        Pause.EnemyPer10!.Text = "not a number";
        Pause.UseTestToggle!.IsOn = true;
        Pause.ApplyButton!.OnClick.Invoke();
        Assert.True(Pause.IsOpen);
        Assert.Equal(1234.5f, settings.EnemyDefaultHp);
        Assert.False(settings.IsUseTest);

        // The defaults replace the unreadable text, so the second apply can run to its end.
        Pause.DefaultButton!.OnClick.Invoke();
        Assert.Equal("400", Pause.EnemyDefaultHp.Text);
        Assert.Equal("0.4", Pause.EnemyPer10.Text);
        Pause.EnemyPer1!.Text = "250";
        Pause.UseTestToggle.IsOn = true;
        Pause.ApplyButton.OnClick.Invoke();
        Host.StepSeconds(0.5f);

        Assert.False(Pause.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        // The chapter record was fetched before the apply, yet it now answers with the default 400
        // and the typed 250.
        Assert.Equal((400f, 250f), (chapter.GetDefaultHp(), chapter.GetHpAddPer1Stage()));
    }
}
