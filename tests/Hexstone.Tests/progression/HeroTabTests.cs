/*
 * Tests the hero tab, the hero info pop-up with its level-up and purchase, and the placing of
 * heroes in a deck. SetHero and Give save the starting state, OpenInfo shows the pop-up, and the
 * tests then press buttons or call the panel directly. State has to be saved before the pop-up
 * opens, so that it is drawn from the prepared values. Successful writes are awaited in real time
 * or flushed, while refusals are read after a few host steps.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Rewards;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;
using Hexstone.Tests.Lobby;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Progression;

public sealed class HeroTabTests : LobbyFixture
{
    private HeroInfoPopUp Info => PopUp<HeroInfoPopUp>();

    private void Give(AssetType kind, int amount) => Save(() => User.GetAsset().ChangeAsset(kind, amount, false, null, false));

    /// <summary>
    /// Level and card count are set outright, replacing what the hero had, so a test can state
    /// exact totals afterwards.
    /// </summary>
    private void SetHero(HeroType hero, int level, int cards) => Save(() => User.GetInventory().UpdateHero(hero, level, cards, false, null, false));

    private void OpenInfo(HeroType hero, bool browse = true)
    {
        Lobby.OpenPopUp<HeroInfoPopUp>(new HeroInfoPopUpArgs(hero, browse));
        Host.Step(2);
    }

    [Fact]
    public void The_tab_lists_owned_and_unowned_heroes_with_a_legendary_hero_a_second_time()
    {
        var panel = BuildTab<MainHeroPanel>(MainHeroPanelBuilder.Build);

        // The key sequences are compared in order, so the cards must follow the order of the hero
        // table as well as cover it.
        Assert.Equal(Registry.heroDataTable.Keys, panel.GetHeroCards().Keys);
        Assert.IsType<ActiveHeroElement>(panel.GetHeroCards()[HeroType.Fire]);
        Assert.IsType<InactiveHeroElement>(panel.GetHeroCards()[HeroType.Grow]);
        Assert.Equal([HeroType.Grow], panel.GetLegendaryCards().Keys);
        Assert.True(((ActiveHeroElement)panel.GetHeroCards()[HeroType.Fire]).EquipPanelObj!.ActiveSelf);
    }

    [Fact]
    public void Until_the_first_tutorials_are_done_the_tab_shows_its_lock_and_no_alarm()
    {
        // Ten cards make the hero ready to level up, so a missing alarm comes from the lock and
        // not from having nothing to report.
        SetHero(HeroType.Fire, 1, 10);
        var panel = BuildTab<MainHeroPanel>(MainHeroPanelBuilder.Build);

        panel.RefreshAlarm();

        Assert.True(MainHeroPanel.HasLevelUpReady());
        // An alarm object that was not built counts as hidden.
        Assert.False(panel.AlarmObject?.ActiveSelf ?? false);
    }

    [Theory]
    [InlineData(1, 10, true)]
    [InlineData(HeroCardState.MaxLevel, 9999, false)]
    public void Only_a_hero_below_the_last_level_with_its_cards_counts_as_ready_to_level_up(int level, int cards, bool ready)
    {
        // HasLevelUpReady looks beyond a single hero, so the other owned heroes are left without
        // cards. One of them being ready would turn the expected false into true.
        foreach (var hero in Registry.heroDataTable.Keys.Where(User.GetInventory().HasHero))
        {
            SetHero(hero, 1, 0);
        }

        SetHero(HeroType.Fire, level, cards);

        Assert.Equal(ready, MainHeroPanel.HasLevelUpReady());
    }

    [Fact]
    public void The_level_up_from_the_last_row_shows_the_critical_rise_it_applied()
    {
        // Past the table's last row there is no next rise, so the row shown must be the one just applied.
        var lastRow = Registry.heroLevelUpDataTable.Keys.Max();
        // The rise depends on the hero's grade, and the row is the one keyed by the level the hero
        // leaves.
        var rise = Registry.heroLevelUpDataTable[lastRow].GetCriticalRise(Registry.heroDataTable[HeroType.Fire].gradeType);
        SetHero(HeroType.Fire, lastRow, 9999);
        Give(AssetType.Coin, 999_999);
        // Read before the press, because the level-up itself changes this value.
        var critical = User.GetProfile().GetCriticalDamage();
        OpenInfo(HeroType.Fire);

        Info.LevelUpButton!.OnClick.Invoke();

        var shown = PopUp<HeroLevelUpPopUp>();
        // Waits for the text and not just for the pop-up to open, since the text may be filled in
        // later.
        StepUntilInRealTime(() => shown.CriticalAfterText!.Value.Length > 0);
        Assert.True(shown.CriticalElement!.ActiveSelf);
        Assert.Equal((HeroTexts.Percent(critical), HeroTexts.Percent(critical + rise)),
            (shown.CriticalBeforeText!.Value, shown.CriticalAfterText!.Value));
    }

    /// <summary>
    /// Each row breaks one requirement and meets the others, so the toast has a single cause: the
    /// last level with ample cards and coins, or level 1 with one card where two are needed.
    /// </summary>
    public static TheoryData<int, int, int, string> Refusals => new()
    {
        { HeroCardState.MaxLevel, 99, 9999, LocalizationKeys.ToastHeroMaxLevel },
        { 1, 1, 9999, LocalizationKeys.ToastRequiredHeroAmount },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_level_up_that_cannot_be_done_is_refused_with_its_toast_and_spends_nothing(int level, int cards, int coins, string toast)
    {
        SetHero(HeroType.Fire, level, cards);
        Give(AssetType.Coin, coins);
        OpenInfo(HeroType.Fire);

        Info.LevelUpButton!.OnClick.Invoke();
        Host.Step(2);

        Assert.Equal(toast, SystemNotices.Last);
        Assert.Equal(coins, User.GetAsset().GetCoin());
        Assert.Equal(level, User.GetInventory().GetHeroLevel(HeroType.Fire));
    }

    [Fact]
    public void Short_of_coins_the_level_up_opens_the_missing_coin_pop_up()
    {
        // Five cards are enough for level 2 and no coins are given, so coins are all that is
        // missing.
        SetHero(HeroType.Fire, 1, 5);
        OpenInfo(HeroType.Fire);

        Info.LevelUpButton!.OnClick.Invoke();
        Host.Step(2);

        Assert.True(PopUp<AssetlessPopUp>().IsOpen);
        Assert.Equal(1, User.GetInventory().GetHeroLevel(HeroType.Fire));
    }

    [Fact]
    public void A_level_up_spends_cards_and_coins_counts_the_quests_and_shows_the_result()
    {
        SetHero(HeroType.Fire, 1, 5);
        Give(AssetType.Coin, 100);
        // Summed over owned heroes only and before the press; one level-up then has to raise the
        // achievement by exactly one.
        var levelSum = User.GetInventory().GetHeroEntries().Values.Where(e => User.GetInventory().HasHero(e.heroType)).Sum(e => e.level);
        User.GetQuest().GetDailyQuestProgress(DailyQuestType.UpgradeHero);
        OpenInfo(HeroType.Fire);

        Info.LevelUpButton!.OnClick.Invoke();

        StepUntilInRealTime(() => PopUp<HeroLevelUpPopUp>().IsOpen);
        // From level 1 with 5 cards and 100 coins, the level-up takes 2 cards and 20 coins,
        // leaving level 2, 3 cards and 80 coins.
        Assert.Equal((2, 3, 80), (User.GetInventory().GetHeroLevel(HeroType.Fire), User.GetInventory().GetHeroCount(HeroType.Fire),
            User.GetAsset().GetCoin()));
        Assert.Equal(levelSum + 1, User.GetQuest().GetAchievementProgress(AchievementType.AchieveHeroLevelSum).current);
        Assert.Equal(1, User.GetQuest().GetDailyQuestProgress(DailyQuestType.UpgradeHero).current);
    }

    [Fact]
    public void A_refused_level_up_write_takes_the_loading_cover_away()
    {
        SetHero(HeroType.Fire, 1, 5);
        Give(AssetType.Coin, 100);
        var cover = CoverThatCutsTheNetwork();
        GlobalManagerTable.UIManager!.SubLoadingPanel = cover;
        OpenInfo(HeroType.Fire);

        Info.LevelUpButton!.OnClick.Invoke();

        // Checked before the wait, which would otherwise end at once if the cover had never been
        // shown.
        Assert.True(cover.ActiveSelf);
        StepUntilInRealTime(() => !cover.ActiveSelf);
        Assert.Equal(1, User.GetInventory().GetHeroLevel(HeroType.Fire));
        Assert.False(PopUp<HeroLevelUpPopUp>().IsOpen);
    }

    [Fact]
    public void A_legendary_hero_is_bought_for_gems_through_the_reward_path_and_then_shows_as_owned()
    {
        // Exactly the price is given, so the balance must end at zero.
        Give(AssetType.Gem, GameConstants.LegendaryHeroPrice);
        OpenInfo(HeroType.Grow);
        Assert.True(Info.PurchaseButtonObj!.ActiveSelf);
        Assert.False(Info.UseButtonObj!.ActiveSelf);

        Info.PurchaseButton!.OnClick.Invoke();

        StepUntilInRealTime(() => User.GetInventory().HasHero(HeroType.Grow));
        Assert.Equal(0, User.GetAsset().GetGem());
        // Ownership is saved before the pop-up redraws, so the redraw needs a wait of its own.
        StepUntil(() => Info.ActivePanel!.ActiveSelf);
        Assert.False(Info.UseButtonObj!.ActiveSelf);
    }

    [Fact]
    public void Browsing_an_owned_hero_steps_through_the_owned_heroes_only()
    {
        OpenInfo(HeroType.Fire);

        var inventory = User.GetInventory();
        Assert.Equal(Registry.heroDataTable.Keys.Where(inventory.HasHero), Info.GetBrowseList());
        // The arrow checks rely on Fire heading the owned list with at least one hero after it.
        Assert.False(Info.LeftArrow!.ActiveSelf);
        Assert.True(Info.RightArrow!.ActiveSelf);
    }

    [Fact]
    public void Without_browsing_both_arrows_are_hidden()
    {
        OpenInfo(HeroType.Thunder, browse: false);

        Assert.False(Info.LeftArrow!.ActiveSelf);
        Assert.False(Info.RightArrow!.ActiveSelf);
    }

    /// <summary>
    /// The deck starts with Fire and Thunder. Sword comes from outside and replaces Fire in slot 0,
    /// while Thunder already stands in slot 1 and so trades places with Fire.
    /// </summary>
    [Theory]
    [InlineData(HeroType.Sword, 0, new[] { HeroType.Sword, HeroType.Thunder })]
    [InlineData(HeroType.Thunder, 0, new[] { HeroType.Thunder, HeroType.Fire })]
    public void Placing_a_hero_replaces_the_slot_or_swaps_with_the_slot_it_stood_in(HeroType hero, int slot, HeroType[] firstTwo)
    {
        // Gives the player Sword, so that the first case places an owned hero.
        SetHero(HeroType.Sword, 3, 1);
        var popUp = Lobby.OpenPopUp<UpdateDeckPopUp>(new UpdateDeckPopUpArgs(Registry.heroDataTable[hero]))!;
        Host.Step(2);

        popUp.PlaceHero(slot);
        FlushAndWait();

        var deck = User.GetDeckList().GetDecks()[User.GetProfile().GetNowDeckIndex()].heroTypeList;
        Assert.Equal(firstTwo, deck.Take(2));
        // No hero may stand in two slots, which a placement without the swap would cause.
        Assert.Equal(deck.Length, deck.Distinct().Count());
        // Reads the stored node as well as the live data. This needs the flush above and expects
        // the current deck to be the first one.
        var saved = ReadUserNode("deckList/d0")!["heroTypeList"]!.AsArray().Select(n => (HeroType)n!.GetValue<int>()).Take(2);
        Assert.Equal(firstTwo, saved);
    }

    [Fact]
    public void A_second_deck_choice_while_the_first_is_saved_only_clicks()
    {
        var panel = BuildTab<MainHeroPanel>(MainHeroPanelBuilder.Build);
        var chooser = panel.GetComponentInChildren<DeckListPanel>()!;
        var raised = Listen(GlobalEventType.ChangeNowDeckIndex);

        chooser.SelectDeck(1);
        // Called while the first choice is still being saved, so it has to be dropped and not
        // queued: the index ends at 1 and the event is raised once.
        chooser.SelectDeck(2);

        StepUntilInRealTime(() => !chooser.IsBusy);
        Assert.Equal(1, User.GetProfile().GetNowDeckIndex());
        Assert.Equal([(GlobalEventType.ChangeNowDeckIndex, (object?)1)], raised);
    }
}
