/*
 * Checks that the tier-up pop-up locks its close button during the reveal, and that opening it
 * again while shown leaves a finished reveal alone. The constructor builds the pop-up and saves
 * Gold as the tier; the static Open then shows that instance with the saved tier.
 */
using Hexstone.Framework.Data;
using Hexstone.Progression.Ranking;
using Hexstone.Tests.Lobby;

namespace Hexstone.Tests.Progression.Ranking;

public sealed class TierUpPopUpTests : LobbyFixture
{
    private readonly TierUpPopUp popUp;

    public TierUpPopUpTests()
    {
        popUp = TierUpPopUpBuilder.Build(Canvas.Transform);
        Save(() => User.GetRankData().SetTierAndPoint(TierType.Gold, 0, null, false));
    }

    [Fact]
    public void The_close_button_waits_for_the_reveal_before_it_can_close_the_pop_up()
    {
        TierUpPopUp.Open();
        Host.Step();
        Assert.True(popUp.IsOpen);
        Assert.Equal(TierType.Gold, popUp.TierObject!.GetTierType());

        // The button is still locked at 0.6 seconds, and by 0.8 it is free and the fade fully
        // transparent.
        Host.StepSeconds(0.6f);
        Assert.False(popUp.CloseButton!.Interactable);

        Host.StepSeconds(0.2f);
        Assert.True(popUp.CloseButton.Interactable);
        Assert.Equal(0f, popUp.FadeImage!.Color.A, 3);
    }

    [Fact]
    public void A_second_opening_while_shown_does_not_restart_the_reveal()
    {
        TierUpPopUp.Open();
        Host.StepSeconds(1f);
        Assert.True(popUp.CloseButton!.Interactable);

        TierUpPopUp.Open();
        Host.Step();

        Assert.True(popUp.CloseButton.Interactable);
        Assert.Equal(0f, popUp.FadeImage!.Color.A, 3);
    }
}
