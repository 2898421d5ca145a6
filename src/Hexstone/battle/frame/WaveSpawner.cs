using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The Wave mode's enemy gate: it punches for every enemy it lets out and counts down the whole seconds before a
/// wave or a boss, on game time.
/// </summary>
public class WaveSpawner : Component
{
    public const float GatePunch = 0.15f;
    public const float TimerPunch = 0.2f;
    public const float PlateAlpha = 0.6f;
    public const float MoveSeconds = 0.2f;

    private Tween? gatePunch;

    /// <summary>Scene setting: the plate behind the countdown.</summary>
    public Image? RemainTimeBack { get; set; }

    public Image? TimeIcon { get; set; }

    /// <summary>Scene setting: the countdown group, shown and hidden as a whole; it punches every second.</summary>
    public Transform? RemainTimerTrans { get; set; }

    public Text? RemainTimeText { get; set; }

    /// <summary>Scene setting: the gate.</summary>
    public Transform? SpawnerTrans { get; set; }

    /// <summary>Scene setting: where the gate stands while the countdown shows.</summary>
    // The gate already stands where it shows its countdown.
    [OptionalWire]
    public Transform? SpawnerShowPos { get; set; }

    public Transform? GetGateTransform() => SpawnerTrans;

    public void Punch()
    {
        gatePunch = GateMotion.PunchGate(SpawnerTrans, GatePunch, gatePunch);
    }

    /// <summary>Counts down from the seconds; started and not awaited, and it ends quietly with the spawner.</summary>
    public void ShowSpawner(int seconds) => _ = CountDown(seconds);

    public void HideTimer()
    {
        GateMotion.Fade(RemainTimeBack, 0f);
        GateMotion.Fade(TimeIcon, 0f);
        GateMotion.Fade(RemainTimeText, 0f);
    }

    protected override void Awake()
    {
        GateMotion.SetAlpha(RemainTimeBack, 0f);
        GateMotion.SetAlpha(TimeIcon, 0f);
        GateMotion.SetAlpha(RemainTimeText, 0f);
    }

    private async Task CountDown(int seconds)
    {
        try
        {
            var cancellation = DestroyCancellationToken;
            RemainTimerTrans?.GameObject.SetActive(true);
            GateMotion.Fade(RemainTimeBack, PlateAlpha);
            GateMotion.Fade(TimeIcon, 1f);
            GateMotion.Fade(RemainTimeText, 1f);
            if (SpawnerTrans is not null && SpawnerShowPos is not null)
            {
                SpawnerTrans.KillTweens();
                SpawnerTrans.TweenLocalMove(SpawnerShowPos.LocalPosition, MoveSeconds);
            }

            for (var left = seconds; left >= 1; left--)
            {
                GateMotion.PunchFromRest(RemainTimerTrans, TimerPunch);
                Write(left);
                await GameTask.Delay(1f, ignoreTimeScale: false, cancellation);
            }

            Write(0);
            HideTimer();
            await GameTask.Delay(GateMotion.FadeSeconds, ignoreTimeScale: false, cancellation);
            RemainTimerTrans?.GameObject.SetActive(false);
        }
        catch (Exception error)
        {
            Hexstone.Framework.GameUtil.LogAsyncException(error);
        }
    }

    private void Write(int seconds)
    {
        if (RemainTimeText is not null)
        {
            RemainTimeText.Value = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }
}
