using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>Shows its object for a fixed real time after every activation, then switches it off.</summary>
public sealed class DisableTime : Component
{
    private ScheduledCall? timer;

    public float ActiveDuration { get; set; }

    protected override void OnEnable() => timer = After(ActiveDuration, () => GameObject.SetActive(false), unscaled: true);

    protected override void OnDisable() => timer?.Cancel();
}
