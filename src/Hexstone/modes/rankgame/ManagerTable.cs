namespace Hexstone.Modes.RankGame;

/// <summary>How the ranked game's classes, pop-ups and start roulette reach the scene's own managers.</summary>
[System.Diagnostics.StackTraceHidden]
public class ManagerTable : Battle.Frame.ManagerTable
{
    private static FlowManager? flowManager;
    private static EnemyManager? enemyManager;
    private static HeroManager? heroManager;
    private static UIManager? uiManager;

    public static new FlowManager? GetFlowManager() => Require(ref flowManager);

    public static new EnemyManager? GetEnemyManager() => Require(ref enemyManager);

    public static new HeroManager? GetHeroManager() => Require(ref heroManager);

    public static new UIManager? GetUIManager() => Require(ref uiManager);
}
