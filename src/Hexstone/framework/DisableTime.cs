using System.Collections;
using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>Shows its object for a fixed real time after every activation, then switches it off.</summary>
public sealed class DisableTime : Component
{
    private Routine? timer;

    public float ActiveDuration { get; set; }

    protected override void OnEnable()
    {
        StopRoutine(timer);
        timer = StartRoutine(SwitchOffLater());
    }

    protected override void OnDisable()
    {
        StopRoutine(timer);
        timer = null;
    }

    private IEnumerator SwitchOffLater()
    {
        yield return new WaitForSecondsRealtime(ActiveDuration);
        timer = null;
        GameObject.SetActive(false);
    }
}
