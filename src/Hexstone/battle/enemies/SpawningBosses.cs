using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Enemies;

/// <summary>
/// A boss that sheds split pieces at every corner through the registry and walks on with its own HP. The line it
/// has just turned onto starts at the reached corner, so its number names that corner.
/// </summary>
public abstract class DividingBoss : Enemy
{
    /// <summary>Builds one split piece.</summary>
    public Func<GameObject>? DevidedPrefab { get; set; }

    protected abstract bool Once { get; }

    protected override void OnReachSpot()
    {
        PlaySkillEffect();
        if (DevidedPrefab is not null)
        {
            EnemyPeers.EnemyManager?.SpawnDevided(DevidedPrefab, (int)nowLine, Once, hp);
        }
    }
}

public class Boss009_ActiveDevideOnce : DividingBoss
{
    protected override bool Once => true;
}

public class Boss010_ActiveDevideTwice : DividingBoss
{
    protected override bool Once => false;
}

/// <summary>A split piece: it stands on its corner until released.</summary>
public class Boss_Devided : Enemy
{
    public override void Init(Transform[] destinationSpot, EnemySpawnData enemyData)
    {
        base.Init(destinationSpot, enemyData);
        canMove = false;
    }

    /// <summary>Puts the piece on the corner: the first on the line ending there, the second on the line starting there.</summary>
    public void PlaceAtSpot(int corner, bool second)
    {
        cachedTransform.Position = destinationSpot[corner].Position;
        nowLine = second ? (PathLine)corner : ((PathLine)corner).Previous();
    }

    public void Release() => canMove = true;
}

/// <summary>
/// Asks the registry for summons at every corner. Summons that have not appeared when it dies are dropped.
/// </summary>
public class Boss013_ActiveSummonEnemy : Enemy
{
    private const float SummonSpawnTime = 1f;

    private readonly List<CancellationTokenSource> summonTokenSources = [];

    public EnemyType[] SummonsType { get; set; } = [];

    public override void Die()
    {
        base.Die();
        foreach (var source in summonTokenSources)
        {
            source.Cancel();
        }
    }

    protected override void OnReachSpot()
    {
        PlaySkillEffect();
        var source = new CancellationTokenSource();
        summonTokenSources.Add(source);
        EnemyPeers.EnemyManager?.CreateSummon([.. SummonsType], SummonSpawnTime, source);
    }

    protected override void OnDestroy()
    {
        foreach (var source in summonTokenSources)
        {
            source.Cancel();
            source.Dispose();
        }

        summonTokenSources.Clear();
    }
}
