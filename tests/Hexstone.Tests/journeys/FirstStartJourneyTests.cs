/*
 * Both tests launch the game through the fixture and wait for the guided Wave game's scene and a
 * tutorial bubble with text; the second also quits in between and compares player ids.
 */
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Tutorial;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>The very first launch, before any tutorial step: what every other journey starts from.</summary>
public sealed class FirstStartJourneyTests : JourneyFixture
{
    /// <summary>
    /// A bubble whose text is null, empty or inactive does not end the wait.
    /// </summary>
    private void PlayUntilTheFirstBubble() =>
        PlayUntil(() => GameObject.FindObjectsOfType<TutorialText>()
                .Any(bubble => bubble.ContentText is { GameObject.ActiveInHierarchy: true, Value.Length: > 0 }),
            "the first tutorial bubble shows its words");

    [Fact]
    public void A_first_launch_signs_a_guest_in_and_opens_the_guided_wave_game_with_its_first_bubble()
    {
        StartGame();

        PlayUntilScene(SceneNames.InGameWave);

        PlayUntilTheFirstBubble();
    }

    [Fact]
    public void A_relaunch_after_quitting_comes_back_to_the_same_player_and_the_guided_game()
    {
        StartGame();
        PlayUntilScene(SceneNames.InGameWave);
        var player = CurrentUser.Id;
        // Two null ids would compare equal after the relaunch, so a missing id must fail here.
        Assert.NotNull(player);

        // No tutorial was marked done, so the relaunch leads to the guided game, not the lobby.
        QuitAndRelaunch();
        PlayUntilScene(SceneNames.InGameWave);

        Assert.Equal(player, CurrentUser.Id);
        PlayUntilTheFirstBubble();
    }
}
