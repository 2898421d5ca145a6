using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;

namespace Hexstone.Battle.Frame;

/// <summary>
/// What the common battle builder made, for a mode's scene builder to finish: its managers, the world's parts and
/// the heads-up canvas. The mode adds its panels, pop-ups, pools and tutorial, and sets the settings it owns.
/// </summary>
public sealed class BattleScene
{
    // What a crowd fills in the frame's own tables, for each enemy the path can hold, made before the fight so that a
    // crowd bigger than any before copies none of them into a larger one mid-fight. At a corner every heal and defence
    // area over the crowd and every hero's range touches every enemy in it: the heaviest battle peaks near sixty
    // touching pairs an enemy, eleven world sprites an enemy (the board's own included) and, with the heroes'
    // snowfalls and sparks drawn as particle meshes of six vertices each, near 120 mesh vertices an enemy. The counts
    // leave room above that for a limit an effect choice raises.
    private const int PairsPerEnemy = 90;
    private const int SpritesPerEnemy = 16;
    private const int MeshVerticesPerEnemy = 160;

    private readonly Dictionary<string, ObjectPool> added = new(StringComparer.Ordinal);
    private readonly List<(ObjectPool Pool, float PerEnemy)> warmed = [];

    public required FlowManager Flow { get; init; }

    public required HeroManager Board { get; init; }

    public required EnemyManager Enemies { get; init; }

    public required UIManager Hud { get; init; }

    public required Stone Stone { get; init; }

    public required PoolManager Pools { get; init; }

    public required DamageManager Damage { get; init; }

    public required ResourceManager Resources { get; init; }

    public required CameraController Camera { get; init; }

    public required MapCreator Map { get; init; }

    public required TutorialHelper TutorialHelper { get; init; }

    /// <summary>The object that holds the pools; a mode's pools go under it too.</summary>
    public required Transform PoolRoot { get; init; }

    /// <summary>Where the enemies come out: above the path's first corner.</summary>
    public required Transform GateSpot { get; init; }

    /// <summary>The heads-up canvas; its root covers the reference screen.</summary>
    public required Canvas HudCanvas { get; init; }

    /// <summary>The canvas above the HUD where the pop-ups stand.</summary>
    public required Transform PopUpRoot { get; init; }

    /// <summary>
    /// A named pool of the template's copies under <see cref="PoolRoot"/>. A name the scene already has keeps its
    /// first pool: only that one would ever serve, so a second would only cost its copies. A pool whose need grows
    /// with the enemies on the path says how many copies it wants for each (<paramref name="warmPerEnemy"/>), so that
    /// a mode with a limit of enemies can have them made ahead (<see cref="WarmedPools"/>).
    /// </summary>
    public ObjectPool AddPool(string name, Func<GameObject> template, int size, float warmPerEnemy = 0f)
    {
        if (added.TryGetValue(name, out var existing))
        {
            return existing;
        }

        var holder = new GameObject(name + "_pool", PoolRoot);
        var pool = holder.AddComponent<ObjectPool>().Setup(name, template, size);
        added.Add(name, pool);
        if (warmPerEnemy > 0f)
        {
            warmed.Add((pool, warmPerEnemy));
        }

        return pool;
    }

    /// <summary>
    /// The pools that want copies for each enemy on the path, in the order they were added, each sized for a path
    /// that holds <paramref name="pathEnemies"/> at once; for the warm-up that makes them during the countdown.
    /// </summary>
    public IReadOnlyList<ObjectPool> WarmedPools(int pathEnemies) =>
        [.. warmed.Select(w => w.Pool.WarmUpTo((int)MathF.Round(w.PerEnemy * pathEnemies)))];

    /// <summary>Makes the frame's tables of touching pairs and world drawing room for a path of <paramref name="pathEnemies"/> enemies.</summary>
    public static void ReserveFor(int pathEnemies)
    {
        Physics2D.ReservePairs(pathEnemies * PairsPerEnemy);
        RenderSystem.Current.ReserveWorld(pathEnemies * SpritesPerEnemy, pathEnemies * MeshVerticesPerEnemy);
    }
}
