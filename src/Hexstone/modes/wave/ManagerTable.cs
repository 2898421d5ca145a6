namespace Hexstone.Wave;

/// <summary>How the Wave classes and the battle pop-ups reach the Wave scene's own managers.</summary>
public class ManagerTable : InGame.ManagerTable
{
    private static FlowManager? flowManager;
    private static EnemyManager? enemyManager;
    private static HeroManager? heroManager;
    private static UIManager? uiManager;
    private static InGame.TutorialManager? tutorialManager;

    public static new FlowManager? GetFlowManager() => Find(ref flowManager);

    public static new EnemyManager? GetEnemyManager() => Find(ref enemyManager);

    public static new HeroManager? GetHeroManager() => Find(ref heroManager);

    public static new UIManager? GetUIManager() => Find(ref uiManager);

    /// <summary>The Wave scene's tutorial runner; none in a scene without one.</summary>
    public static InGame.TutorialManager? GetTutorialManager() => Find(ref tutorialManager);
}
