using Hexstone.InGame;

namespace Hexstone.Normal;

/// <summary>How the Normal classes reach the Normal scene's managers, its stage tutorial and the shared managers.</summary>
public class ManagerTable : InGame.ManagerTable
{
    private static FlowManager? flowManager;
    private static HeroManager? heroManager;
    private static EnemyManager? enemyManager;
    private static UIManager? uiManager;
    private static TutorialManager? tutorialManager;

    public static new FlowManager? GetFlowManager() => Find(ref flowManager);

    public static new HeroManager? GetHeroManager() => Find(ref heroManager);

    public static new EnemyManager? GetEnemyManager() => Find(ref enemyManager);

    public static new UIManager? GetUIManager() => Find(ref uiManager);

    public static TutorialManager? GetTutorialManager() => Find(ref tutorialManager);

    /// <summary>The stage tutorial when it runs in this scene; none otherwise.</summary>
    public static TutorialManager? GetRunningTutorial() => GetTutorialManager() is { } tutorial && tutorial.IsTutorialRunning() ? tutorial : null;
}
