/*
 * Fills the pop-up from the hero table and the user's save, and runs the level-up, purchase and
 * place-into-deck actions. OpenPopUp is also the redraw path: stepping to a neighbour and a
 * ChangeHeroData event both call it again while the pop-up is open. Shown holds the hero that the
 * button handlers act on. Level-up and purchase check the connection and then the price, and run
 * their writes through SaveWrites.RunOnce under a key made from the hero. Both work out the
 * achievement's rise before they change the hero, because the sum is taken from the inventory as
 * it stands.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tutorial;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Heroes;

/// <summary>
/// One hero in full: grade, description, stats, critical values, cards against the next level and the level-up
/// price. From here an owned hero is levelled up or placed into the current deck, and a legendary one not owned yet
/// is bought for gems. Opened from a Hero tab card it steps through the heroes of the same ownership.
/// </summary>
public sealed class HeroInfoPopUp : PopUp
{
    private readonly EventActionTable events = new();
    /// <summary>
    /// Filled when the pop-up opens from closed and kept while it stays open. A legendary hero
    /// bought while browsing the not-owned heroes therefore keeps its place in the list until the
    /// pop-up is closed and opened again.
    /// </summary>
    private readonly List<HeroType> browseList = [];
    private int browseIndex;
    /// <summary>
    /// Passed on by each reopening from inside, so the side arrows survive a step or a redraw.
    /// </summary>
    private bool browse;
    /// <summary>
    /// The arrow's resting place, recorded in Awake and handed to ViewMotion at each redraw.
    /// </summary>
    private Vector2 arrowPosition;

    public Button? LevelUpButton { get; set; }

    public Button? UseButton { get; set; }

    public Button? PurchaseButton { get; set; }

    public Button? NextButton { get; set; }

    public Button? PreviousButton { get; set; }

    /// <summary>Holding a finger on it previews the next level's rises.</summary>
    public EventTrigger? LevelUpPreviewTrigger { get; set; }

    public Image? GradeBackImage { get; set; }

    public HeroElement? HeroElement { get; set; }

    public GameObject? LevelPanelObj { get; set; }

    public Text? NameText { get; set; }

    public Text? DescriptionText { get; set; }

    public Text? GradeText { get; set; }

    public Text? FakeGradeText { get; set; }

    public Text? AttackPowerText { get; set; }

    public Text? AttackSpeedText { get; set; }

    public Text? CriticalDamageText { get; set; }

    public Text? CriticalProbText { get; set; }

    public Image? AttackPowerBackImage { get; set; }

    public Image? AttackSpeedBackImage { get; set; }

    public Image? AttackTargetBackImage { get; set; }

    public Image? AttackCriticalBackImage { get; set; }

    public Color StatusBackGeneralColor { get; set; } = UiPalette.PanelEdge;

    public Color StatusBackUpColor { get; set; } = UiPalette.Primary;

    public Text? AttackPowerRiseAmountText { get; set; }

    public Text? AttackSpeedRiseAmountText { get; set; }

    public Text? CriticalDamageRiseAmountText { get; set; }

    public Text? CountText { get; set; }

    public Image? CountGaugeImage { get; set; }

    public Color FullCountGaugeColor { get; set; } = UiPalette.Primary;

    public Color GeneralGaugeColor { get; set; } = UiPalette.Header;

    public Image? LevelUpArrow { get; set; }

    public Text? LevelUpPriceText { get; set; }

    public GameObject? MaxLevelPanel { get; set; }

    public GameObject? NotMaxLevelPanel { get; set; }

    public Image? LevelUpButtonImage { get; set; }

    public Sprite? LevelUpPossibleButtonSprite { get; set; }

    public Sprite? LevelUpImpossibleButtonSprite { get; set; }

    public GameObject? ActivePanel { get; set; }

    public GameObject? InactivePanel { get; set; }

    public GameObject? PurchaseButtonObj { get; set; }

    public GameObject? InactiveTextObj { get; set; }

    public GameObject? UseButtonObj { get; set; }

    public Text? PurchasePriceText { get; set; }

    public GameObject? RightArrow { get; set; }

    public GameObject? LeftArrow { get; set; }

    public Transform? ContentTrans { get; set; }

    /// <summary>
    /// Set in OpenPopUp once the hero is found in the table, and not cleared on closing. Code that
    /// reacts to events therefore has to test IsOpen as well.
    /// </summary>
    public HeroData? Shown { get; private set; }

    /// <summary>
    /// Hands out the live list, not a copy, so its contents change with the next opening.
    /// </summary>
    public IReadOnlyList<HeroType> GetBrowseList() => browseList;

    /// <summary>
    /// Gives up before anything opens when the argument is of another type or when the data or the
    /// user is missing. Called on an open pop-up, it redraws for the hero in the argument.
    /// </summary>
    public override void OpenPopUp(object? argument = null)
    {
        SetArgs(argument);
        if (Args is not HeroInfoPopUpArgs args || Data is not { } data || User is not { } user)
        {
            return;
        }

        browse = args.Browse;
        // Tested ahead of base.OpenPopUp so that it sees the state from before this call.
        // Rebuilding on a redraw would regroup the list after a purchase, as the hero shown has
        // then changed sides.
        if (!IsOpen)
        {
            BuildBrowseList(args.HeroType);
        }

        base.OpenPopUp(argument);
        // IndexOf gives -1 for a hero not in the list, which is raised to 0. In a list of five,
        // index 4 hides the right arrow and shows the left one.
        browseIndex = Math.Max(0, browseList.IndexOf(args.HeroType));
        RightArrow?.SetActive(browse && browseIndex < browseList.Count - 1);
        LeftArrow?.SetActive(browse && browseIndex > 0);
        CriticalDamageText?.Value = HeroTexts.Percent(user.GetProfile().GetCriticalDamage());
        CriticalProbText?.Value = HeroTexts.Percent(GameConstants.BaseCriticalProbability);
        if (!data.heroDataTable.TryGetValue(args.HeroType, out var hero))
        {
            return;
        }

        Shown = hero;
        HeroElement?.Set(hero);
        NameText?.Value = hero.GetName();
        DescriptionText?.Value = HeroTexts.Description(hero);
        GradeText?.Value = hero.GetGradeName();
        FakeGradeText?.Value = hero.GetGradeName();
        AttackPowerText?.Value = HeroTexts.Stat(hero.GetAttackPower());
        AttackSpeedText?.Value = HeroTexts.Stat(hero.GetAttackSpeed());
        GradeBackImage?.Color = ManagerTable.GetResourceManager()?.GetGradeColor(hero.gradeType) ?? Color.White;

        // Ownership and grade together choose the panels. An owned hero gets the active panel, and
        // the use button too unless it is legendary. One not owned gets the purchase button if
        // legendary and the inactive text if not.
        var owned = user.GetInventory().HasHero(hero.heroType);
        var legendary = hero.gradeType == GradeType.Legendary;
        ActivePanel?.SetActive(owned);
        LevelPanelObj?.SetActive(owned);
        InactivePanel?.SetActive(!owned);
        UseButtonObj?.SetActive(owned && !legendary);
        PurchaseButtonObj?.SetActive(!owned && legendary);
        InactiveTextObj?.SetActive(!owned && !legendary);
        if (PurchasePriceText is { } price)
        {
            price.Value = HeroTexts.Number(GameConstants.LegendaryHeroPrice);
            // Holding exactly the price counts as affordable.
            price.Color = user.GetAsset().GetGem() >= GameConstants.LegendaryHeroPrice ? Color.White : UiPalette.Unaffordable;
        }

        var state = HeroCardState.Of(hero);
        // ShowsArrow is false at the last level, while HasCardsForLevelUp looks at the cards
        // alone.
        ViewMotion.SetLevelUpArrow(LevelUpArrow?.Transform, arrowPosition, state.ShowsArrow, state.HasCardsForLevelUp);
        // With enough cards the rises are shown from the start, so the trigger is needed only
        // while cards are short.
        LevelUpPreviewTrigger?.GameObject.SetActive(!state.HasCardsForLevelUp);
        // Has to follow the assignment of Shown, which it reads, and it writes the description
        // again with or without the rise.
        ShowLevelUpPreview(state.HasCardsForLevelUp);
        CountText?.Value = state.CountText;
        if (CountGaugeImage is { } gauge)
        {
            // With 3 of 10 cards the text reads 3/10, the fill is 0.3 and the general colour is
            // used. From 10 cards on the fill stays at 1 in the full colour.
            gauge.FillAmount = state.GaugeFill;
            gauge.Color = state.HasCardsForLevelUp ? FullCountGaugeColor : GeneralGaugeColor;
        }

        RefreshLevelUpButton();
    }

    /// <summary>
    /// OnUseButton leaves through here too, so the lesson is also evaluated on the way to the deck
    /// pop-up.
    /// </summary>
    public override void ClosePopUp()
    {
        // Once a hero was looked at, the upgrade lesson may point at the Socket tab.
        if (ManagerTable.GetTutorialManager() is { } tutorial)
        {
            tutorial.EvaluateTutorial(LobbyTutorialType.UpgradeTutorial);
            tutorial.ShowTutorialIfAtStep(LobbyTutorialType.UpgradeTutorial, UpgradeTutorialStep.ClickSocketTap);
        }

        base.ClosePopUp();
    }

    /// <summary>The rises of the next level in green over the stat backgrounds, or the plain values.</summary>
    public void ShowLevelUpPreview(bool show)
    {
        if (Shown is not { } hero)
        {
            return;
        }

        foreach (var rise in new[] { AttackPowerRiseAmountText, AttackSpeedRiseAmountText, CriticalDamageRiseAmountText })
        {
            rise?.Color = UiPalette.Gain;
            rise?.GameObject.SetActive(show);
        }

        // Stays in the general colour in both states, as no rise text belongs to the target.
        AttackTargetBackImage?.Color = StatusBackGeneralColor;
        if (show)
        {
            AttackPowerRiseAmountText?.Value = hero.GetAttackPowerUpText();
            AttackSpeedRiseAmountText?.Value = hero.GetAttackSpeedUpText();
            // An empty rise text means there is nothing to announce for that stat, so its
            // background stays plain. The critical background has no such test and is lit with
            // each preview.
            AttackPowerBackImage?.Color = hero.GetAttackPowerUpText().Length == 0 ? StatusBackGeneralColor : StatusBackUpColor;
            AttackSpeedBackImage?.Color = hero.GetAttackSpeedUpText().Length == 0 ? StatusBackGeneralColor : StatusBackUpColor;
            CriticalDamageRiseAmountText?.Value = "+" + HeroTexts.Number(hero.GetCriticalRise());
            AttackCriticalBackImage?.Color = StatusBackUpColor;
            DescriptionText?.Value = HeroTexts.DescriptionWithRise(hero, StatusBackUpColor);
        }
        else
        {
            AttackPowerBackImage?.Color = StatusBackGeneralColor;
            AttackSpeedBackImage?.Color = StatusBackGeneralColor;
            AttackCriticalBackImage?.Color = StatusBackGeneralColor;
            DescriptionText?.Value = HeroTexts.Description(hero);
        }
    }

    /// <summary>The price in white or red by the coins, and the button's look by level, coins and cards.</summary>
    public void RefreshLevelUpButton()
    {
        if (Shown is not { } hero || User is not { } user)
        {
            return;
        }

        var state = HeroCardState.Of(hero);
        var price = hero.GetRequiredCoins();
        var enoughCoins = user.GetAsset().GetCoin() >= price;
        MaxLevelPanel?.SetActive(state.IsMaxLevel);
        NotMaxLevelPanel?.SetActive(!state.IsMaxLevel);
        if (LevelUpPriceText is { } text)
        {
            text.Value = HeroTexts.Number(price);
            text.Color = enoughCoins ? Color.White : UiPalette.Unaffordable;
        }

        // All three conditions must hold, but they change only the sprite. The button still takes
        // presses, so OnLevelUpButton can tell the player what is missing.
        var possible = !state.IsMaxLevel && enoughCoins && state.HasCardsForLevelUp;
        LevelUpButtonImage?.Sprite = possible ? LevelUpPossibleButtonSprite : LevelUpImpossibleButtonSprite;
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        Connect(LevelUpButton, OnLevelUpButton);
        Connect(UseButton, OnUseButton);
        Connect(PurchaseButton, OnPurchaseButton);
        Connect(NextButton, () => Step(1));
        Connect(PreviousButton, () => Step(-1));
        if (LevelUpPreviewTrigger is { } trigger)
        {
            // The preview lasts as long as the pointer is over the trigger; leaving it brings the
            // plain values back.
            trigger.Entry(EventTriggerType.PointerEnter).AddListener(_ => ShowLevelUpPreview(true));
            trigger.Entry(EventTriggerType.PointerExit).AddListener(_ => ShowLevelUpPreview(false));
        }

        // Read once, before any redraw hands the arrow to ViewMotion, since a later reading could
        // catch it in mid-motion. Without an arrow it is zero.
        arrowPosition = LevelUpArrow?.Transform.LocalPosition ?? Vector2.Zero;
        // Only registers the handler; OnEnable and OnDisable decide when the table listens.
        events.On<HeroType>(GlobalEventType.ChangeHeroData, OnHeroDataChanged);
    }

    protected override void OnEnable() => events.Subscribe();

    protected override void OnDisable() => events.Unsubscribe();

    /// <summary>
    /// Looked up on each use instead of being kept, so callers test it for null each time.
    /// </summary>
    private static GlobalDataManager? Data => ProgressionSave.Data;

    private static UserData? User => ProgressionSave.User;

    private static UIManager_Lobby? Lobby => ManagerTable.GetLobbyUIManager();

    /// <summary>The heroes of the table, in table order, owned or not owned alike with the hero opened.</summary>
    private void BuildBrowseList(HeroType hero)
    {
        // Cleared before the data check, so without data the list is empty and Step has nowhere to
        // go.
        browseList.Clear();
        if (Data is not { } data || User is not { } user)
        {
            return;
        }

        var owned = user.GetInventory().HasHero(hero);
        // Compares with the ownership of the hero opened: if heroes 1 and 3 of three are owned,
        // opening 3 lists 1 and 3, and opening 2 lists 2 alone.
        browseList.AddRange(data.heroDataTable.Keys.Where(type => user.GetInventory().HasHero(type) == owned));
    }

    private void Step(int direction)
    {
        PlayClickSound();
        var index = browseIndex + direction;
        // At either end the press makes its click sound and changes nothing.
        if (index < 0 || index >= browseList.Count)
        {
            return;
        }

        OpenPopUp(new HeroInfoPopUpArgs(browseList[index], browse));
        if (ContentTrans is { } content)
        {
            content.KillTweens();
            // A punch cut short can leave the content stretched, so the scale is put back before
            // the next one starts from it.
            content.LocalScale = Vector2.One;
            content.TweenPunchScale(new Vector2(0.03f, 0f), 0.1f, 1, 1f).SetEase(Ease.OutBack);
        }
    }

    private void OnHeroDataChanged(HeroType type)
    {
        // Without the IsOpen test, a change to the hero last looked at would open the closed
        // pop-up again.
        if (IsOpen && Shown?.heroType == type)
        {
            OpenPopUp(new HeroInfoPopUpArgs(type, browse));
        }
    }

    private void OnUseButton()
    {
        PlayClickSound();
        // A missing lobby gives null, which is not true, so it stops the action just as a failed
        // connection check does.
        if (Shown is not { } hero || Lobby?.CheckInternet(true) != true)
        {
            return;
        }

        // The hero is held in a local, so the next pop-up gets it whatever closing does to this
        // one.
        ClosePopUp();
        Lobby?.OpenPopUp<UpdateDeckPopUp>(new UpdateDeckPopUpArgs(hero));
    }

    private void OnLevelUpButton()
    {
        PlayClickSound();
        if (Shown is not { } hero || User is not { } user || Lobby?.CheckInternet(true) != true)
        {
            return;
        }

        // The checks run in the order level, cards, coins, and the first that fails gives the
        // message. At level 20 with too few coins the player sees just the toast for the last
        // level.
        var state = HeroCardState.Of(hero);
        if (state.IsMaxLevel)
        {
            SystemNotices.ShowToast(Words.ToastHeroMaxLevel);
            return;
        }

        if (!state.HasCardsForLevelUp)
        {
            SystemNotices.ShowToast(Words.ToastRequiredHeroAmount);
            return;
        }

        // The first callback runs the level-up, the second offers the pop-up for missing coins.
        // The hero's number in the key gives each hero its own.
        user.GetAsset().CheckAffordable(AssetType.Coin, hero.GetRequiredCoins(), 
            () => SaveWrites.RunOnce("hero-level-up/" + (int)hero.heroType, () => LevelUp(hero, user), cover: true),
            () => Lobby?.OpenPopUp<AssetlessPopUp>(new AssetlessPopUpArgs(AssetType.Coin)));
        if (ManagerTable.GetTutorialManager() is { } tutorial && tutorial.IsHeroTutorialRunning())
        {
            tutorial.NextStepIfAtStep(LobbyTutorialType.HeroTutorial, HeroTutorialStep.LevelUpHero, false);
        }
    }

    private void LevelUp(HeroData hero, UserData user)
    {
        var quest = user.GetQuest();
        // The +1 stands for the level about to be gained, so this must run before hero.LevelUp.
        // With owned levels adding up to 7 and a recorded 7 the rise is 1; a recorded 5 gives 3
        // and catches up. A recorded 9 gives -1, and nothing is added.
        var rise = OwnedLevelSum(user) - quest.GetAchievementProgress(AchievementType.AchieveHeroLevelSum).current + 1;
        if (rise > 0)
        {
            quest.AddAchievementProgress(AchievementType.AchieveHeroLevelSum, rise, null, false);
        }

        quest.AddDailyQuestProgress(DailyQuestType.UpgradeHero, 1, RaiseQuestLists, false);
        // Price and new level are read before the level-up, since both getters depend on the level
        // being left. The analytics event in the callback uses these stored values.
        var price = hero.GetRequiredCoins();
        var newLevel = hero.GetLevel() + 1;
        hero.LevelUp(() =>
        {
            GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.HeroLevelUp,
            [
                new AnalyticsParam(AnalyticsParamNames.UseAssetType, nameof(AssetType.Coin)),
                new AnalyticsParam(AnalyticsParamNames.UseAssetAmount, price),
                new AnalyticsParam(AnalyticsParamNames.HeroType, hero.heroType.ToString()),
                new AnalyticsParam(AnalyticsParamNames.HeroLevelString, HeroTexts.Number(newLevel)),
            ]);
            Raise(GlobalEventType.UpdateAssetAmount, AssetType.Coin);
            Lobby?.OpenPopUp<HeroLevelUpPopUp>(new HeroLevelUpPopUpArgs(hero.heroType));
            // The coins have changed, so the price colour and the button's look are worked out
            // again.
            RefreshLevelUpButton();
        });
    }

    private void OnPurchaseButton()
    {
        PlayClickSound();
        if (Shown is not { } hero || User is not { } user || Lobby?.CheckInternet(true) != true)
        {
            return;
        }

        user.GetAsset().CheckAffordable(AssetType.Gem, GameConstants.LegendaryHeroPrice, 
            () => SaveWrites.RunOnce("legendary-hero/" + (int)hero.heroType, () => Purchase(hero, user), cover: true),
            () => Lobby?.OpenPopUp<AssetlessPopUp>(new AssetlessPopUpArgs(AssetType.Gem)));
    }

    private void Purchase(HeroData hero, UserData user)
    {
        var quest = user.GetQuest();
        // The hero is not in the owned sum yet, so its start level is added by hand, and this has
        // to run before UpdateHero. If the sum and the record were both 40 and the start level 5,
        // the rise would be 5; after UpdateHero the hero would be counted twice.
        var rise = OwnedLevelSum(user) - quest.GetAchievementProgress(AchievementType.AchieveHeroLevelSum).current
            + InventorySaveData.StartLevel(GradeType.Legendary, 1);
        if (rise > 0)
        {
            quest.AddAchievementProgress(AchievementType.AchieveHeroLevelSum, rise,
                () => Raise(GlobalEventType.UpdateAchievementList, null), false);
        }

        // Its callback raises ChangeHeroData, which OnHeroDataChanged answers by redrawing the
        // open pop-up, now with the panels of an owned hero.
        user.GetInventory().UpdateHero(hero.heroType, hero.GetLevel(), 1, true,
            () => Raise(GlobalEventType.ChangeHeroData, hero.heroType), false);
        // The amount is a change, not a new total, hence the minus sign.
        user.GetAsset().ChangeAsset(AssetType.Gem, -GameConstants.LegendaryHeroPrice, true,
            () => Raise(GlobalEventType.UpdateAssetAmount, AssetType.Gem), false);
        if (ManagerTable.GetItemRewardManager() is { } rewards)
        {
            // Cleared first so that the grant below covers this hero's bundle alone.
            rewards.ClearRewards();
            rewards.AddReward(new RewardBundle(new RewardData(hero.heroType, 1)));
            rewards.GrantRewards(null, false);
        }
    }

    /// <summary>The levels of every owned hero added up, as the hero level achievement counts them.</summary>
    private static int OwnedLevelSum(UserData user)
    {
        var inventory = user.GetInventory();
        // Having an entry is not the same as owning the hero, so entries that fail HasHero are
        // left out of the sum.
        return inventory.GetHeroEntries().Values.Where(entry => inventory.HasHero(entry.heroType)).Sum(entry => entry.level);
    }

    private void RaiseQuestLists()
    {
        Raise(GlobalEventType.UpdateDailyQuestList, null);
        Raise(GlobalEventType.UpdateAchievementList, null);
    }

    /// <summary>
    /// Sends this pop-up as the sender; without an event manager the call does nothing.
    /// </summary>
    private void Raise(GlobalEventType type, object? payload) => GlobalManagerTable.EventManager?.Dispatch(type, this, payload);
}
