/*
 * Fills the Hero tab from the hero table and the player's inventory, taking cards from four pools.
 * Refresh hides the cards of the previous pass, places new ones, then updates the critical damage
 * header, the deck tab and the alarm. UpdateHeroPanel events redo all of that, whereas
 * ChangeHeroData events renew only the header and the alarm. The info bubble runs apart from this:
 * its button opens it, and Update moves it and closes it on the next press.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Lobby.Shell.Tutorial;
using Hexstone.Profile;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Heroes;

/// <summary>
/// The Hero tab: every hero as a card, owned ones first in their own section with level and cards, then the
/// legendary heroes once more; the player's critical damage with an info bubble; the deck chooser; and the tab's
/// alarm, lit while an owned hero has the cards for a level-up.
/// </summary>
public sealed class MainHeroPanel : MainTapPanel
{
    private readonly EventActionTable events = new();
    /// <summary>
    /// Both maps are refilled by Refresh and returned directly by the getters, so a caller holding
    /// one sees it change. A legendary hero has an entry in each, pointing to two different cards.
    /// </summary>
    private readonly Dictionary<HeroType, HeroElement> heroCards = [];
    private readonly Dictionary<HeroType, HeroElement> legendaryCards = [];
    /// <summary>
    /// Records what Place has activated, so the next Refresh knows which cards to hide.
    /// </summary>
    private readonly List<GameObject> shownCards = [];

    public Button? CriticalInfoButton { get; set; }

    public TapController? DeckTapController { get; set; }

    public ObjectPool? ActiveHeroElementPool { get; set; }

    public ObjectPool? ActiveLegendaryHeroElementPool { get; set; }

    public ObjectPool? InactiveHeroElementPool { get; set; }

    public ObjectPool? InactiveLegendaryHeroElementPool { get; set; }

    /// <summary>The parents the four pools place their cards under, in the same order.</summary>
    public RectTransform?[] CardParents { get; set; } = new RectTransform?[4];

    public Text? CriticalDamageText { get; set; }

    public Transform? CriticalInfoTrans { get; set; }

    public Transform? CriticalInfoFollowSpot { get; set; }

    public GameObject? AlarmObject { get; set; }

    // The tab bar's lock badge marks the locked tab.
    [OptionalWire]
    public GameObject? LockObject { get; set; }

    public RectTransform? AllHeroLayoutRect { get; set; }

    public RectTransform? LegendaryLayoutRect { get; set; }

    public IReadOnlyDictionary<HeroType, HeroElement> GetHeroCards() => heroCards;

    public IReadOnlyDictionary<HeroType, HeroElement> GetLegendaryCards() => legendaryCards;

    /// <summary>
    /// Old cards are hidden and the maps emptied before the data check, so without user data the
    /// tab ends up empty rather than outdated.
    /// </summary>
    public override void Refresh()
    {
        foreach (var card in shownCards)
        {
            card.SetActive(false);
        }

        shownCards.Clear();
        heroCards.Clear();
        legendaryCards.Clear();
        if (GlobalManagerTable.DataManager is not { UserData.HasParts: true } data)
        {
            return;
        }

        var inventory = data.UserData.GetInventory();
        foreach (var hero in data.heroDataTable.Values)
        {
            var owned = inventory.HasHero(hero.heroType);
            // The number picks the entry in CardParents: 0 owned, 1 owned legendary, 2 not owned,
            // 3 not owned legendary. An unowned legendary hero thus gets one card under parent 2
            // and a second under parent 3.
            Place(owned ? ActiveHeroElementPool : InactiveHeroElementPool, owned ? 0 : 2, hero, heroCards);
            if (hero.gradeType == GradeType.Legendary)
            {
                Place(owned ? ActiveLegendaryHeroElementPool : InactiveLegendaryHeroElementPool, owned ? 1 : 3, hero, legendaryCards);
            }
        }

        RefreshCriticalHeader();
        if (DeckTapController is { } decks)
        {
            // The index has to be set first, since SelectStartTap takes no argument and opens the
            // stored one.
            decks.SetStartTapIndex(data.UserData.GetProfile().GetNowDeckIndex());
            decks.SelectStartTap();
        }

        RefreshAlarm();
    }

    /// <summary>The alarm while an owned hero can level up, once the first tutorials are done; the lock before.</summary>
    public void RefreshAlarm()
    {
        // Without a tutorial manager this is false, which shows the lock and keeps the alarm off.
        // The heroes are searched only when it is true.
        var tutorialsDone = ManagerTable.GetTutorialManager() is { } tutorial
            && tutorial.IsSocketTutorialCompleted() && tutorial.IsChestTutorialCompleted();
        AlarmObject?.SetActive(tutorialsDone && HasLevelUpReady());
        LockObject?.SetActive(!tutorialsDone);
    }

    /// <summary>Some owned hero below the last level holds the cards its next level takes.</summary>
    public static bool HasLevelUpReady()
    {
        // The pattern also fails when the data manager or its user data is null, so the inventory
        // is not touched in those cases.
        if (GlobalManagerTable.DataManager is not { UserData.HasParts: true } data)
        {
            return false;
        }

        var inventory = data.UserData.GetInventory();
        return data.heroDataTable.Values.Any(hero => inventory.HasHero(hero.heroType) && HeroCardState.Of(hero).ShowsArrow);
    }

    public void RefreshCriticalHeader()
    {
        if (CriticalDamageText is { } text && GlobalManagerTable.DataManager?.UserData is { HasParts: true } user)
        {
            text.Value = Say.Word(Words.HeroCriticalHeader)
                .Replace("{a}", HeroTexts.Number(user.GetProfile().GetCriticalDamage()), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Refresh returns early without user data and then skips its own alarm update, so the alarm is
    /// renewed here as well. The layout comes last because it depends on the cards just placed.
    /// </summary>
    public void Rebuild()
    {
        Refresh();
        RefreshAlarm();
        RebuildLayouts();
    }

    public override void OnClose()
    {
        base.OnClose();
        HideCriticalInfo();
    }

    protected override void Awake()
    {
        base.Awake();
        // Handlers are entered in the table before Subscribe is called; OnDestroy takes them off
        // again.
        events.On(GlobalEventType.UpdateHeroPanel, () => Rebuild());
        events.On(GlobalEventType.ChangeHeroData, () =>
        {
            RefreshCriticalHeader();
            RefreshAlarm();
        });
        events.Subscribe();

        UiBuild.Bind(CriticalInfoButton, ShowCriticalInfo);
        // Starts the bubble at scale zero, so that its first opening grows from nothing.
        CriticalInfoTrans?.LocalScale = Vector2.Zero;
        if (ManagerTable.GetTutorialManager() is { } tutorial)
        {
            // Both tutorials are evaluated before RefreshAlarm below asks whether they are
            // completed.
            tutorial.EvaluateTutorial(LobbyTutorialType.SocketTutorial);
            tutorial.EvaluateTutorial(LobbyTutorialType.ChestTutorial);
        }

        RefreshAlarm();
    }

    protected override void OnEnable() => StartRoutine(RebuildLayoutsNextFrame());

    protected override void OnDisable() => HideCriticalInfo();

    protected override void OnDestroy() => events.Unsubscribe();

    protected override void Update()
    {
        if (CriticalInfoTrans is not { } bubble || !bubble.GameObject.ActiveSelf)
        {
            return;
        }

        // Copied each frame while the bubble is open, so it stays with its spot when the content
        // moves.
        if (CriticalInfoFollowSpot is { } spot)
        {
            bubble.Position = spot.Position;
        }

        if (Input.GetPointerDown())
        {
            HideCriticalInfo();
        }
    }

    /// <summary>
    /// Adds one card for the hero. If the pool is missing or gives no card, the hero is left out of
    /// the map without an error.
    /// </summary>
    private void Place(ObjectPool? pool, int parent, HeroData hero, Dictionary<HeroType, HeroElement> cards)
    {
        if (pool?.GetNext(Vector2.Zero, CardParents[parent]) is not { } card || card.GetComponent<HeroElement>() is not { } element)
        {
            return;
        }

        element.Set(hero);
        // A reused card may still have an old place among its siblings. Moving each one to the end
        // as it is set makes the display order follow the hero table.
        card.Transform.SetAsLastSibling();
        card.Transform.LocalScale = Vector2.One;
        cards.TryAdd(hero.heroType, element);
        shownCards.Add(card);
    }

    private void ShowCriticalInfo()
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        if (CriticalInfoTrans is not { } bubble)
        {
            return;
        }

        bubble.GameObject.SetActive(true);
        // Ends a running tween first, so two of them do not work on the scale at once.
        bubble.KillTweens();
        bubble.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    private void HideCriticalInfo()
    {
        if (CriticalInfoTrans is { } bubble)
        {
            // Without this, an opening tween still under way would scale the bubble up again after
            // the reset to zero.
            bubble.KillTweens();
            bubble.LocalScale = Vector2.Zero;
            bubble.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Waits one frame after enabling, so that changes made during the current frame are part of
    /// the layout.
    /// </summary>
    private IEnumerator RebuildLayoutsNextFrame()
    {
        yield return null;
        RebuildLayouts();
    }

    private void RebuildLayouts()
    {
        // Forces the layout from the tab's root downwards; a transform of another kind is left
        // alone.
        if (Transform is RectTransform root)
        {
            LayoutRebuilder.ForceRebuild(root);
        }
    }
}
