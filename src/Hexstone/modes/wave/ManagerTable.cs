namespace Hexstone.Wave;

/// <summary>How the Wave classes and the battle pop-ups reach the Wave scene's own managers.</summary>
public class ManagerTable : InGame.ManagerTable
{
    private static FlowManager? flowManager;
    private static EnemyManager? enemyManager;
    private static HeroManager? heroManager;
    private static UIManager? uiManager;

    public static new FlowManager? GetFlowManager() => Find(ref flowManager);

    public static new EnemyManager? GetEnemyManager() => Find(ref enemyManager);

    public static new HeroManager? GetHeroManager() => Find(ref heroManager);

    public static new UIManager? GetUIManager() => Find(ref uiManager);
}
