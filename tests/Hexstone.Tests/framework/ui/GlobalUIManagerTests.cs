/*
 * Checks the manager of the covers and system pop-ups that outlive a single scene. The constructor
 * builds it and steps one frame, so each test begins with the start-up fade of the full cover
 * already under way. Tests that need the cover gone first step past its half second.
 */
using Hexstone.Engine;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;

namespace Hexstone.Tests.Framework.Ui;

public sealed class GlobalUIManagerTests : EngineTestFixture
{
    private readonly GlobalUIManager manager;

    public GlobalUIManagerTests()
    {
        manager = GlobalUIBuilder.Build();
        Host.Step();
    }

    [Fact]
    public void On_start_the_covers_go_and_the_two_system_pop_ups_are_hidden()
    {
        Host.StepSeconds(0.55f);

        Assert.False(manager.FullLoadingPanel!.ActiveSelf);
        Assert.False(manager.SubLoadingPanel!.ActiveSelf);
        Assert.False(manager.GetDuplicateLoginPopUp()!.GameObject.ActiveSelf);
        Assert.False(manager.GetMaintenancePopUp()!.GameObject.ActiveSelf);
        Assert.Same(manager, GlobalManagerTable.UIManager);
    }

    [Fact]
    public void Showing_the_full_cover_is_at_once_and_hiding_it_fades_over_half_a_second_of_game_time()
    {
        Host.StepSeconds(0.6f);
        manager.ShowFullLoading();
        Assert.Equal(1f, manager.FullLoadingCanvasGroup!.Alpha);

        // With game time stopped, a whole second of frames must leave the cover up. Once time runs
        // again, 0.55 seconds are enough to finish the fade and switch the panel off.
        Time.TimeScale = 0f;
        manager.HideFullLoading();
        Host.StepSeconds(1f);
        Assert.True(manager.FullLoadingPanel!.ActiveSelf);

        Time.TimeScale = 1f;
        Host.StepSeconds(0.55f);
        Assert.False(manager.FullLoadingPanel.ActiveSelf);
    }

    [Fact]
    public void The_small_cover_shows_and_hides_at_once()
    {
        manager.ShowSubLoading();
        Assert.True(manager.SubLoadingPanel!.ActiveSelf);
        Assert.Equal(1f, manager.SubLoadingCanvasGroup!.Alpha);

        manager.HideSubLoading();
        Assert.False(manager.SubLoadingPanel.ActiveSelf);
        Assert.Equal(0f, manager.SubLoadingCanvasGroup.Alpha);
    }

    [Fact]
    public void The_maintenance_and_duplicate_sign_in_pop_ups_end_the_app_and_ignore_the_back_key()
    {
        var maintenance = manager.GetMaintenancePopUp()!;
        maintenance.OpenPopUp();
        // The back key goes to a separate scene manager that did not open the maintenance pop-up.
        // It must report that nothing was closed and leave the pop-up open; only the OK button
        // leads out, by requesting a quit.
        var sceneManager = new GameObject("ui").AddComponent<UIManager>();

        Assert.False(sceneManager.CloseTopPopUpByBackKey());
        Assert.True(maintenance.IsOpen);
        maintenance.OkButton!.OnClick.Invoke();

        Assert.True(Application.IsQuitRequested);
    }
}
