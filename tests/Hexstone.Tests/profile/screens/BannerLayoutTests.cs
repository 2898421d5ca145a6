/*
 * Checks how a banner fits in with the rest of the interface: the battle HUD's summon buttons make
 * room for it, and a dimming pop-up darkens it too. The banner is shown and hidden through
 * OnWorker, whose extra frames let the layout settle before positions are read. Rect looks up the
 * objects by path.
 */
using Hexstone.Backend.Ads;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;
using Hexstone.Profile.Screens;

namespace Hexstone.Tests.Profile.Screens;

/// <summary>A shown banner and the battle HUD: the summon buttons stand above it, and an open pop-up darkens it with the game.</summary>
public sealed class BannerLayoutTests : ScreenFixture
{
    private readonly ScreenAdPresenter presenter = new();

    /// <summary>
    /// The part before the first slash names the root object and the rest is a path below it:
    /// "Banner banner-1/Strip/Dim" finds "Banner banner-1", then "Strip/Dim". The object must
    /// already exist.
    /// </summary>
    private static RectTransform Rect(string path) => (RectTransform)GameObject.Find(path.Split('/')[0])!.Transform.Find(path[(path.IndexOf('/') + 1)..])!;

    [Fact]
    public void The_summon_buttons_stand_above_a_bottom_banner_and_go_back_down_when_it_is_hidden()
    {
        BattleHudBuilder.Build<Hexstone.Battle.Frame.UIManager>();
        Host.Step(2);
        var buttons = Rect("InGameHUD/SafeArea/CreateButtons");
        // Measured before the banner appears, as the height the buttons must return to once it is
        // hidden.
        var restBottom = buttons.WorldRect.Min.Y;

        OnWorker(() => presenter.ShowBanner("banner-1", AdPosition.Bottom));
        var strip = Rect("Banner banner-1/Strip");
        Assert.True(buttons.WorldRect.Min.Y >= strip.WorldRect.Max.Y - 0.5f,
            $"the summon buttons reach down to {buttons.WorldRect.Min.Y}, into the banner up to {strip.WorldRect.Max.Y}");

        OnWorker(() => presenter.HideBanner("banner-1"));
        Assert.Equal(restBottom, buttons.WorldRect.Min.Y, 0.5f);
    }

    [Fact]
    public void An_open_dimming_pop_up_darkens_the_banner_with_the_game()
    {
        var canvas = UiBuild.Canvas("PopUps", 20);
        var popUp = PopUpLayout.Create<PopUp>(canvas.Transform, new System.Numerics.Vector2(800, 600), dismissible: true, out _);
        Host.Step(2);
        OnWorker(() => presenter.ShowBanner("banner-1", AdPosition.Bottom));
        var dim = Rect("Banner banner-1/Strip/Dim").GameObject;
        // The banner came up while the pop-up was still closed, so its dim must start switched
        // off.
        Assert.False(dim.ActiveSelf);

        popUp.OpenPopUp();
        Host.Step(2);
        Assert.True(dim.ActiveSelf);

        popUp.ClosePopUp();
        // Closing is given 0.3 s, where two frames were enough for opening.
        Host.StepSeconds(0.3f);
        Assert.False(dim.ActiveSelf);
    }
}
