namespace Hexstone.Framework;

/// <summary>Ids of the global event bus, numbered without gaps.</summary>
public enum GlobalEventType
{
    /// <summary>An attendance reward was claimed.</summary>
    GainAttendanceReward = 0,

    /// <summary>An enemy is destroyed. Argument: the enemy.</summary>
    DestroyEnemy = 1,

    /// <summary>Nothing raises this id; it keeps its number.</summary>
    DamageToEnemy = 2,

    /// <summary>A board hero is pressed or dragged. Argument: the hero.</summary>
    PickUpHero = 3,

    /// <summary>The pressed hero is released, a socket or the board background is touched, or the board is rearranged.</summary>
    PickDownHero = 4,

    /// <summary>The current deck changed. Argument: int: new deck index.</summary>
    ChangeNowDeckIndex = 5,

    /// <summary>A deck slot is chosen to receive a hero. Argument: int: slot index in the deck.</summary>
    ChangeHeroInDeck = 6,

    /// <summary>A deck's heroes were changed. Argument: int: deck index.</summary>
    ChangeDeckData = 7,

    /// <summary>Nothing raises this id; it keeps its number.</summary>
    UseHeroElement = 8,

    /// <summary>Nothing raises this id; it keeps its number.</summary>
    FinishUseHeroElement = 9,

    /// <summary>Nothing raises this id; it keeps its number.</summary>
    ClickUpdateDeckElement = 10,

    /// <summary>Nothing raises this id; it keeps its number.</summary>
    ChangeDeckHero = 11,

    /// <summary>A hero was levelled up or bought. Argument: HeroType.</summary>
    ChangeHeroData = 12,

    /// <summary>A socket's enchant effects changed. Argument: SocketElementData.</summary>
    ChangeSocketData = 13,

    /// <summary>A socket of the lobby board was selected. Argument: SocketElementData.</summary>
    ActiveSocketInfoPanel = 14,

    /// <summary>The lobby socket selection ended.</summary>
    InactiveSocketInfoPanel = 15,

    /// <summary>Items were gained.</summary>
    UpdateHeroPanel = 16,

    /// <summary>A chest was bought.</summary>
    UpdateChestProductPanel = 17,

    /// <summary>A Normal chapter-pass reward was claimed.</summary>
    UpdateNormalStageRewardList = 18,

    /// <summary>A tier reward was claimed.</summary>
    UpdateTierRewardList = 19,

    /// <summary>A Challenge chapter-pass reward was claimed.</summary>
    UpdateChallengeStageRewardList = 20,

    /// <summary>Daily-quest progress changed.</summary>
    UpdateDailyQuestList = 21,

    /// <summary>Achievement progress changed.</summary>
    UpdateAchievementList = 22,

    /// <summary>A daily-score step reward was claimed.</summary>
    GainDailyQuestStepReward = 23,

    /// <summary>The super pass was bought.</summary>
    BuySuperPass = 24,

    /// <summary>Nothing raises this id; it keeps its number.</summary>
    BuySuperTier = 25,

    /// <summary>Nothing raises this id; it keeps its number.</summary>
    BuyHellPass = 26,

    /// <summary>An asset amount changed. Argument: AssetType.</summary>
    UpdateAssetAmount = 27,

    /// <summary>Nothing raises this id; it keeps its number.</summary>
    ForceMouseUp = 28,

    /// <summary>A store purchase started.</summary>
    StartIapProduct = 29,

    /// <summary>A completed store purchase is being processed. Argument: optional IapProductType.</summary>
    ProcessIapProduct = 30,

    /// <summary>A store purchase failed.</summary>
    FailedIapProduct = 31,

    /// <summary>A purchase's goods were granted. Argument: IapProductType.</summary>
    CompleteIapProduct = 32,

    /// <summary>A rewarded ad was watched to the end. Argument: RewardAdsType.</summary>
    ProcessRewardAds = 33,

    /// <summary>An ad's reward was granted. Argument: RewardAdsType.</summary>
    CompleteRewardAds = 34,

    /// <summary>A board hero was selected. Argument: the hero.</summary>
    ActiveInGameHeroInfoPanel = 35,

    /// <summary>The hero selection ended.</summary>
    InactiveInGameHeroInfoPanel = 36,

    /// <summary>A socket holding a hero was selected. Argument: 2D board position.</summary>
    ActiveInGameSocketInfoPanelWithHero = 37,

    /// <summary>An empty socket was selected. Argument: 2D board position.</summary>
    ActiveInGameSocketInfoPanelWithoutHero = 38,

    /// <summary>The socket selection ended. Argument: none or 2D board position.</summary>
    InactiveInGameSocketInfoPanel = 39,

    /// <summary>The stone was selected. Argument: 2D board position.</summary>
    ActiveInGameStoneInfoPanel = 40,

    /// <summary>The stone selection ended.</summary>
    InactiveInGameStoneInfoPanel = 41,

    /// <summary>A boss appeared. Argument: BossType, or none.</summary>
    ActiveInGameBossInfoPanel = 42,

    /// <summary>The boss is gone.</summary>
    InactiveInGameBossInfoPanel = 43,

    /// <summary>The stone info panel closed.</summary>
    InactiveStoneSelectSprite = 44,

    /// <summary>The stone was selected; board-background clicks are ignored that long. Argument: float: seconds (1.5).</summary>
    IgnoreClickSocketBackCollider = 45,

    /// <summary>Every socket holds a hero.</summary>
    ShowSocketFullEffectInStoneInfoPanel = 46,

    /// <summary>The stone levelled up.</summary>
    ShowStoneLevelUpEffectInStoneInfoPanel = 47,

    /// <summary>A Normal-mode stage was cleared. Argument: int: stage.</summary>
    ClearStage = 48,

    /// <summary>The stage-clear display ended. Argument: int: stage.</summary>
    FinishClearStage = 49,

    /// <summary>The battle scene finished loading behind the loading cover.</summary>
    CompletedInGameSceneLoad = 50,

    /// <summary>The battle scene was entered from the login scene or the resume pop-up.</summary>
    CompletedInGameSceneLoadWithoutStone = 51,

    /// <summary>The battle camera's first position is known. Argument: 3D position.</summary>
    SetInGameCameraFirstPos = 52,

    /// <summary>The summon count changed. Argument: int: summon count.</summary>
    UpdateSummonCount = 53,

    /// <summary>The number of living enemies changed. Argument: int: enemies alive.</summary>
    UpdateEnemyCount = 54,

    /// <summary>A hero-type buff was chosen. Argument: the chosen selection option.</summary>
    AddSelectionHeroTypeBuff = 55,

    /// <summary>A grade buff was chosen. Argument: the chosen selection option.</summary>
    AddSelectionGradeTypeBuff = 56,

    /// <summary>The player name was set. Argument: text: the new player name.</summary>
    SetUserName = 57,

    /// <summary>The language was changed.</summary>
    ChangeLanguage = 58,
}
