/*
 * Writes the time left until the next server day into a text, as a routine that its owner starts
 * and stops, and that ends by itself once the day turns.
 */
using System.Collections;
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;

namespace Hexstone.OutGame;

/// <summary>A text counting down to the next server day, turning over on whole seconds.</summary>
public static class DayCountdown
{
    /// <summary>
    /// Spaces and colons are literals in a TimeSpan format and need the backslashes; 1 h 2 min 3 s
    /// reads "01 : 02 : 03".
    /// </summary>
    public const string SpacedFormat = @"hh\ \:\ mm\ \:\ ss";

    public static IEnumerator Run(Text? text, string format = SpacedFormat)
    {
        yield return null;
        if (GlobalManagerTable.TimeManager is not { } time)
        {
            yield break;
        }

        // Fixed for the whole run, so a new day needs a new routine.
        var target = time.TomorrowStart;
        var left = target - time.Now;
        Show(text, left, format);
        // Waits out the fraction of a second plus a small margin: at 100.3 s left it shows 100,
        // waits 0.31 s and then shows 99.
        yield return new WaitForSeconds((float)(left.TotalSeconds - Math.Floor(left.TotalSeconds)) + 0.01f);
        while ((left = target - time.Now) > TimeSpan.Zero)
        {
            Show(text, left, format);
            yield return new WaitForSeconds(1f);
        }
    }

    private static void Show(Text? text, TimeSpan left, string format) =>
        text?.Value = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(left.TotalSeconds))).ToString(format, CultureInfo.InvariantCulture);
}
