using System.Collections;
using System.Globalization;
using System.Text;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;

namespace Hexstone.Progression.Heroes;

/// <summary>
/// The countdown to the next server day: it turns over on whole seconds, by first waiting out the fraction of the
/// second left, and stops at zero with its last text.
/// </summary>
public static class DayCountdown
{
    /// <summary>The countdown format of a word with "&amp;x" where the time goes: its text kept literal around hh:mm:ss.</summary>
    public static string WordFormat(string template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var parts = template.Split("&x");
        var format = new StringBuilder();
        for (var i = 0; i < parts.Length; i++)
        {
            if (i > 0)
            {
                format.Append(@"hh\:mm\:ss");
            }

            foreach (var letter in parts[i])
            {
                format.Append('\\').Append(letter);
            }
        }

        return format.ToString();
    }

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
