/*
 * Draws the rewards for opening a number of chests: hero cards first, then coins, then gems. Roll
 * calls RollHeroes once per roll, which picks each hero through PickHeroOfGrade. The player's
 * level, cycle count and tutorial flag are only read from the state; booking the opening is left
 * to ChestOpening, which must run afterwards.
 */
namespace Hexstone.Framework.Data;

/// <summary>Rolls the contents of opening chests; random draws are half-open ranges.</summary>
public sealed class ChestRoller(GlobalDataManager data, IChestRollState state, Random random)
{
    public List<RewardData> Roll(ChestData chest, int count)
    {
        var (minCoin, maxCoin) = chest.GetCoinRange(PlayerLevelRow(chest));
        // A fingerprint chest rolls once and multiplies; every other chest rolls once per chest.
        var fingerprint = chest.chestType == ChestType.FingerprintChest;
        var rolls = fingerprint ? 1 : count;
        var multiplier = fingerprint ? count : 1;
        var cycled = ChestCycle.IsCycled(chest.chestType);
        // Counted down locally. With 2 remaining and 3 chests, the second roll ends the cycle, the
        // counter returns to the full length, and the third starts the next one.
        var remain = cycled ? state.GetCycleRemainCount(chest.chestType) : 0;

        var rewards = new List<RewardData>();
        for (var roll = 0; roll < rolls; roll++)
        {
            remain--;
            var lastOfCycle = cycled && remain == 0;
            if (lastOfCycle) remain = ChestCycle.Length(chest.chestType);
            RollHeroes(chest, lastOfCycle, multiplier, rewards);
        }

        // Coins are drawn once and multiplied by the count. The upper bound is exclusive, except
        // that equal bounds return that very number.
        if (minCoin > 0 || maxCoin >= 1)
            rewards.Add(new RewardData(RewardType.Coin, random.Next(minCoin, maxCoin) * count));
        if (chest.gemAmount >= 1)
            rewards.Add(new RewardData(RewardType.Gem, chest.gemAmount * count));
        return rewards;
    }

    private PlayerLevelData? PlayerLevelRow(ChestData chest) =>
        chest.chestType == ChestType.FingerprintChest
            ? data.playerLevelDataTable.GetValueOrDefault(state.PlayerLevel)
            : null;

    private void RollHeroes(ChestData chest, bool lastOfCycle, int multiplier, List<RewardData> rewards)
    {
        for (var ruleIndex = 0; ruleIndex < chest.rewardHeroDataList.Count; ruleIndex++)
        {
            var rule = chest.rewardHeroDataList[ruleIndex];
            if (rule.typeCount <= 0) continue;
            if (!lastOfCycle && ChestCycle.IsCycleGrade(chest.chestType, rule.gradeType)) continue;

            // With 10 cards over 3 picks, share is 3 and spread is 1, so the first two picks get 2
            // or 3 each and the last takes what is left, for example 2, 3 and 5.
            var left = rule.allCount;
            var share = left / rule.typeCount;
            var spread = (int)(share * 0.5f);
            for (var pick = 0; pick < rule.typeCount; pick++)
            {
                // Chance is a percentage: 0 always skips and 100 never does. A skipped pick leaves
                // its cards in the remainder, which the last pick receives if it succeeds.
                if (random.Next(0, 100) >= rule.chance) continue;
                var amount = pick == rule.typeCount - 1 ? left : share + random.Next(-spread, spread);
                amount = Math.Max(amount, 1);
                var hero = PickHeroOfGrade(rule.gradeType);
                // The chest tutorial promises its first card: one Fire.
                if (!state.IsCompletedChestTutorial && ruleIndex == 0 && pick == 0 && rule.gradeType == GradeType.Common)
                {
                    hero = HeroType.Fire;
                    amount = 1;
                }
                rewards.Add(new RewardData(hero, amount * multiplier));
                left -= amount;
            }
        }
    }

    public HeroType PickHeroOfGrade(GradeType grade)
    {
        var heroes = data.heroTypesByGrade[grade];
        if (heroes.Count == 0)
            throw new InvalidOperationException($"No revealed hero of grade {grade} can be given by a chest.");
        return heroes[random.Next(0, heroes.Count)];
    }
}
