/*
 * Each getter passes its own static field by reference to the inherited Find and hides the base
 * getter of the same name, so the class named at the call decides the manager type returned.
 */
namespace Hexstone.Challenge;

/// <summary>How the timed-round classes and pop-ups reach the scene's own managers.</summary>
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
