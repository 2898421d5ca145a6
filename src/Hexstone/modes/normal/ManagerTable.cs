using Hexstone.Battle.Frame;

namespace Hexstone.Modes.Normal;

/// <summary>How the Normal classes reach the Normal scene's managers, its stage tutorial and the shared managers.</summary>
[System.Diagnostics.StackTraceHidden]
public class ManagerTable : Battle.Frame.ManagerTable
{
    private static FlowManager? flowManager;
    private static HeroManager? heroManager;
    private static EnemyManager? enemyManager;
    private static UIManager? uiManager;
    private static TutorialManager? tutorialManager;

    public static new FlowManager? GetFlowManager() => Require(ref flowManager);

    public static new HeroManager? GetHeroManager() => Require(ref heroManager);

    public static new EnemyManager? GetEnemyManager() => Require(ref enemyManager);

    public static new UIManager? GetUIManager() => Require(ref uiManager);

    public static TutorialManager? GetTutorialManager() => Require(ref tutorialManager);

    /// <summary>The stage tutorial when it runs in this scene; none otherwise.</summary>
    public static TutorialManager? GetRunningTutorial() => GetTutorialManager() is { } tutorial && tutorial.IsTutorialRunning() ? tutorial : null;
}
