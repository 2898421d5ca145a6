using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shop;
using Hexstone.Tests.Profile;

namespace Hexstone.Tests.Lobby;

/// <summary>
/// A signed-in player with a fresh save and a lobby holding the reward path, the flight manager, the asset bar
/// and the reward pop-ups, with English words.
/// </summary>
public abstract class LobbyRewardsFixture : ProfileFixture
{
    protected LobbyRewardsFixture()
    {
        var localization = Global.AddComponent<GlobalLocalizationManager>();
        localization.Mode = LanguageSelectMode.MANUAL;
        localization.Language = LanguageType.EN;
        StartSignedIn();
        User.CreateParts();

        // The small test tables hold one achievement kind; the save keeps progress for every kind it is asked about.
        foreach (var kind in Enum.GetValues<AchievementType>())
        {
            User.GetQuest().GetAchievementProgress(kind);
        }

        Canvas = UiBuild.Canvas("LobbyUI", 0);
        Ui = Canvas.GameObject.AddComponent<UIManager_Lobby>();

        // The lobby's entry sequence counts quests and shows the run's rewards; these tests grant on their own.
        Ui.Enabled = false;
        Canvas.GameObject.AddComponent<Hexstone.Lobby.Shell.ResourceManager>();
        Rewards = Canvas.GameObject.AddComponent<ItemRewardManager>();
        AssetBar = AssetPanelBuilder.Build(Canvas.Transform, Canvas.Transform);
        Movers = RewardFlightBuilder.Build(Canvas.Transform);
        Movers.Random = new Random(7);
        RewardPopUpBuilder.AddItemGain(Canvas.Transform);
        RewardPopUpBuilder.AddChestShow(Canvas.Transform);
        RewardPopUpBuilder.AddChestGain(Canvas.Transform);
        EconomyPopUpBuilder.AddBuyEnergy(Canvas.Transform);
        ChestInfoPopUpBuilder.Build(Canvas.Transform);
        EconomyPopUpBuilder.AddFirstIap(Canvas.Transform);
        EconomyPopUpBuilder.AddFirstIapGain(Canvas.Transform);
        EconomyPopUpBuilder.AddAssetless(Canvas.Transform);
        EconomyPopUpBuilder.AddDailyGift(Canvas.Transform);
        SystemPopUpBuilder.AddNotices(Canvas.Transform);
        Bus = Global.GetComponent<GlobalEventManager>()!;
        Host.Step(2);
    }

    protected Engine.UI.Canvas Canvas { get; }

    protected UIManager_Lobby Ui { get; }

    protected ItemRewardManager Rewards { get; }

    protected AssetPanel AssetBar { get; }

    protected RewardMoverManager Movers { get; }

    protected GlobalEventManager Bus { get; }

    /// <summary>The ids raised from now on, with their argument, in order.</summary>
    protected List<(GlobalEventType type, object? argument)> Listen(params GlobalEventType[] types)
    {
        var raised = new List<(GlobalEventType, object?)>();
        Bus.Subscribe(types, (type, _, argument) => raised.Add((type, argument)));
        return raised;
    }

    protected T PopUp<T>()
        where T : PopUp =>
        Ui.GetPopUp<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    /// <summary>Clears the queue, adds the bundles and grants them, then waits until the batch is written.</summary>
    protected void Grant(params RewardBundle[] bundles) => Grant(null, false, bundles);

    protected void Grant(Action? onDone, bool skipReveal, params RewardBundle[] bundles)
    {
        var done = false;
        Rewards.ClearRewards();
        Rewards.AddRewards(bundles);
        Rewards.GrantRewards(() =>
        {
            onDone?.Invoke();
            done = true;
        }, skipReveal);
        Assert.True(WaitFor(() => done), "the grant was not written");
    }

    protected static RewardBundle Bundle(params RewardData[] rewards) => new([.. rewards]);
}
