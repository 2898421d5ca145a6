using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Engine.UI;

namespace Hexstone.BattleUi.Hud;

/// <summary>A label on the battle overlay that stands over one enemy and follows it while it walks.</summary>
public sealed class EnemyLabel : EnemyFollower, IEnemyLabel
{
    public Text? Label { get; set; }

    /// <summary>World offset of the label above the enemy.</summary>
    public Vector2 Offset { get; set; } = new(0, 0.75f);

    public void Init(Enemy enemy)
    {
        FollowEnemy(enemy);
        PlaceView();
    }

    public void Inactive() => GameObject.SetActive(false);

    protected override Vector2 TargetOffset => Offset;
}
