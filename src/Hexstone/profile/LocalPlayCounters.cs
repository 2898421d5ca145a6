/*
 * Keeps play, chapter try and chapter clear counts in the device's preferences and logs the app
 * start. The counters are static and need no instance; constructing one is what sends the start
 * events, so each construction logs again. Writes all go through Store, which saves the
 * preferences at once.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.Profile;

/// <summary>Per-device play counters in the local preferences; creating one reports the app start.</summary>
public sealed class LocalPlayCounters
{
    public const string FirstSessionKey = "IsFirstSession";
    public const string MainPlayCountKey = "mainPlayCount";

    /// <summary>A device that never stored the marker counts as a first session, reported once.</summary>
    public LocalPlayCounters()
    {
        // A first start logs AppStartFirst and then AppStart; later starts log AppStart alone,
        // because the marker is cleared here.
        if (IsFirstSession())
        {
            GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.AppStartFirst);
            SetFirstSession(false);
        }

        GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.AppStart);
    }

    /// <summary>
    /// The default of 1 makes a missing marker read as a first session.
    /// </summary>
    public static bool IsFirstSession() => Preferences.GetInt(FirstSessionKey, 1) == 1;

    public static void SetFirstSession(bool flag) => Store(FirstSessionKey, flag ? 1 : 0);

    public static int GetMainPlayCount() => Preferences.GetInt(MainPlayCountKey);

    public static void SetMainPlayCount(int count) => Store(MainPlayCountKey, count);

    public static int GetChapterTryCount(int chapter) => Preferences.GetInt(TryKey(chapter));

    public static int GetChapterClearCount(int chapter) => Preferences.GetInt(ClearKey(chapter));

    public static void AddChapterTry(int chapter) => Store(TryKey(chapter), GetChapterTryCount(chapter) + 1);

    public static void AddChapterClear(int chapter) => Store(ClearKey(chapter), GetChapterClearCount(chapter) + 1);

    /// <summary>
    /// Chapter 3 is stored under "chapterTryCount3"; with another format the counts already stored
    /// would no longer be found.
    /// </summary>
    private static string TryKey(int chapter) => string.Format(CultureInfo.InvariantCulture, "chapterTryCount{0}", chapter);

    private static string ClearKey(int chapter) => string.Format(CultureInfo.InvariantCulture, "chapterClearCount{0}", chapter);

    private static void Store(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }
}
