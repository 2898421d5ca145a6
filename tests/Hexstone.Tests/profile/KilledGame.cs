using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;

namespace Hexstone.Tests.Profile;

/// <summary>
/// The whole game run headless in a process of its own on a given data folder, stopping at a named moment so a test
/// can kill it there with SIGKILL, and started again on the same files to tell what the save and the store hold.
/// It prints one line of values when it has reached the moment, and then runs no more frames.
/// </summary>
public static class KilledGame
{
    public const string Mode = "killed-game";
    public const string BuyStep = "buy";
    public const string ClaimStep = "claim";
    public const string ReportStep = "report";
    public const string ReachedLine = "REACHED";

    private static HeadlessHost host = null!;

    public static int Run(string[] args)
    {
        using var headless = new HeadlessHost();
        host = headless;
        GameBackend.Configure(GameBackend.HeadlessOptions);
        Program.RegisterScenes();
        SceneManager.LoadScene(0);
        Until(() => GlobalManagerTable.DataManager?.UserData is { HasParts: true }, "the save was loaded");
        host.StepSeconds(1f);
        switch (args.FirstOrDefault())
        {
            case BuyStep:
                Buy();
                break;
            case ClaimStep:
                Claim();
                break;
            case ReportStep:
                Report();
                return 0;
            default:
                Console.Error.WriteLine($"usage: {Mode} {BuyStep}|{ClaimStep}|{ReportStep}");
                return 2;
        }

        // Killed here: no frame runs, so nothing the main thread would do after the write happens.
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    private static UserData User => GlobalManagerTable.DataManager!.UserData;

    /// <summary>A first gem pack bought in whatever scene is up; stops once its grant is in the file, before the store is told.</summary>
    private static void Buy()
    {
        var store = GlobalManagerTable.IapManager!;
        Until(() => store.IsInitialized(), "the store was initialized");
        var gems = User.GetAsset().GetGem();
        var pack = User.Registry.gemDataList.First(p => p.iapProductType == IapProductType.Gem1).amount;
        var id = store.GetProductId(IapProductType.Gem1)!;
        var handedOver = false;
        GlobalManagerTable.EventManager!.AddListener(GlobalEventType.ProcessIapProduct, (_, _, _) => handedOver = true);
        store.Buy(IapProductType.Gem1);
        Until(() => handedOver, "the store delivered the purchase");
        Until(() => Stored("shop/purchasedProduct/" + id) is not null, "the grant was written", runFrames: false);
        Console.WriteLine($"{ReachedLine} scene={SceneManager.ActiveScene.Name} gems={gems} grant={pack * 2}");
    }

    /// <summary>The first daily score step claimed in the lobby; stops once the claim is in the file, before its completion runs.</summary>
    private static void Claim()
    {
        var step = User.Registry.dailyQuestRewardDataTable.Values.First();
        var coins = step.rewardDataList.Where(r => r.rewardType == RewardType.Coin).Sum(r => r.gainAmount);
        var profile = User.GetProfile();
        profile.SetCompletedWaveGameTutorial(true, null, false);
        profile.SetCompletedSocketTutorial(true, null, false);
        profile.SetCompletedChestTutorial(true, null, false);
        User.GetQuest().SetDailyQuestScore(step.aimValue, null, true);
        Until(() => User.GetQuest().GetDailyQuestScore() == step.aimValue, "the score was saved");
        GlobalManagerTable.FlowManager!.ChangeScene(SceneId.Lobby);
        Until(() => ManagerTable.GetLobbyUIManager() is { IsEntered: true }, "the lobby let touches through");
        var before = User.GetAsset().GetCoin();
        var popUp = ManagerTable.GetLobbyUIManager()!.OpenPopUp<QuestPopUp>()!;
        host.Step(3);
        popUp.DailyQuestStepElement.First(e => e.RewardId == step.id).BodyButton!.OnClick.Invoke();
        Until(() => Stored("quest/dailyQuestGainedRewardList") is JsonArray { Count: > 0 }, "the claim was written", runFrames: false);
        Console.WriteLine($"{ReachedLine} coins={before} grant={coins} step={step.id}");
    }

    /// <summary>After a start on the same files: what the save holds, once the store has delivered what it kept open.</summary>
    private static void Report()
    {
        var store = GlobalManagerTable.IapManager!;
        Until(() => store.IsInitialized(), "the store was initialized");
        // The store delivers what it kept open with its catalogue; the game answers in the frames that follow.
        host.StepSeconds(1f);
        var id = store.GetProductId(IapProductType.Gem1)!;
        var step = User.Registry.dailyQuestRewardDataTable.Values.First().id;
        var claims = User.GetQuest().GetGainedDailyQuestRewards().Count(id => id == step);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{ReachedLine} gems={User.GetAsset().GetGem()} purchases={User.GetPurchase().GetPurchasedCount(id)} coins={User.GetAsset().GetCoin()} claims={claims}"));
    }

    // Read straight from the backend; with runFrames false no frame runs meanwhile.
    private static JsonNode? Stored(string relative)
    {
        var read = GlobalManagerTable.FirebaseManager!.GetDatabaseManager()!
            .GetNode(GlobalManagerTable.FirebaseManager.CurrentUserDatabase, GameConstants.GetUserPath() + relative).GetValueAsync();
        return read.Wait(TimeSpan.FromSeconds(5)) ? read.Result.Value : null;
    }

    /// <summary>Runs frames (unless told not to) until the condition holds; the backend's work runs on its own threads.</summary>
    private static void Until(Func<bool> condition, string what, bool runFrames = true) =>
        WallClock.Until(condition, "never: " + what, every: TimeSpan.FromMilliseconds(1), meanwhile: runFrames ? () => host.Step() : null);
}
