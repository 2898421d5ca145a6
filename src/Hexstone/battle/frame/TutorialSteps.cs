namespace Hexstone.Battle.Frame;

/// <summary>Which mode's analytics names and step list a tutorial runner reports.</summary>
public enum TutorialType
{
    Wave = 0,
    Stage = 1,
}

/// <summary>The bounds both step lists share.</summary>
public enum TutorialStep
{
    NotStart = -1,
    Completed = 999,
}

/// <summary>The Wave tutorial's steps; a step's value is the index of its set in the runner's list.</summary>
public enum WaveTutorialStep
{
    NotStart = -1,
    FirstSummon = 0,
    ForceSummon = 1,
    EnemyCountWarning = 2,
    FullHero = 3,
    AppearBoss = 4,
    Merge = 5,
    StoneStackDescription = 6,
    AdditionalSummon1 = 7,
    AdditionalMerge1 = 8,
    AdditionalSummon2 = 9,
    AdditionalMerge2 = 10,
    AdditionalSummon3 = 11,
    AdditionalMerge3 = 12,
    AdditionalSummon4 = 13,
    AdditionalMerge4 = 14,
    SelectEffect = 15,
    MergeForLegendarySummon = 16,
    LegendarySummonDescription = 17,
    LegendarySummonSelectHero = 18,
    LegendarySummonClickButton = 19,
    Completed = 999,
}

/// <summary>The Normal scene's stage tutorial steps; a step's value is the index of its set in the runner's list.</summary>
public enum StageTutorialStep
{
    NotStart = -1,
    Summon = 0,
    StartStage = 1,
    RepeatSummon1 = 2,
    RepeatStart1 = 3,
    RepeatSummon2 = 4,
    RepeatStart2 = 5,
    SelectEffect = 6,
    RepeatSummon3 = 7,
    FullHeroDescription = 8,
    FullHeroStart = 9,
    Merge = 10,
    StoneLevelUpDescription = 11,
    RepeatSummon4 = 12,
    RepeatStart3 = 13,
    Completed = 999,
}
