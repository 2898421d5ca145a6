/*
 * Works out from a player's save which step each lobby tutorial should begin at, holding no state
 * of its own. Socket, Chest, Hero and Upgrade share one pattern: a completion flag in the profile
 * wins, then the entry conditions choose between the first playable step and NotStart. Those
 * conditions chain the tutorials, since each later one asks for the flags of those before it.
 * Progress in the middle of a tutorial is not reported, so an unfinished one that still meets its
 * conditions yields its first step again.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Lobby.Shell.Tutorial;

/// <summary>Where each lobby tutorial stands by the save alone: done, at its first step, or not started.</summary>
public static class TutorialStart
{
    /// <summary>The socket board a new player starts with, plus the one socket the socket tutorial adds.</summary>
    public static int SocketTutorialMaxCells => GameConstants.InitialSocketCount + 1;

    public static SocketTutorialStep Socket(UserData user)
    {
        var profile = user.GetProfile();
        if (profile.IsCompletedSocketTutorial())
        {
            return SocketTutorialStep.Completed;
        }

        // A board that already holds the extra socket still passes, so a player who created it but
        // lacks the completion flag starts over instead of being shut out.
        return profile.IsCompletedWaveGameTutorial() && CellCount(user) <= SocketTutorialMaxCells
            ? SocketTutorialStep.ClickSocketTap
            : SocketTutorialStep.NotStart;
    }

    public static ChestTutorialStep Chest(UserData user)
    {
        var profile = user.GetProfile();
        if (profile.IsCompletedChestTutorial())
        {
            return ChestTutorialStep.Completed;
        }

        return user.GetAsset().GetFingerprint() >= GameConstants.FingerprintChestPrice && profile.IsCompletedSocketTutorial()
            ? ChestTutorialStep.OpenChestPopUp
            : ChestTutorialStep.NotStart;
    }

    public static HeroTutorialStep Hero(UserData user)
    {
        var profile = user.GetProfile();
        if (profile.IsCompletedHeroTutorial())
        {
            return HeroTutorialStep.Completed;
        }

        var inventory = user.GetInventory();
        var row = user.Registry.heroLevelUpDataTable.GetValueOrDefault(1);
        // A missing first row gives false and so NotStart. The level must be exactly 1: a Fire
        // hero already at level 2 does not qualify, whatever the cards and coins.
        var canLevelFire = row is not null
            && inventory.GetHeroCount(HeroType.Fire) >= row.requreCardCommon
            && inventory.GetHeroLevel(HeroType.Fire) == 1
            && user.GetAsset().GetCoin() >= row.requreCoinCommon;
        return canLevelFire && profile.IsCompletedSocketTutorial() && profile.IsCompletedChestTutorial()
            ? HeroTutorialStep.ClickHeroTap
            : HeroTutorialStep.NotStart;
    }

    public static UpgradeTutorialStep Upgrade(UserData user)
    {
        var profile = user.GetProfile();
        if (profile.IsCompletedUpgradeTutorial())
        {
            return UpgradeTutorialStep.Completed;
        }

        // A cost of 0 means no upgrade is both outstanding and allowed by the player's level.
        // Without the cost > 0 test any coin balance would cover it and the tutorial would start
        // with nothing to buy.
        var cost = UpgradeCost(user);
        return user.GetAsset().GetCoin() >= cost && cost > 0 && profile.IsCompletedSocketTutorial()
            && profile.IsCompletedChestTutorial() && profile.IsCompletedHeroTutorial()
                ? UpgradeTutorialStep.ClickSocketTap
                : UpgradeTutorialStep.NotStart;
    }

    /// <summary>What the upgrades the tutorial walks through cost together, counting only those the level allows.</summary>
    public static int UpgradeCost(UserData user)
    {
        var registry = user.Registry;
        var profile = user.GetProfile();
        var level = profile.GetLevelAndExp().GetLevel();
        var cost = 0;
        if (profile.GetMergeUpLevel() < 2)
        {
            var (requiredLevel, price) = registry.GetMergeUpUpgrade(2);
            cost += level >= requiredLevel ? price : 0;
        }

        var firstSummons = FirstRowStartSummonCount(user);
        // With a first-row count of 2, a player at 2 or below is charged the price of reaching 3,
        // while one at 3 adds nothing.
        if (profile.GetStartSummonCount() <= firstSummons)
        {
            var (requiredLevel, price) = registry.GetStartSummonUpgrade(firstSummons + 1);
            cost += level >= requiredLevel ? price : 0;
        }

        if (CellCount(user) <= SocketTutorialMaxCells)
        {
            // The socket priced here is the one after the socket tutorial's own, hence + 2 where
            // SocketTutorialMaxCells has + 1.
            var (requiredLevel, price) = registry.GetSocketUnlock(GameConstants.InitialSocketCount + 2);
            cost += level >= requiredLevel ? price : 0;
        }

        return cost;
    }

    /// <summary>The starting summons of player level 1, which the start-summon upgrade raises.</summary>
    public static int FirstRowStartSummonCount(UserData user) =>
        user.Registry.playerLevelDataTable.GetValueOrDefault(1)?.startSummonCount ?? 0;

    public static int CellCount(UserData user) => user.GetSocketBoard().GetSockets().Count;
}
