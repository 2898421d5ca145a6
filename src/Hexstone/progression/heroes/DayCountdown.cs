using System.Collections;
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;

namespace Hexstone.OutGame;

/// <summary>
/// The countdown to the next server day: it turns over on whole seconds, by first waiting out the fraction of the
/// second left, and stops at zero with its last text.
/// </summary>
public static class DayCountdown
{
    public static IEnumerator Run(Text text, string format)
    {
        yield return null;
        if (GlobalManagerTable.TimeManager is not { } time)
        {
            yield break;
        }

        var tomorrow = time.TomorrowStart;
        var remaining = tomorrow - time.Now;
        text.Value = remaining.ToString(format, CultureInfo.InvariantCulture);
        yield return new WaitForSecondsRealtime((float)(remaining.TotalSeconds % 1) + 0.01f);
        while ((remaining = tomorrow - time.Now) > TimeSpan.Zero)
        {
            text.Value = remaining.ToString(format, CultureInfo.InvariantCulture);
            yield return new WaitForSecondsRealtime(1f);
        }
    }
}
