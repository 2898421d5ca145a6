using System.Globalization;
using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>A saved server time, kept as its text "yyyy/MM/dd HH:mm:ss".</summary>
public sealed class SavedTime
{
    public const string TimeFormat = "yyyy/MM/dd HH:mm:ss";
    private static readonly CultureInfo TimeCulture = CultureInfo.GetCultureInfo("en-us");
    private string text;

    public SavedTime(string path)
    {
        Path = path;
        text = Format(ServerTime.Now);
    }

    public string Path { get; }

    public static string Format(DateTime time) => time.ToString(TimeFormat, TimeCulture);

    /// <summary>
    /// The time the text denotes. A text that is not in the format (a key missing from the save) reads as the
    /// earliest time, so daily data found with it counts as due.
    /// </summary>
    public static DateTime Parse(string? text) =>
        DateTime.TryParseExact(text, TimeFormat, TimeCulture, DateTimeStyles.None, out var time) ? time : DateTime.MinValue;

    public string GetText() => text;

    public DateTime GetTime() => Parse(text);

    public void SetLocal(string newText) => text = newText;

    /// <summary>"Never": the earliest time, taken as device-local time and moved to UTC.</summary>
    public void ResetToMinimum() => text = Format(DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Local).ToUniversalTime());

    public void Write(DateTime time, Action? onDone, bool saveNow)
    {
        if (string.IsNullOrEmpty(Path))
        {
            return;
        }

        var newText = Format(time);
        SaveWrites.Write(Path, newText, () =>
        {
            text = newText;
            onDone?.Invoke();
            Log.Info("Complete update timeData.");
        }, saveNow);
    }

    public void WriteNow(Action? onDone, bool saveNow) => Write(ServerTime.Now, onDone, saveNow);
}
