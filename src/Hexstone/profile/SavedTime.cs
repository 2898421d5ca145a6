using System.Globalization;
using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>A saved server time, kept and stored as its text "yyyy/MM/dd HH:mm:ss".</summary>
public sealed class SavedTime(string path, string key, string defaultText)
    : SavedValue<string>(path, key, defaultText, "Complete update timeData.")
{
    public const string TimeFormat = "yyyy/MM/dd HH:mm:ss";
    private static readonly CultureInfo TimeCulture = CultureInfo.GetCultureInfo("en-us");

    /// <summary>"Never": the earliest time, taken as device-local time and moved to UTC.</summary>
    public static string Never => Format(DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Local).ToUniversalTime());

    protected override string KindName => "a time text";

    public static string Format(DateTime time) => time.ToString(TimeFormat, TimeCulture);

    /// <summary>
    /// The time the text denotes. A text that is not in the format reads as the earliest time, so daily data found
    /// with it counts as due.
    /// </summary>
    public static DateTime Parse(string? text) =>
        DateTime.TryParseExact(text, TimeFormat, TimeCulture, DateTimeStyles.None, out var time) ? time : DateTime.MinValue;

    public string GetText() => Get();

    public DateTime GetTime() => Parse(Get());

    public void Write(DateTime time, Action? onDone, bool saveNow) => Write(Format(time), onDone, saveNow);

    public void WriteNow(Action? onDone, bool saveNow) => Write(ServerTime.Now, onDone, saveNow);

    // A stored text out of the format is kept as it is, so writing the part back changes nothing it did not change.
    protected override bool TryRead(JsonNode node, out string read) => JsonRead.TryText(node, out read);

    protected override JsonNode? ToJson(string written) => written;
}
