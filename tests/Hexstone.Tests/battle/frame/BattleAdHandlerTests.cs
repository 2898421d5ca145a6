/*
 * Checks in each of the four mode scenes that a request to process a reward ad is answered by one
 * completion event carrying the same placement. The test loads the scene, listens for completions
 * on the persistent event bus, sends four requests and compares what came back.
 */
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Lobby.Rewards;
using Hexstone.Profile;

namespace Hexstone.Tests.Battle.Frame;

/// <summary>Every battle scene holds the ad handler that turns a watched ad into the completion its pop-ups wait for.</summary>
public sealed class BattleAdHandlerTests : BattleFrameFixture
{
    public static TheoryData<string> Scenes => ["normal", "wave", "challenge", "rankgame"];

    /// <summary>
    /// The last arm also takes any unknown name, so a scene added to the list needs its own arm or
    /// it will quietly test the rank game.
    /// </summary>
    private static BattleScene Build(string scene) => scene switch
    {
        "normal" => Hexstone.Modes.Normal.NormalSceneBuilder.BuildBattle(),
        "wave" => Hexstone.Modes.Wave.WaveSceneBuilder.BuildBattle(),
        "challenge" => Hexstone.Modes.Challenge.ChallengeSceneBuilder.BuildBattle(),
        _ => Hexstone.Modes.RankGame.RankGameSceneBuilder.BuildBattle(),
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_watched_battle_placement_completes_once_in_every_battle_scene(string scene)
    {
        // Replaces the fixture's data and must come before the scene is built, because the mode
        // builders work from it.
        UseCommittedData();
        LoadScene(scene, () => Build(scene));
        var completed = new List<object?>();
        Events.Subscribe([GlobalEventType.CompleteRewardAds], (_, _, placement) => completed.Add(placement));

        foreach (var placement in new[] { RewardAdsType.Revive, RewardAdsType.RerollSelection, RewardAdsType.AdditionalGameResultCoin,
                     RewardAdsType.AddRuneChangeCount })
        {
            // No frame is stepped between these requests and the assertions, so each completion
            // has to arrive within its Dispatch call.
            Events.Dispatch(GlobalEventType.ProcessRewardAds, null, placement);
        }

        Assert.Single(GameObject.FindObjectsOfType<AdsManager>());
        // Comparing the full sequence checks order and count together: a placement completed twice
        // or not at all changes the list.
        Assert.Equal([RewardAdsType.Revive, RewardAdsType.RerollSelection, RewardAdsType.AdditionalGameResultCoin,
            RewardAdsType.AddRuneChangeCount], completed.Cast<RewardAdsType>());
    }
}
