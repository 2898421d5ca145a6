using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.InGame;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// Rewarded ads watched inside the battles pay once, and giving up leads from every mode back to the lobby with
/// what the run earned, kept in the save across a relaunch.
/// </summary>
public sealed class BattleAdsAndGiveUpJourneyTests : JourneyFixture
{
    private static int ShowAdsCount(UserData user) => user.GetQuest().GetAchievementProgress(AchievementType.ShowAds).current;

    private static T PopUp<T>()
        where T : PopUp =>
        ManagerTable.GetUIManager()?.GetPopUp<T>() ?? throw new Xunit.Sdk.XunitException($"the battle has no {typeof(T).Name}");

    /// <summary>The pause's give-up, confirmed on its notice.</summary>
    private void GiveUp()
    {
        Tap(ManagerTable.GetUIManager()!.PauseButton!);
        Play(0.5f);
        Tap(PopUp<PausePopUp>().GoLobbyButton!);
        Play(0.5f);
        Tap(PopUp<ButtonNoticePopUp>().InvokeButton!);
    }

    private static IEnumerable<string> Ancestors(GameObject? o)
    {
        for (var t = o?.Transform; t is not null; t = t.Parent) yield return t.GameObject.Name;
    }

    /// <summary>Quits and launches again: only what the save kept comes back.</summary>
    private UserData Relaunched()
    {
        QuitAndRelaunch();
        PlayUntilLobby();
        return Player;
    }

    [Fact]
    public void A_wave_game_pays_a_watched_reroll_and_coin_ad_once_and_giving_up_reaches_the_lobby_with_its_rewards()
    {
        StartAsReturningPlayer();
        var (coins, fingerprints) = (Player.GetAsset().GetCoin(), Player.GetAsset().GetFingerprint());
        Tap("GameStartButton");
        PlayUntilScene(SceneNames.InGameWave);
        var flow = (Hexstone.Wave.FlowManager)ManagerTable.GetFlowManager()!;
        PlayUntil(() => flow.GetWave() == 1 && ManagerTable.GetEnemyManager()!.GetEnemyCount() > 0, "the first wave came");

        // The board's fifth level brings the effect choice, whose reroll is paid by an ad.
        ((Hexstone.Wave.HeroManager)ManagerTable.GetHeroManager()!).LevelUp(5);
        var choice = PopUp<Hexstone.Wave.SelectEffectPopUp>();
        PlayUntil(() => choice.IsSelectable, "the effect choice took touches");
        TapAndWatchAd(choice.RerollButton!);
        PlayUntil(() => flow.GetRerollCount() == 1 && choice.IsSelectable, "the reroll drew new cards");
        Tap(choice.SelectionElementList.First(c => c.GameObject.ActiveInHierarchy).SelectButton!);
        PlayUntil(() => !choice.IsOpen && flow.GetWave() == 2, "the second wave came");

        GiveUp();
        var result = PopUp<Hexstone.Wave.WaveGameResultPopUp>();
        PlayUntilBackend(() => result.GoLobbyButton!.Interactable, "the result revealed its rewards");
        Assert.Equal(1, flow.GetRerollCount());
        Assert.False(PopUp<PausePopUp>().IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        var paid = result.AdBonusCoin;
        Assert.True(paid > 0);
        TapAndWatchAd(result.AdsButton!);
        PlayUntilLobby();

        var user = Relaunched();
        Assert.Equal(coins + (2 * paid), user.GetAsset().GetCoin());
        Assert.Equal(fingerprints + 1, user.GetAsset().GetFingerprint());
        Assert.Equal(2, ShowAdsCount(user));
    }
}
