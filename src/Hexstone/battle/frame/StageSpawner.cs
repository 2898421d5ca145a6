using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.Battle.Frame;

/// <summary>The Normal mode's enemy gate: it punches for every enemy that comes out and shows how many are still to come.</summary>
public class StageSpawner : Component
{
    public const float GatePunch = 0.15f;
    public const float TextPunch = 0.2f;
    public const float PlateAlpha = 0.6f;

    private Tween? gatePunch;

    /// <summary>Scene setting: the plate behind the count.</summary>
    public Image? EnemyCountBack { get; set; }

    public Text? EnemyCountText { get; set; }

    /// <summary>Scene setting: the gate that punches.</summary>
    public Transform? SpawnerTrans { get; set; }

    /// <summary>An enemy left the gate: the count shows those still to come, out of the stage's total.</summary>
    public void ShowEnemyCount(int spawned, int total)
    {
        GateMotion.Fade(EnemyCountBack, PlateAlpha);
        GateMotion.Fade(EnemyCountText, 1f);
        if (EnemyCountText is not null)
        {
            EnemyCountText.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", total - spawned, total);
        }

        gatePunch = GateMotion.PunchGate(SpawnerTrans, GatePunch, gatePunch);
        GateMotion.PunchFromRest(EnemyCountText?.Transform, TextPunch);
    }

    public void HideEnemyCount()
    {
        GateMotion.Fade(EnemyCountBack, 0f);
        GateMotion.Fade(EnemyCountText, 0f);
    }
}
