namespace Hexstone.Modes.Wave;

/// <summary>How the Wave classes and the battle pop-ups reach the Wave scene's own managers.</summary>
[System.Diagnostics.StackTraceHidden]
public class ManagerTable : Battle.Frame.ManagerTable
{
    private static FlowManager? flowManager;
    private static EnemyManager? enemyManager;
    private static HeroManager? heroManager;
    private static UIManager? uiManager;
    private static Battle.Frame.TutorialManager? tutorialManager;

    public static new FlowManager? GetFlowManager() => Require(ref flowManager);

    public static new EnemyManager? GetEnemyManager() => Require(ref enemyManager);

    public static new HeroManager? GetHeroManager() => Require(ref heroManager);

    public static new UIManager? GetUIManager() => Require(ref uiManager);

    /// <summary>The Wave scene's tutorial runner; none in a scene without one.</summary>
    public static Battle.Frame.TutorialManager? GetTutorialManager() => Require(ref tutorialManager);
}
