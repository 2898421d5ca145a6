using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>
/// How every battle class reaches its peers: each accessor finds the scene's manager of its kind on first use and
/// keeps it, so the search runs once per scene; a manager whose scene was unloaded is looked up afresh.
/// </summary>
public class ManagerTable : Component
{
    private static FlowManager? flowManager;
    private static HeroManager? heroManager;
    private static EnemyManager? enemyManager;
    private static UIManager? uiManager;
    private static ResourceManager? resourceManager;
    private static PoolManager? poolManager;
    private static DamageManager? damageManager;

    public static FlowManager? GetFlowManager() => Find(ref flowManager);

    public static HeroManager? GetHeroManager() => Find(ref heroManager);

    public static EnemyManager? GetEnemyManager() => Find(ref enemyManager);

    public static UIManager? GetUIManager() => Find(ref uiManager);

    public static ResourceManager? GetResourceManager() => Find(ref resourceManager);

    public static PoolManager? GetPoolManager() => Find(ref poolManager);

    public static DamageManager? GetDamageManager() => Find(ref damageManager);

    /// <summary>The cached component while its scene is loaded, else the first active one of its kind in the loaded scenes.</summary>
    protected internal static T? Find<T>(ref T? cache)
        where T : Component =>
        Framework.ManagerLookup.Find(ref cache);
}
