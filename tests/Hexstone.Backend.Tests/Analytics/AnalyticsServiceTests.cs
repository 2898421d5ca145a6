/*
 * Exercises the analytics log through its output: events are logged through a service over a
 * temporary folder, then the JSON-lines files are read back from disk. A manual clock fixed at the
 * start of 2026 makes the time stamp exact. One test starts helper processes over the same folder
 * to check that concurrent appends do not tear or lose lines. The last tests check that bad names
 * and numbers are rejected by an exception.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Backend.Analytics;
using Hexstone.Backend.Common;
using Hexstone.Backend.Settings;
using Hexstone.Backend.Tests.ChildProcess;

namespace Hexstone.Backend.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));

    public void Dispose() => _folder.Dispose();

    private AnalyticsService NewService(AnalyticsSettings? settings = null) =>
        new(_folder.Path, settings ?? new AnalyticsSettings(), NullBackendLog.Instance, _clock);

    private static JsonNode LastLine(AnalyticsService service) => JsonNode.Parse(File.ReadAllLines(service.LogFile)[^1])!;

    [Fact]
    public void An_event_is_one_json_line_with_typed_parameters_the_user_id_and_properties()
    {
        var service = NewService();
        service.SetUserId("uid7");
        service.SetUserProperty("tier", "Gold");
        // The key "coin" is passed twice on purpose. The later value wins but the key stays where
        // it first appeared, so 120 is replaced by 3 and the output order is product, coin, rate.
        service.LogEvent("purchase_product", [new("product", "gem_1"), new("coin", 120L), new("rate", 0.5), new("coin", 3L)]);

        var line = LastLine(service);
        Assert.Equal("purchase_product", line["event"]!.GetValue<string>());
        Assert.Equal("uid7", line["userId"]!.GetValue<string>());
        Assert.Equal("Gold", line["userProperties"]!["tier"]!.GetValue<string>());
        Assert.Equal("""{"product":"gem_1","coin":3,"rate":0.5}""", line["params"]!.ToJsonString());
        Assert.Equal("2026-01-01T00:00:00.0000000+00:00", line["time"]!.GetValue<string>());
    }

    [Fact]
    public void The_log_is_rotated_by_size_and_keeps_the_configured_number_of_files()
    {
        // KeptFiles counts the rotated files beside the live one, so 2 gives three files. Forty
        // lines exceed the 1200 bytes those can hold together, which forces the oldest events to
        // be dropped and not just moved along.
        var service = NewService(new AnalyticsSettings { MaxFileBytes = 400, KeptFiles = 2 });
        for (var i = 0; i < 40; i++)
            service.LogEvent("ad_click", [new AnalyticsParameter("n", i)]);

        var folder = Path.GetDirectoryName(service.LogFile)!;
        var logs = Directory.GetFiles(folder, "*.jsonl");
        Assert.Equal(["events.1.jsonl", "events.2.jsonl", "events.jsonl"], logs.Select(Path.GetFileName).Order());
        Assert.All(logs, f => Assert.True(new FileInfo(f).Length <= 400));
        // The live file must end with the newest event, i = 39, whatever was rotated away before
        // it.
        Assert.Equal(39, LastLine(service)["params"]!["n"]!.GetValue<long>());
    }

    [Fact]
    public void Two_processes_logging_at_once_leave_every_event_whole_on_its_own_line()
    {
        const int eventsEach = 300;
        // Both helpers run with an unlimited file size, so no rotation happens and all 600 events
        // stay in the one file read below.
        var writers = new[] { "lobby", "battle" }
            .Select(w => HelperProgram.Start("analytics", _folder.Path, w, eventsEach.ToString(CultureInfo.InvariantCulture))).ToArray();
        foreach (var writer in writers)
        {
            using (writer)
            {
                HelperProgram.WaitForExit(writer, "logging its events");
                Assert.Equal(0, writer.ExitCode);
            }
        }

        var lines = File.ReadAllLines(NewService().LogFile);
        var events = lines.Select(l => JsonNode.Parse(l)!["params"]!).ToList();
        foreach (var writer in new[] { "lobby", "battle" })
        {
            // Lines of the two writers may interleave freely. Within one writer the numbers must
            // run 0 to 299 in file order, which catches a lost, repeated or reordered event, while
            // a torn line already fails in the parse above.
            var numbers = events.Where(e => e["writer"]!.GetValue<string>() == writer).Select(e => e["n"]!.GetValue<long>());
            Assert.Equal(Enumerable.Range(0, eventsEach).Select(n => (long)n), numbers);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("1st")]
    [InlineData("with space")]
    [InlineData("a_name_that_is_much_too_long_for_the_service")]
    public void Names_that_the_service_would_refuse_are_refused_here(string name)
    {
        // Assert.Throws wants exactly ArgumentException, so a derived type such as
        // ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => NewService().LogEvent(name));
    }

    [Fact]
    public void A_number_that_is_not_finite_is_refused()
    {
        // The parameter's own constructor throws, so a NaN is stopped before any service or file
        // is involved.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnalyticsParameter("rate", double.NaN));
    }
}
