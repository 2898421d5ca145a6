/*
 * Tests the start roulette that draws a six-hero deck for ranked play, on a small hand-built
 * scene. The constructor sets up the field, gives the player every hero and then builds the
 * controller inactive; Open activates it and runs the opening, and Settle waits until Start
 * unlocks. From there the tests redraw slots, add changes through the premium pass or an ad, and
 * press Start to pass the heroes to the board. Slots and pool share the heroes: a drawn one leaves
 * the pool and a replaced one returns.
 */
using System.Text.Json.Nodes;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Profile;

namespace Hexstone.Tests.Modes.Challenge;

public sealed class HeroRouletteTests : IDisposable
{
    private const int SlotCount = 6;
    private readonly TimedRoundField game;
    private readonly HeroRouletteController controller;

    /// <summary>A player who owns every hero, so every slot can be drawn again.</summary>
    public HeroRouletteTests()
    {
        game = new TimedRoundField(rankGame: true, TierType.Bronze, withBoard: true);
        var registry = GlobalManagerTable.DataManager!;
        // The inventory gets one entry for each hero type in the data table, keyed by the type's
        // number, at level 1 with one card.
        registry.UserData.GetInventory().LoadFromJson(new JsonObject(registry.heroDataTable.Keys.Select(t =>
            KeyValuePair.Create("hero" + (int)t, (JsonNode?)new JsonObject { ["heroType"] = (int)t, ["level"] = 1, ["haveCount"] = 1 }))));
        // This guards the tests' own premise. Six slots and three changes need more than nine
        // usable heroes, or a redraw could run short.
        Assert.True(HeroRouletteController.CollectUsableHeroes().Count > SlotCount + GameConstants.RouletteChangeCount);
        controller = Build();
    }

    public void Dispose() => game.Dispose();

    private HeroRouletteController Build()
    {
        var root = new GameObject("Roulette", game.Hud.Transform);
        // The root stays inactive until Open, so the controller does not begin before its slots,
        // buttons and random source are assigned below.
        root.SetActive(false);
        var slots = Enumerable.Range(0, SlotCount).Select(i =>
        {
            var slot = new GameObject("Slot" + i, root.Transform).AddComponent<HeroRoulette>();
            slot.Index = i;
            slot.RuneImages = [.. Enumerable.Range(0, 4).Select(_ => UiBuild.Image(UiBuild.Node(slot.Transform, "Rune", new(50, 50)), Color.White))];
            slot.ChangeButton = UiBuild.Button(slot.Transform, "Change", new(80, 80), default, Color.White, "").Button;
            return slot;
        }).ToArray();
        var made = root.AddComponent<HeroRouletteController>();
        made.RuneRoulettes = slots;
        // A fixed seed gives the same draws on each run, so a failure can be repeated.
        made.Random = new Random(3);
        made.StartButton = UiBuild.Button(root.Transform, "Start", new(100, 100), default, Color.White, "").Button;
        made.AdsRewardButton = UiBuild.Button(root.Transform, "Ad", new(100, 100), default, Color.White, "").Button;
        made.RemainChangeCountText = UiBuild.Label(UiBuild.Node(root.Transform, "Remain", new(200, 50)), "", 30, Color.White);
        game.Hud.GameObject.SetActive(true);
        return made;
    }

    /// <summary>
    /// On return the heroes are drawn but Start is still locked, so a test that presses it or
    /// redraws calls Settle next.
    /// </summary>
    private void Open()
    {
        controller.GameObject.SetActive(true);
        game.GameHost.StepSeconds(HeroRouletteController.OpeningSeconds + 0.2f);
    }

    private void Settle() => game.GameHost.StepSeconds(HeroRouletteController.StartLockSeconds + 0.2f);

    [Fact]
    public void The_first_draw_gives_every_slot_a_distinct_usable_hero_and_unlocks_start_after_it()
    {
        Open();
        Assert.False(controller.StartButton!.Interactable);
        Settle();
        Assert.True(controller.StartButton.Interactable);
        var drawn = controller.GetSelectedHeroTypes();
        Assert.Equal(SlotCount, drawn.Distinct().Count());
        // A drawn hero must have left the pool, otherwise a later redraw could put it in a second
        // slot.
        Assert.DoesNotContain(drawn, controller.GetHeroPool().Contains);
        Assert.Equal(GameConstants.RouletteChangeCount, controller.GetRemainChangeCount());
    }

    [Fact]
    public void A_redraw_never_repeats_its_slot_or_another_slot_and_locks_start_again()
    {
        Open();
        Settle();
        for (var change = 0; change < GameConstants.RouletteChangeCount; change++)
        {
            var before = controller.GetSelectedHeroTypes().ToArray();
            // The new hero is decided within this call: the types are read again below without
            // stepping, while the slot has yet to spin out.
            controller.ChangeSlot(2);
            Assert.False(controller.StartButton!.Interactable);
            var after = controller.GetSelectedHeroTypes();
            Assert.NotEqual(before[2], after[2]);
            Assert.Equal(SlotCount, after.Distinct().Count());
            // The replaced hero goes back to the pool, so a later change may bring it up again,
            // but not the redraw that removed it.
            Assert.Contains(before[2], controller.GetHeroPool());
            // Waiting out the spin is needed before the next round of the loop, since a slot that
            // still spins ignores a change.
            Settle();
        }

        Assert.Equal(0, controller.GetRemainChangeCount());
        Assert.All(controller.RuneRoulettes, slot => Assert.False(slot.ChangeButton!.Interactable));
        var locked = controller.GetSelectedHeroTypes().ToArray();
        // With no changes left, a direct call must be refused as well, not only the disabled
        // button.
        controller.ChangeSlot(2);
        Assert.Equal(locked, controller.GetSelectedHeroTypes());
    }

    [Fact]
    public void A_redraw_of_a_slot_that_still_spins_is_ignored()
    {
        Open();
        Settle();
        controller.ChangeSlot(0);
        var during = controller.GetSelectedHeroTypes().ToArray();
        // No time passes between the two calls, so the slot is still spinning. The second must
        // neither alter the hero nor cost a change: of three, two remain.
        controller.ChangeSlot(0);
        Assert.Equal(during, controller.GetSelectedHeroTypes());
        Assert.Equal(GameConstants.RouletteChangeCount - 1, controller.GetRemainChangeCount());
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 7)]
    public void The_premium_pass_brings_four_more_changes(bool premium, int changes)
    {
        // The pass is loaded before Open, so the opening roulette already counts 3 changes without
        // it and 7 with it.
        GlobalManagerTable.DataManager!.UserData.GetProfile().Load(new JsonObject { ["isActivePremiumPass"] = premium });
        Open();
        Assert.Equal(changes, controller.GetRemainChangeCount());
        Assert.All(controller.RuneRoulettes, slot => Assert.True(slot.ChangeButton!.Interactable));
    }

    [Fact]
    public void The_ad_bonus_adds_three_changes_once_and_locks_its_button()
    {
        Open();
        GlobalManagerTable.EventManager!.Dispatch(GlobalEventType.CompleteRewardAds, this, RewardAdsType.AddRuneChangeCount);
        // This reward belongs to another ad and must add nothing, so the total holds a single
        // bonus.
        GlobalManagerTable.EventManager.Dispatch(GlobalEventType.CompleteRewardAds, this, RewardAdsType.AdditionalGameResultCoin);
        Assert.Equal(GameConstants.RouletteChangeCount + GameConstants.RouletteAdChangeCount, controller.GetRemainChangeCount());
        Assert.False(controller.AdsRewardButton!.Interactable);
    }

    [Fact]
    public void Start_hands_the_drawn_heroes_to_the_board_once_and_closes_the_roulette()
    {
        var started = 0;
        controller.OnStarted = () => started++;
        Open();
        Settle();
        controller.OnStartButton();
        // A second press before the fade has run must not start the game again, which the counter
        // below confirms.
        controller.OnStartButton();
        // The root is switched off only when the fade is over, so the checks wait slightly longer
        // than that.
        game.GameHost.StepSeconds(HeroRouletteController.FadeOutSeconds + 0.1f);
        Assert.Equal(controller.GetSelectedHeroTypes(), game.Board!.GetDeckHeroData().Select(h => h.heroType));
        Assert.Equal(1, started);
        Assert.False(controller.GameObject.ActiveSelf);
    }
}
