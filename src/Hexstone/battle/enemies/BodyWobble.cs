using System.Numerics;
using Hexstone.Engine;

namespace Hexstone.Battle.Enemies;

/// <summary>
/// The waddle of an enemy's body sprite: a gentle squash and stretch whose pace follows the enemy's walking speed,
/// so a stunned or blocked enemy stands still.
/// </summary>
public class BodyWobble : Component
{
    private const float Amount = 0.06f;
    private const float StepsPerUnit = 5f;

    private float phase;

    public Enemy? Enemy { get; set; }

    /// <summary>The body's scale at rest.</summary>
    public float BaseScale { get; set; } = 1f;

    protected override void Update()
    {
        if (Enemy is null || Enemy.IsDead || !Enemy.CanMove)
        {
            return;
        }

        phase += Time.DeltaTime * Enemy.GetSpeed() * StepsPerUnit;
        var squash = MathF.Sin(phase) * Amount;
        Transform.LocalScale = new Vector2(BaseScale * (1f + squash), BaseScale * (1f - squash));
    }
}
