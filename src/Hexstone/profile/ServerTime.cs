using Hexstone.Framework.Startup;

namespace Hexstone.Profile;

/// <summary>The server's clock as the save reads it; the empty date-time until the time manager has an answer.</summary>
public static class ServerTime
{
    public static DateTime Now => GlobalManagerTable.TimeManager?.Now ?? default;

    public static DateTime TodayStart => GlobalManagerTable.TimeManager?.TodayStart ?? default;
}
