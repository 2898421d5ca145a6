using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Modes.Wave;

/// <summary>
/// The Wave board. Normal summons come from a gauge that fills with game time (one per 100 points, 10 points a
/// second, faster with StageGainSummon heroes); a random summon is drawn by weight, favouring attackers early and,
/// in the first chapter, types not yet on the board; every fifth board level opens the Wave effect choice.
/// </summary>
public class HeroManager : Battle.Board.HeroManager
{
    public const float ChargeFull = 100f;
    public const float BaseChargeRate = 10f;
    public const float HeroChargeDelaySeconds = 0.3f;
    public const float EffectChoiceDelaySeconds = 0.3f;
    private const int ChoiceLevelStep = 5;
    private const int OpenBoardHeroCount = 5;
    private const int OpenBoardSummonCount = 8;
    private const string MergeLockedWord = "MergeLocked";

    private static readonly HeroType[] TutorialHeroTypes =
    [
        HeroType.Ice, HeroType.Fire, HeroType.Wind, HeroType.Poison, HeroType.Thunder, HeroType.Fire, HeroType.Iron, HeroType.Poison,
        HeroType.Fire, HeroType.Wind, HeroType.Poison, HeroType.Thunder, HeroType.Wind, HeroType.Ice, HeroType.Ice, HeroType.Wind,
    ];

    private static readonly Vector2[] TutorialCells = [new(1, 2), new(1, 3), new(3, 2), new(1, 1), new(2, 3), new(2, 1)];

    private static readonly WaveTutorialStep[] AdditionalSummonSteps =
    [
        WaveTutorialStep.AdditionalSummon1, WaveTutorialStep.AdditionalSummon2, WaveTutorialStep.AdditionalSummon3,
        WaveTutorialStep.AdditionalSummon4,
    ];

    private static readonly WaveTutorialStep[] AdditionalMergeSteps =
    [
        WaveTutorialStep.AdditionalMerge1, WaveTutorialStep.AdditionalMerge2, WaveTutorialStep.AdditionalMerge3,
        WaveTutorialStep.AdditionalMerge4,
    ];

    private static readonly WaveTutorialStep[] LegendarySteps =
        [WaveTutorialStep.MergeForLegendarySummon, WaveTutorialStep.LegendarySummonDescription];

    private float summonCharge;
    private float summonChargeBonusRate;
    private float waveAttackBonus;
    private int summonIndex;
    private int fullBoardSummonCount;

    /// <summary>Scene setting: the hand that points at the summon button in the tutorial game.</summary>
    public GameObject? SummonGuideHandObj { get; set; }

    public float SummonChargeRate { get; set; } = BaseChargeRate;

    /// <summary>The first chapter before its first boss.</summary>
    public static bool IsEarlyPhase() =>
        ManagerTable.GetFlowManager() is { } flow && flow.GetChapter() == 1 && flow.GetWave() < GameConstants.BossWaveInterval;

    /// <summary>A draw by weight: the first entry, in insertion order, whose running sum passes a roll below the total.</summary>
    public static HeroType PickWeightedHeroType(IReadOnlyList<KeyValuePair<HeroType, int>> weights, Random random)
    {
        ArgumentNullException.ThrowIfNull(weights);
        ArgumentNullException.ThrowIfNull(random);
        var total = weights.Sum(w => w.Value);
        if (total > 0)
        {
            var roll = random.Next(total);
            var sum = 0;
            foreach (var (type, weight) in weights)
            {
                sum += weight;
                if (sum > roll)
                {
                    return type;
                }
            }
        }

        throw new InvalidOperationException("Invalid weights: could not determine a HeroType.");
    }

    /// <summary>Whole hundreds of charge become summons; what is left over is dropped.</summary>
    public void ConvertCharge()
    {
        var gained = (int)(summonCharge / ChargeFull);
        summonCount += gained;
        summonCharge = 0f;
        if (gained >= 1)
        {
            Battle.Frame.ManagerTable.GetUIManager()?.PunchSummonButton(false);
        }

        RefreshSummonButton(false);
    }

    /// <summary>Each StageGainSummon hero on the board speeds the charge by its effect value in percent of the base rate.</summary>
    public void RefreshChargeBonus()
    {
        var givers = heroesByCell.Values.Where(h => h.GetHeroData().heroType == HeroType.StageGainSummon).ToList();
        summonChargeBonusRate = givers.Count == 0
            ? 0f
            : GetHeroData(HeroType.StageGainSummon).effectValue1 * givers.Count * SummonChargeRate * 0.01f;
    }

    public override void RefreshBoard()
    {
        base.RefreshBoard();
        RefreshChargeBonus();
    }

    public override float GetAttackBonus() => waveAttackBonus;

    /// <summary>A hero's summon gain arrives as charge points a moment later.</summary>
    public override void GainSummonCountFromHero(float amount) => After(HeroChargeDelaySeconds, () => GainCharge(amount));

    public override void OnHeroCreated()
    {
        if (level % ChoiceLevelStep == 0)
        {
            (Stone as Stone)?.OffAllGauge();
        }
    }

    /// <summary>While a tutorial step is being put on screen, the summon button waits for it.</summary>
    public override void Summon()
    {
        if (WaveTutorial.Active()?.IsPresenting() == true)
        {
            return;
        }

        base.Summon();
    }

    public override void OpenLegendarySummon()
    {
        base.OpenLegendarySummon();
        WaveTutorial.Active()?.CompleteStepIfCurrent(WaveTutorialStep.LegendarySummonDescription, true);
    }

    public override Hero? SummonRandomHero(Vector2 cell, bool playAppear)
    {
        var free = socketsByCell.Count - heroesByCell.Count;
        var tutorial = WaveTutorial.Active();
        if (tutorial is not null && !tutorial.CompleteStepIfCurrent(WaveTutorialStep.FirstSummon, false)
            && !tutorial.CompleteStepIfCurrent(WaveTutorialStep.ForceSummon, false))
        {
            tutorial.CompleteStepIfCurrentAny(AdditionalSummonSteps, true);
        }

        var candidates = new List<KeyValuePair<HeroType, int>>();
        var openBoard = !IsEarlyPhase() || (free == 2 && fullBoardSummonCount != 0);
        foreach (var data in deckHeroData.Where(d => d is not null).Select(d => GetHeroData(d.heroType)))
        {
            var candidate = openBoard
                ? (heroesByCell.Count >= OpenBoardHeroCount && totalSummonCount > OpenBoardSummonCount) || data.IsAttacker()
                : !heroesByCell.Values.Any(h => h.GetHeroData().heroType == data.heroType);
            if (candidate)
            {
                candidates.Add(new(data.heroType, data.GetSummonWeight()));
            }
        }

        if (candidates.Count == 0)
        {
            candidates.AddRange(deckHeroData.Where(d => d is not null).Select(d => new KeyValuePair<HeroType, int>(d.heroType,
                GetHeroData(d.heroType).GetSummonWeight())));
        }

        var chosen = GetHeroData(PickWeightedHeroType(candidates, Random));

        if (tutorial is not null)
        {
            (cell, chosen) = ScriptTutorialSummon(tutorial, cell, chosen, free);
        }
        else if (free <= 2 && PairForFullBoard() is { } pair)
        {
            // A board about to fill must hold two to merge: a full board of different types could never change again
            // (the first chapter's new-types-first rule makes one on a board of six). The summon that leaves one
            // socket free already makes the pair, since a legendary hero may be the one that takes the last socket.
            chosen = pair;
        }

        if (IsUseTestHeroType)
        {
            chosen = GetHeroData(TestHeroType);
        }

        var hero = CreateHero(chosen, cell, playAppear);
        summonIndex++;
        ExplainFullBoard();

        if (IsBoardFull())
        {
            fullBoardSummonCount++;
        }

        return hero;
    }

    /// <summary>
    /// The tutorial explains the full board, lifted above its dimming, as soon as the board is full while that step
    /// is due: after the summon that fills it, or at once for a board that was filled before the step came. A board
    /// filled before the crowd warning came passes the warning, whose summons it no longer needs: a board that strong
    /// may never let forty enemies gather, and the tutorial would wait for ever.
    /// </summary>
    public void ExplainFullBoard()
    {
        if (!IsBoardFull() || WaveTutorial.Active() is not { } tutorial || tutorial.IsStepShowing())
        {
            return;
        }

        tutorial.CompleteStepIfCurrent(WaveTutorialStep.EnemyCountWarning, false);
        if (tutorial.ShowStepIfCurrent(WaveTutorialStep.FullHero))
        {
            tutorial.GetTutorialHelper()?.LiftBoard();
        }
    }

    /// <summary>The base's creation, then the banner announces the hero.</summary>
    public override void CreateSelectedLegendary(HeroType type, Vector2 cell)
    {
        base.CreateSelectedLegendary(type, cell);
        if (ManagerTable.GetUIManager()?.SpawnLegendaryPanel is { } banner)
        {
            banner.SetHero(type);
            banner.Show();
        }
    }

    protected override void OpenLegendaryChoice(Transform anchor, Vector2 cell, bool showAtOnce) =>
        ManagerTable.GetUIManager()?.OpenPopUp<SelectLegendaryHeroPopUp>(new SelectLegendaryHeroPopUpArgs(anchor, cell, showAtOnce));

    public override void MergeHeroes(Vector2 cell, Hero dragged, Hero target)
    {
        if (WaveTutorial.Active() is { } tutorial && TutorialMergeRefusal(tutorial) is { } reason)
        {
            ManagerTable.GetUIManager()?.ShowToast(reason);
            return;
        }

        base.MergeHeroes(cell, dragged, target);
        if (IsEarlyPhase() && (socketsByCell.Count - heroesByCell.Count > summonCount || fullBoardSummonCount == 0))
        {
            ManagerTable.GetUIManager()?.ShowRecommendSummonToast();
        }
    }

    /// <summary>The board's attack bonus follows the merge-up upgrade; every fifth level brings the effect choice.</summary>
    public override void LevelUp(int levels)
    {
        var before = level;
        var after = before + levels;
        var mergeUp = Registry.mergeUpDataTable.GetValueOrDefault(User.GetProfile().GetMergeUpLevel())?.mergeUpAttackPower ?? 0;
        waveAttackBonus = mergeUp * after;
        base.LevelUp(levels);
        if (before / ChoiceLevelStep != after / ChoiceLevelStep)
        {
            After(EffectChoiceDelaySeconds, OpenEffectChoice);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (ManagerTable.GetFlowManager() is not { } flow || !flow.IsPlaying())
        {
            return;
        }

        summonCharge += Time.DeltaTime * (SummonChargeRate + summonChargeBonusRate);
        ManagerTable.GetUIManager()?.SummonChargeGauge?.FillAmount = Math.Min(1f, summonCharge / ChargeFull);
        if (summonCharge >= ChargeFull)
        {
            ConvertCharge();
        }

        if (!WaveTutorial.IsRunning())
        {
            SummonGuideHandObj?.SetActive(false);
        }
    }

    /// <summary>
    /// The word that says why the tutorial refuses this merge, or none when it lets it through (with the step
    /// bookkeeping of that merge). The merge the merge step asks for counts also while its words still type.
    /// </summary>
    private static string? TutorialMergeRefusal(TutorialManager tutorial)
    {
        if (tutorial.IsStepAhead(WaveTutorialStep.Merge) || (tutorial.IsCurrentStep(WaveTutorialStep.Merge) && !tutorial.IsStepShowing()))
        {
            return WaveTutorialBuilder.WordOf(MergeLockedWord);
        }

        if (tutorial.IsCurrentStep(WaveTutorialStep.Merge))
        {
            tutorial.CompleteStepDoneByPlayer(WaveTutorialStep.Merge, true);
            tutorial.GetTutorialHelper()?.LiftStoneAndHeroes();
            return null;
        }

        if (ManagerTable.GetEnemyManager()?.GetBossRemovedCount() > 0)
        {
            tutorial.CompleteStepIfCurrent(WaveTutorialStep.MergeForLegendarySummon, true);
        }
        else
        {
            tutorial.CompleteStepIfCurrentAny(AdditionalMergeSteps, true);
        }

        return null;
    }

    /// <summary>
    /// The tutorial's first heroes come on fixed cells with fixed types; later, when the board is about to fill
    /// without a pair to merge, the new hero matches one already there.
    /// </summary>
    private (Vector2 Cell, HeroData Data) ScriptTutorialSummon(TutorialManager tutorial, Vector2 cell, HeroData chosen, int free)
    {
        if (summonIndex < TutorialCells.Length)
        {
            cell = TutorialCells[summonIndex];
        }

        if (summonIndex < TutorialHeroTypes.Length)
        {
            return (cell, GetHeroData(TutorialHeroTypes[summonIndex]));
        }

        var nearlyFull = free == 1 || (free == 2 && tutorial.IsCurrentStepAny(LegendarySteps));
        return (cell, nearlyFull ? PairForFullBoard() ?? chosen : chosen);
    }

    /// <summary>
    /// While no two heroes of the board that are not legendary share a type: a deck type some hero on the board has,
    /// drawn uniformly, so the next hero makes a pair. None while a pair stands or no deck type is on the board.
    /// </summary>
    private HeroData? PairForFullBoard()
    {
        var plain = heroesByCell.Values.Select(h => h.GetHeroData()).Where(d => d.gradeType != GradeType.Legendary).ToList();
        if (plain.GroupBy(d => d.heroType).Any(g => g.Count() > 1))
        {
            return null;
        }

        var onBoard = heroesByCell.Values.Select(h => h.GetHeroData().heroType).ToHashSet();
        var matching = deckHeroData.Where(d => d is not null && onBoard.Contains(d.heroType)).Select(d => d.heroType).Distinct().ToList();
        return matching.Count == 0 ? null : GetHeroData(matching[Random.Next(matching.Count)]);
    }

    private void GainCharge(float amount)
    {
        summonCharge += amount;
        Battle.Frame.ManagerTable.GetUIManager()?.PunchSummonButton(false);
    }

    /// <summary>
    /// Freezes the game for the effect choice; a scene without the choice lets play and summoning go on at once.
    /// </summary>
    private void OpenEffectChoice()
    {
        if (ManagerTable.GetFlowManager() is not { } flow || !flow.IsPlaying())
        {
            return;
        }

        if (ManagerTable.GetUIManager() is { } ui && ui.HasPopUp<SelectEffectPopUp>())
        {
            Time.TimeScale = 0f;
            ui.OpenPopUp<SelectEffectPopUp>();
            return;
        }

        isSummonEnabled = true;
        OnHeroCreated();
        RefreshSummonButton(false);
    }
}
