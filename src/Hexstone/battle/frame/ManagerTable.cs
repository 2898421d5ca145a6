using System.Diagnostics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;

namespace Hexstone.Battle.Frame;

/// <summary>
/// How every battle class reaches its peers: each accessor finds the scene's manager of its kind on first use and
/// keeps it, so the search runs once per scene; a manager whose scene was unloaded is looked up afresh. A getter that finds none logs the caller that asked.
/// </summary>
[StackTraceHidden]
public class ManagerTable : Component
{
    private static FlowManager? flowManager;
    private static HeroManager? heroManager;
    private static EnemyManager? enemyManager;
    private static UIManager? uiManager;
    private static ResourceManager? resourceManager;
    private static PoolManager? poolManager;
    private static DamageManager? damageManager;

    public static FlowManager? GetFlowManager() => Require(ref flowManager);

    public static HeroManager? GetHeroManager() => Require(ref heroManager);

    public static EnemyManager? GetEnemyManager() => Require(ref enemyManager);

    public static UIManager? GetUIManager() => Require(ref uiManager);

    public static ResourceManager? GetResourceManager() => Require(ref resourceManager);

    public static PoolManager? GetPoolManager() => Require(ref poolManager);

    public static DamageManager? GetDamageManager() => Require(ref damageManager);

    /// <summary>The cached component while its scene is loaded, else the first active one of its kind in the loaded scenes.</summary>
    protected internal static T? Require<T>(ref T? cache)
        where T : Component =>
        Framework.Startup.ManagerLookup.Require(ref cache);

    /// <summary>As <see cref="Require{T}"/>, silent when none is found: for a manager only some scenes have.</summary>
    protected internal static T? Find<T>(ref T? cache)
        where T : Component =>
        Framework.Startup.ManagerLookup.Find(ref cache);
}
