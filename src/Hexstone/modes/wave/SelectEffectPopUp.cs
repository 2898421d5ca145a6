/*
 * Runs one upgrade pick from dealing the cards to resuming play. Show starts Showing, which takes
 * a pool from BuildCandidates, shuffles it, lets the configuration draw from it and deals the
 * cards. A tap returns through Select, which hands the option to Apply and then calls
 * CloseAfterPick; an empty draw goes straight to CloseAfterPick. IsSelectable is the gate: it
 * opens only once the cards are dealt and shuts on the first accepted tap. The time scale is zero
 * meanwhile, so card tweens and delays use unscaled time. selectedCount and legendaryTaken outlive
 * a single opening and shape later pools.
 */
using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Profile;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Modes.Wave;

/// <summary>
/// The Wave effect choice, opened every fifth board level. It holds the game still, draws the cards from a pool
/// built from the board, the deck and the player's progress through the weighted configuration, and applies the
/// card the player taps. The cards can be drawn again with a rewarded ad, twice per game.
/// </summary>
public class SelectEffectPopUp : BattleUi.PopUps.SelectEffectPopUp
{
    public const float FadeSeconds = 0.2f;
    public const float CardSeconds = 0.2f;
    public const float CardGapSeconds = 0.1f;
    public const float ActiveSkillDamage = 50f;
    public const float ActiveSkillBossDamage = 10f;
    public const float SlowTurretValue = 50f;

    /// <summary>
    /// Set when the legendary summon is picked, so the next pool leaves that card out; Showing
    /// clears it once those cards are dealt, and a later pool may offer it again.
    /// </summary>
    private bool legendaryTaken;
    /// <summary>
    /// Counts accepted taps only: an opening that closes with nothing drawn leaves it unchanged, so
    /// the new player's pool can still come next time.
    /// </summary>
    private int selectedCount;

    /// <summary>Scene setting: the weighted selection configuration.</summary>
    public SelectionConfigObject? SelectionConfigObject { get; set; }

    /// <summary>
    /// Feeds the pool's random options, the shuffle and the weighted draw alike.
    /// </summary>
    public Random Random { get; set; } = new();

    public int SelectedCount => selectedCount;

    private static HeroManager? Board => ManagerTable.GetHeroManager();

    private static UserData? User => BattleSave.User;

    public override void Show() => Showing().Forget();

    /// <summary>
    /// Draws no cards itself; it only brings the reroll button and its label in line with the
    /// rerolls used. With a limit of 2 and one used, the label ends in "(1/2)".
    /// </summary>
    public override void Regenerate()
    {
        var used = ManagerTable.GetFlowManager()?.GetRerollCount() ?? 0;
        var show = used < GameConstants.SelectionRerollLimit && !WaveTutorial.IsRunning();
        RerollButtonObj?.SetActive(show);
        RerollButtonText?.Value = string.Format(CultureInfo.InvariantCulture, "{0} ({1}/{2})", Say.Word(Keys.PopupSelectionReroll),
            GameConstants.SelectionRerollLimit - used, GameConstants.SelectionRerollLimit);
    }

    public override void Select(ISelectionEffect option, int index)
    {
        ArgumentNullException.ThrowIfNull(option);
        if (!IsSelectable)
        {
            return;
        }

        // Shut before anything is applied, so a second tap during the closing fade is turned away
        // by the check above.
        IsSelectable = false;
        selectedCount++;
        Battle.Frame.ManagerTable.GetUIManager()?.PlayButtonSound();
        WaveTutorial.Active()?.CompleteStepDoneByPlayer(WaveTutorialStep.SelectEffect, false);
        // The picked card's icon is where the reward effects start; an index outside the card list
        // falls back to the pop-up's own transform.
        var from = index >= 0 && index < SelectionElementList.Count ? SelectionElementList[index].GetIconTransform() : Transform;
        Apply(option, from);
        CloseAfterPick();
    }

    /// <summary>The pool of options by the first rule that holds: the tutorial's, a new player's first, or the full pool.</summary>
    public List<ISelectionEffect> BuildCandidates(out bool recommendEnchant)
    {
        recommendEnchant = false;
        var config = SelectionConfigObject;
        var board = Board;
        var deck = board?.GetDeckHeroData().Where(h => h is not null).ToList() ?? [];
        var grades = deck.Select(h => h.gradeType).Distinct().ToList();
        // A legendary hero can stand on the board without being in the deck, so its grade is added
        // here; otherwise neither the grade buffs nor the enchant option would take it into
        // account.
        if (board?.GetHeroesByCell().Values.Any(h => h.GetHeroData().gradeType == GradeType.Legendary) == true
            && !grades.Contains(GradeType.Legendary))
        {
            grades.Add(GradeType.Legendary);
        }

        if (WaveTutorial.IsRunning())
        {
            // One strength is drawn and shared by the three cards. Without one the pool is empty,
            // and Showing closes the pop-up at once.
            return config?.PickBuffEffect(Random) is { } strength
                ? [
                    new SelectionHeroTypeBuff(strength, BuffEffectType.AttackPower, HeroType.Wind),
                    new SelectionHeroTypeBuff(strength, BuffEffectType.AttackSpeed, HeroType.Poison),
                    new SelectionHeroTypeBuff(strength, BuffEffectType.AttackPower, HeroType.Fire),
                ]
                : [];
        }

        // A missing user counts as a new player, because null is not true.
        if (selectedCount == 0 && User?.GetProfile().IsCompletedChestTutorial() != true)
        {
            recommendEnchant = true;
            var first = new List<ISelectionEffect>();
            if (config?.PickBuffEffect(Random) is { } strength)
            {
                first.Add(new SelectionHeroTypeBuff(strength, BuffEffectType.AttackPower, HeroType.Wind));
            }

            first.Add(new SelectionEnchantSocket(grades));
            first.Add(new SelectionGainSummonCount(Random));
            return first;
        }

        return FullPool(config, board, deck, grades);
    }

    /// <summary>
    /// Holds the freeze frame by frame: a speed set elsewhere while this still updates is put back
    /// to zero.
    /// </summary>
    protected override void Update()
    {
        if (Time.TimeScale != 0f)
        {
            Time.TimeScale = 0f;
        }
    }

    private List<ISelectionEffect> FullPool(SelectionConfigObject? config, HeroManager? board, List<HeroData> deck, List<GradeType> grades)
    {
        var pool = new List<ISelectionEffect>();
        // Heroes already at their buff limit drop out, and the rest draw a strength separately, so
        // two cards can differ in strength. With no board the count is taken as zero.
        foreach (var hero in deck.Where(h => (board?.CountHeroTypeBuffs(h.heroType) ?? 0) < SelectionHeroTypeBuff.MaxCountPerHero))
        {
            if (config?.PickBuffEffect(Random) is { } strength)
            {
                pool.Add(new SelectionHeroTypeBuff(strength, hero.heroType, Random));
            }
        }

        foreach (var grade in grades.Where(g => (board?.CountGradeBuffs(g) ?? 0) < SelectionGradeTypeBuff.MaxCountPerGrade))
        {
            if (config?.PickBuffEffect(Random) is { } strength)
            {
                pool.Add(new SelectionGradeTypeBuff(strength, grade, Random));
            }
        }

        // A missing board passes this test and the enchant test below, since null is not true, but
        // fails the two "== 0" tests further down.
        if (board?.AreAllSocketsEnabled() != true)
        {
            pool.Add(new SelectionCreateSocket());
        }

        if (board?.AreAllSocketsFullyEnchanted() != true)
        {
            pool.Add(new SelectionEnchantSocket(grades));
        }

        // From here some options are added without a condition, so the full pool is never empty
        // even when the buffs and sockets are used up.
        pool.Add(new SelectionGainSummonCount(Random));
        pool.Add(new SelectionOverEnemyCount(Random));
        if (!legendaryTaken && OwnsLegendary())
        {
            pool.Add(new SelectionLegendarySummon());
        }

        pool.Add(new SelectionActiveSkill(ActiveSkillType.AllEnemyAttack, ActiveSkillDamage, ActiveSkillBossDamage));
        pool.Add(new SelectionSpawnTurret(TurretType.Missile));
        pool.Add(new SelectionSpawnTurret(TurretType.Slow, SlowTurretValue));
        if ((ManagerTable.GetFlowManager()?.GetChapter() ?? 0) > 1)
        {
            if (board?.CountSelections(SelectionType.ReplaceBuff) == 0)
            {
                pool.Add(new SelectionReplaceBuff(Random));
            }

            if (board?.CountSelections(SelectionType.DoubleAndHalf) == 0)
            {
                pool.Add(new SelectionDoubleAndHalf(Random));
            }
        }

        return pool;
    }

    /// <summary>
    /// True when the player's inventory holds at least one hero of the legendary grade; without a
    /// user or a legendary list it is false.
    /// </summary>
    private static bool OwnsLegendary() =>
        User is { } user && GlobalManagerTable.DataManager?.heroTypesByGrade.GetValueOrDefault(GradeType.Legendary) is { } legendary
        && legendary.Exists(user.GetInventory().HasHero);

    private async Task Showing()
    {
        // Ends the waits between cards when this object is destroyed, so dealing does not carry on
        // with cards that are gone.
        var token = DestroyCancellationToken;
        Regenerate();
        foreach (var group in AllCanvases())
        {
            Fade(group, 1f, FadeSeconds);
        }

        ViewButtonObj?.SetActive(!WaveTutorial.IsRunning());
        IsSelectable = false;
        var candidates = BuildCandidates(out var recommendEnchant);
        GameUtil.Shuffle(candidates, Random);
        var drawn = SelectionConfigObject?.PickSelections(candidates, selectedCount, SelectionElementList.Count, Random) ?? [];
        if (drawn.Count == 0)
        {
            // Nothing to offer: the game goes on as if the choice had been made.
            CloseAfterPick();
            return;
        }

        // Stays -1 when the enchant option is not among the drawn cards, which matches no index,
        // so no card is marked.
        var recommended = recommendEnchant ? drawn.FindIndex(o => o is SelectionEnchantSocket) : -1;
        for (var i = 0; i < SelectionElementList.Count; i++)
        {
            var card = SelectionElementList[i];
            // Slots beyond the draw are hidden: with three slots and two options, the slot at
            // index 2 goes inactive. Used cards start at scale zero for the tween below to grow.
            card.GameObject.SetActive(i < drawn.Count);
            if (i < drawn.Count)
            {
                card.Set(drawn[i], Select, i, i == recommended);
                card.Transform.LocalScale = Vector2.Zero;
            }
        }

        foreach (var card in SelectionElementList.Take(drawn.Count))
        {
            card.Transform.TweenScale(1f, CardSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
            UiSounds.Play(ResourceKeys.SoundNames.ShowSelection);
            // The gap is shorter than the growth, so cards overlap. With three cards the last
            // starts at 0.2 s and taps open at about 0.3 s, while it is still growing until 0.4 s.
            await GameTask.Delay(CardGapSeconds, ignoreTimeScale: true, token);
        }

        legendaryTaken = false;
        IsSelectable = true;
    }

    private void Apply(ISelectionEffect option, Transform from)
    {
        var board = Board;
        // There is no default case: an option type not listed changes nothing, yet the pop-up
        // still closes. A new kind of option needs its own case here.
        switch (option)
        {
            case SelectionHeroTypeBuff or SelectionGradeTypeBuff or SelectionReplaceBuff or SelectionDoubleAndHalf:
                // Not awaited, so closing does not wait for the buff to finish being applied.
                board?.AddAppliedSelection(option, true).Forget();
                break;
            case SelectionCreateSocket socket:
                board?.CreateRandomSockets(socket.socketCount);
                break;
            case SelectionGainSummonCount summon:
                board?.GainCreateCount(false, summon.summonCount, from.Position, 0.1f, 0f, null).Forget();
                break;
            case SelectionOverEnemyCount over:
                ManagerTable.GetEnemyManager()?.RaiseLimit(over.enemyCount, from.Position);
                break;
            case SelectionActiveSkill skill:
                ManagerTable.GetEnemyManager()?.UseActiveSkill(skill);
                break;
            case SelectionSpawnTurret turret:
                board?.SpawnTurret(turret);
                break;
            case SelectionEnchantSocket enchant:
                board?.EnchantRandomSocket(enchant);
                break;
            case SelectionLegendarySummon legendary:
                board?.AddSummonCountFromTransform(true, legendary.summonCount, from);
                legendaryTaken = true;
                break;
        }
    }

    /// <summary>Closes, then a moment later lets the game run at its speed again and summoning go on.</summary>
    private void CloseAfterPick()
    {
        ClosePopUp();
        foreach (var group in AllCanvases())
        {
            Fade(group, 0f, FadeSeconds);
        }

        // Must be unscaled: game time stands still here, so a scaled delay would never run out and
        // the game would stay frozen.
        After(FadeSeconds, unscaled: true, action: () =>
        {
            if (ManagerTable.GetFlowManager() is { } flow)
            {
                flow.SetGameSpeed(flow.GetGameSpeedStep());
            }

            // Same closing steps as HeroManager.OpenEffectChoice takes when the scene has no such
            // pop-up. OnHeroCreated switches the stone's gauges off while the level is still a
            // multiple of five, for example 10 but not 11.
            Board?.SetSummonEnabled(true);
            Board?.OnHeroCreated();
            Board?.RefreshSummonButton(false);
        });
    }
}
