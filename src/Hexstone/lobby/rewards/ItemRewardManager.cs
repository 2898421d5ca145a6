using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;

namespace Hexstone.Lobby.Rewards;

/// <summary>
/// The one path every lobby reward is granted through: callers clear the queue, add bundles and grant. A grant
/// writes the whole queue in one batch with whatever the caller queued just before, then shows the gain pop-ups
/// one after another.
/// </summary>
public class ItemRewardManager : Component
{
    private readonly List<RewardBundle> rewardQueue = [];
    private readonly Dictionary<HeroType, int> cardsBefore = new(new HeroTypeComparer());

    public void ClearRewards() => rewardQueue.Clear();

    public void AddReward(RewardBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        rewardQueue.Add(bundle);
    }

    public void AddRewards(IEnumerable<RewardBundle> bundles)
    {
        ArgumentNullException.ThrowIfNull(bundles);
        foreach (var bundle in bundles)
        {
            AddReward(bundle);
        }
    }

    public bool HasPendingRewards() => rewardQueue.Count > 0;

    /// <summary>The bundles waiting to be shown, in the order they will be.</summary>
    public IReadOnlyList<RewardBundle> GetPendingRewards() => rewardQueue;

    /// <summary>
    /// The hero's card count before the grant plus what earlier reveals of this grant added, then advanced by
    /// <paramref name="add"/>; 0 for a hero the grant did not know.
    /// </summary>
    public int AddCardsBefore(HeroType hero, int add)
    {
        if (!cardsBefore.TryGetValue(hero, out var before))
        {
            return 0;
        }

        cardsBefore[hero] = before + add;
        return before;
    }

    /// <summary>
    /// Writes the queue to the save in one batch and, once the batch is accepted, runs <paramref name="onDone"/>,
    /// shows the first gain pop-up and raises the quest and achievement list events. An empty queue does nothing.
    /// </summary>
    /// <param name="skipReveal">The first chest shown lists its contents at once instead of card by card.</param>
    public void GrantRewards(Action? onDone, bool skipReveal)
    {
        if (rewardQueue.Count == 0 || GlobalManagerTable.DataManager is not { } registry)
        {
            return;
        }

        NormaliseQueue();
        var user = registry.UserData;
        var inventory = user.GetInventory();
        var heroes = registry.heroDataTable.Values.ToList();
        var cardSums = new Dictionary<HeroType, int>(new HeroTypeComparer());
        cardsBefore.Clear();
        foreach (var hero in heroes)
        {
            cardSums[hero.heroType] = 0;
            cardsBefore[hero.heroType] = inventory.GetHeroCount(hero.heroType);
        }

        var assetSums = SumQueue(cardSums);
        var asset = user.GetAsset();
        foreach (var (kind, sum) in assetSums)
        {
            asset.ChangeAsset(kind, sum, true, null, false);
        }

        QueueHeroCards(user, heroes, cardSums);
        user.Flush(() =>
        {
            onDone?.Invoke();
            ShowNextReward(skipReveal);
            var bus = GlobalManagerTable.EventManager;
            bus?.Dispatch(GlobalEventType.UpdateDailyQuestList, this);
            bus?.Dispatch(GlobalEventType.UpdateAchievementList, this);
        }, null);
    }

    /// <summary>
    /// Leaves at most one plain bundle, first, holding every plain reward and one entry per chest, followed by one
    /// bundle per chest. A lone chest entry is dropped from the plain bundle: the chest opening shows it.
    /// </summary>
    private void NormaliseQueue()
    {
        var merged = new List<RewardData>();
        var chests = new List<RewardBundle>();
        foreach (var bundle in rewardQueue)
        {
            if (bundle.isChest)
            {
                chests.Add(bundle);
                var index = merged.FindIndex(r => r.rewardType == RewardType.Chest && r.chestType == bundle.chestType);
                if (index >= 0)
                {
                    merged[index] = merged[index] with { gainAmount = merged[index].gainAmount + 1 };
                }
                else
                {
                    merged.Add(new RewardData(bundle.chestType, 1));
                }

                continue;
            }

            foreach (var reward in bundle.rewards)
            {
                merged.Add(reward);
                if (reward.rewardType == RewardType.Chest)
                {
                    for (var i = 0; i < reward.gainAmount; i++)
                    {
                        chests.Add(new RewardBundle(reward.chestType, 1));
                    }
                }
            }
        }

        rewardQueue.Clear();
        var loneChest = merged.Count == 1 && merged[0].rewardType == RewardType.Chest;
        if (merged.Count > 0 && !loneChest)
        {
            rewardQueue.Add(new RewardBundle(merged));
        }

        rewardQueue.AddRange(chests);
    }

    /// <summary>Asset amounts per kind in order of first use; hero cards go into the given sums.</summary>
    private List<(AssetType kind, int sum)> SumQueue(Dictionary<HeroType, int> cardSums)
    {
        var sums = new List<(AssetType kind, int sum)>();
        foreach (var reward in rewardQueue.SelectMany(bundle => bundle.rewards))
        {
            if (reward.rewardType == RewardType.Hero)
            {
                if (cardSums.ContainsKey(reward.heroType))
                {
                    cardSums[reward.heroType] += reward.gainAmount;
                }

                continue;
            }

            if (GrantedAsset(reward.rewardType) is not { } kind)
            {
                continue;
            }

            var index = sums.FindIndex(entry => entry.kind == kind);
            if (index >= 0)
            {
                sums[index] = (kind, sums[index].sum + reward.gainAmount);
            }
            else
            {
                sums.Add((kind, reward.gainAmount));
            }
        }

        return sums;
    }

    // The daily score and the pass are granted by their own screens; this path leaves them alone.
    private static AssetType? GrantedAsset(RewardType reward) =>
        reward is RewardType.DailyQuestScore or RewardType.SuperPass ? null : GameConstants.ToAssetType(reward);

    /// <summary>
    /// Queues one inventory write per hero that gains cards, and the collection achievements that newly owned
    /// heroes advance: their starting levels count towards the level sum, a legendary one towards the collection.
    /// </summary>
    private static void QueueHeroCards(UserData user, List<HeroData> heroes, Dictionary<HeroType, int> cardSums)
    {
        var inventory = user.GetInventory();
        var quest = user.GetQuest();
        var levelSumBefore = quest.GetAchievementProgress(AchievementType.AchieveHeroLevelSum).current;
        var legendaryBefore = quest.GetAchievementProgress(AchievementType.CollectLegendaryHero).current;
        var owned = heroes.Where(hero => inventory.HasHero(hero.heroType)).ToList();
        var levelSum = owned.Sum(hero => inventory.GetHeroLevel(hero.heroType));
        var legendaryCount = owned.Count(hero => hero.gradeType == GradeType.Legendary);
        var totalCards = 0;
        foreach (var hero in heroes)
        {
            var cards = cardSums[hero.heroType];
            if (cards <= 0)
            {
                continue;
            }

            totalCards += cards;
            inventory.UpdateHero(hero.heroType, inventory.GetHeroLevel(hero.heroType), cards, true, null, false);
            if (!inventory.HasHero(hero.heroType))
            {
                levelSum += InventorySaveData.StartLevel(hero.gradeType, 1);
                if (hero.gradeType == GradeType.Legendary)
                {
                    legendaryCount++;
                }
            }
        }

        if (levelSum - levelSumBefore > 0)
        {
            quest.AddAchievementProgress(AchievementType.AchieveHeroLevelSum, levelSum - levelSumBefore, null, false);
        }

        if (legendaryCount - legendaryBefore > 0)
        {
            quest.AddAchievementProgress(AchievementType.CollectLegendaryHero, legendaryCount - legendaryBefore, null, false);
        }

        if (totalCards > 0)
        {
            quest.AddAchievementProgress(AchievementType.GainHero, totalCards, null, false);
        }
    }

    private RewardBundle? TakeNextReward()
    {
        if (rewardQueue.Count == 0)
        {
            return null;
        }

        var next = rewardQueue[0];
        rewardQueue.RemoveAt(0);
        return next;
    }

    private void ShowNextReward(bool skipReveal)
    {
        if (TakeNextReward() is not { } bundle || ManagerTable.GetLobbyUIManager() is not { } ui)
        {
            return;
        }

        if (bundle.isChest)
        {
            ui.OpenPopUp<ChestShowPopUp>(new ChestShowPopUpArgs(bundle.chestType, () =>
                ui.OpenPopUp<ChestGainPopUp>(new ChestGainPopUpArgs(bundle, NextAction(), skipReveal))));
            return;
        }

        ui.OpenPopUp<ItemGainPopUp>(new ItemGainPopUpArgs(bundle.rewards, NextAction()));
    }

    // Asked when the current pop-up opens: the last one of the chain closes with the flights instead.
    private Action? NextAction() => rewardQueue.Count > 0 ? () => ShowNextReward(false) : null;
}
