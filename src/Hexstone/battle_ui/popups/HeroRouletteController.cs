using System.Collections;
using System.Globalization;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Modes.Challenge;
using Hexstone.Profile;

namespace Hexstone.BattleUi.PopUps;

/// <summary>
/// The ranked game's start roulette: one distinct random usable hero per slot, a few re-draws of single slots
/// (more with the premium pass, and once more after a rewarded ad), and the start button that hands the drawn
/// heroes to the board as its deck and lets the rounds begin.
/// </summary>
public sealed class HeroRouletteController : Component
{
    public const float OpeningSeconds = 0.2f;
    public const float StartLockSeconds = 1.3f;
    public const float FadeOutSeconds = 0.5f;

    private readonly List<HeroType> heroPool = [];
    private readonly List<Graphic> allGraphics = [];
    private readonly EventActionTable eventHandlers = new();
    private HeroType[] selectedHeroTypes = [];
    private ScheduledCall? startUnlock;
    private int remainChangeCount;
    private bool isStarted;
    private bool isAdPaid;

    public Button? RewardAdsButton { get; set; }

    public Button? StartButton { get; set; }

    public HeroRoulette[] RuneRoulettes { get; set; } = [];

    public Text? RemainChangeCountText { get; set; }

    public Text? AdsRewardCountText { get; set; }

    public Button? AdsRewardButton { get; set; }

    /// <summary>The dice of every draw; tests set a seeded one.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Runs after the drawn heroes became the deck: the scene starts its rounds here.</summary>
    // Set by the ranked game's starter when the scene starts, not by the builder.
    [OptionalWire]
    public Action? OnStarted { get; set; }

    public IReadOnlyList<HeroType> GetSelectedHeroTypes() => selectedHeroTypes;

    public IReadOnlyList<HeroType> GetHeroPool() => heroPool;

    public int GetRemainChangeCount() => remainChangeCount;

    /// <summary>The hero types the player owns, in the order of the hero table.</summary>
    public static List<HeroType> CollectUsableHeroes()
    {
        var inventory = BattleSave.User?.GetInventory();
        return [.. (GlobalManagerTable.DataManager?.heroDataTable.Keys ?? []).Where(t => inventory?.HasHero(t) == true)];
    }

    /// <summary>Re-draws one slot: never its own hero again, never one shown in another slot.</summary>
    public void ChangeSlot(int slot)
    {
        if (slot < 0 || slot >= RuneRoulettes.Length || !RuneRoulettes[slot].IsReady() || remainChangeCount < 1 || heroPool.Count == 0)
        {
            return;
        }

        startUnlock?.Cancel();
        StartButton?.Interactable = false;
        startUnlock = After(StartLockSeconds, () => StartButton?.Interactable = true);
        remainChangeCount--;
        RefreshChangeCount();
        var old = selectedHeroTypes[slot];
        var drawn = RuneRoulettes[slot].Spin(heroPool);
        if (!heroPool.Contains(old))
        {
            heroPool.Add(old);
        }

        selectedHeroTypes[slot] = drawn;
        heroPool.Remove(drawn);
    }

    /// <summary>The extra changes are paid once; the button rests while the ad shows and comes back if it paid nothing.</summary>
    public void WatchAdForChanges()
    {
        if (isAdPaid || GlobalManagerTable.AdManager is not { } ads)
        {
            return;
        }

        AdsRewardButton?.Interactable = false;
        ads.ShowRewarded(RewardAdsType.AddRuneChangeCount, () => AdsRewardButton?.Interactable = !isAdPaid);
    }

    public void OnCompleteRewardAds(RewardAdsType placement)
    {
        if (placement != RewardAdsType.AddRuneChangeCount || isAdPaid)
        {
            return;
        }

        isAdPaid = true;
        remainChangeCount += GameConstants.RouletteAdChangeCount;
        RefreshChangeCount();
        AdsRewardButton?.Interactable = false;
    }

    public void OnStartButton()
    {
        if (isStarted)
        {
            return;
        }

        isStarted = true;
        StartRoutine(StartGame());
    }

    protected override void Awake()
    {
        allGraphics.AddRange(GameObject.GetComponentsInChildren<Graphic>(includeInactive: true));
        selectedHeroTypes = new HeroType[RuneRoulettes.Length];
        AdsRewardCountText?.Value = Say.Word(TimedRoundWords.AdForChanges)
            .Replace("&x", GameConstants.RouletteAdChangeCount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Wire(RewardAdsButton, WatchAdForChanges);
        Wire(StartButton, OnStartButton);
        foreach (var slot in RuneRoulettes)
        {
            slot.Random = Random;
            slot.UsableHeroes = CollectUsableHeroes;
        }

        eventHandlers.On<RewardAdsType>(GlobalEventType.CompleteRewardAds, OnCompleteRewardAds);
    }

    protected override void OnEnable()
    {
        eventHandlers.Subscribe();
    }

    protected override void OnDisable()
    {
        eventHandlers.Unsubscribe();
    }

    protected override void Start() => StartRoutine(Opening());

    private static void Wire(Button? button, Action action)
    {
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(action);
    }

    private void RefreshChangeCount()
    {
        RemainChangeCountText?.Value = Say.Word(TimedRoundWords.ChangesLeft)
            .Replace("&x", remainChangeCount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        foreach (var slot in RuneRoulettes)
        {
            slot.SetChangeButtonInteractable(remainChangeCount > 0);
        }
    }

    private IEnumerator Opening()
    {
        StartButton?.Interactable = false;
        remainChangeCount = GameConstants.RouletteChangeCount
            + (BattleSave.User?.GetProfile().IsActivePremiumPass() == true ? GameConstants.RouletteBonusChangeCount : 0);
        RefreshChangeCount();
        yield return new WaitForSeconds(OpeningSeconds);
        heroPool.Clear();
        heroPool.AddRange(CollectUsableHeroes());
        for (var slot = 0; slot < RuneRoulettes.Length; slot++)
        {
            SpinSlot(slot);
            yield return null;
        }

        yield return new WaitForSeconds(StartLockSeconds);
        StartButton?.Interactable = true;
    }

    /// <summary>A slot with no hero left to draw keeps the deck's hero it shows.</summary>
    private void SpinSlot(int slot)
    {
        if (slot < 0 || slot >= RuneRoulettes.Length)
        {
            return;
        }

        if (heroPool.Count == 0)
        {
            var deck = Modes.RankGame.ManagerTable.GetHeroManager()?.GetDeckHeroData();
            selectedHeroTypes[slot] = deck is not null && slot < deck.Count && deck[slot] is { } hero ? hero.heroType : selectedHeroTypes[slot];
            return;
        }

        var drawn = RuneRoulettes[slot].Spin(heroPool);
        selectedHeroTypes[slot] = drawn;
        heroPool.Remove(drawn);
    }

    private IEnumerator StartGame()
    {
        foreach (var graphic in allGraphics)
        {
            graphic.TweenFade(0f, FadeOutSeconds);
        }

        Modes.RankGame.ManagerTable.GetHeroManager()?.SetDeck(selectedHeroTypes);
        yield return new WaitForSeconds(FadeOutSeconds);
        OnStarted?.Invoke();
        GameObject.SetActive(false);
    }
}
