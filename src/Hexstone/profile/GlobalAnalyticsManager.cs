/*
 * Builds the parameter list of each event and passes it to Sink or, without one, to the backend's
 * analytics. Awake fills the defaults with version, install version and platform, and SetUserId
 * adds the user id. LogEvent sends nothing until MarkInitialized has been called, while defaults
 * can be set before that.
 */
using Hexstone.Backend.Analytics;
using Hexstone.Engine;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.Profile;

/// <summary>
/// Sends analytics events with the default parameters appended, once the login has reported the backend ready;
/// events before that are dropped.
/// </summary>
public sealed class GlobalAnalyticsManager : Component
{
    /// <summary>
    /// Written only when absent, so it keeps the first version seen: a first run at 1.0 and an
    /// update to 1.1 give version 1.1 and install version 1.0.
    /// </summary>
    public const string InstallVersionKey = "installVersion";
    /// <summary>
    /// Setting a name again replaces its value and keeps its place, so the order in which defaults
    /// are sent stays stable.
    /// </summary>
    private readonly OrderedDictionary<string, AnalyticsParam> defaults = new(StringComparer.Ordinal);

    /// <summary>
    /// Nothing here sets it back to false, so once open the gate stays open for this component.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public IReadOnlyDictionary<string, AnalyticsParam> DefaultParams => defaults;

    /// <summary>Where events go; the backend's service unless a test hands in another.</summary>
    // A test's stand-in for the analytics service.
    [OptionalWire]
    public Action<string, IReadOnlyList<AnalyticsParameter>>? Sink { get; set; }

    protected override void Awake()
    {
        var version = Application.Version;
        if (!Preferences.HasKey(InstallVersionKey))
        {
            Preferences.SetString(InstallVersionKey, version);
            Preferences.Save();
        }

        SetDefaultParams(
        [
            new AnalyticsParam(AnalyticsParamNames.Version, version),
            new AnalyticsParam(AnalyticsParamNames.InstallVersion, Preferences.GetString(InstallVersionKey, version)),
            new AnalyticsParam(AnalyticsParamNames.Platform, Environment.OSVersion.Platform.ToString()),
        ]);
    }

    public void SetDefaultParams(IEnumerable<AnalyticsParam> parameters)
    {
        foreach (var parameter in parameters)
        {
            defaults[parameter.Name] = parameter;
        }
    }

    public void SetUserId(string? userId)
    {
        // The check keeps this call from starting the backend; the default parameter below is
        // updated either way.
        if (GameBackend.IsStarted)
        {
            GameBackend.Services.Analytics.SetUserId(userId);
        }

        SetDefaultParams([new AnalyticsParam(AnalyticsParamNames.UserId, userId ?? "")]);
    }

    public void MarkInitialized() => IsInitialized = true;

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParam>? parameters = null)
    {
        if (!IsInitialized)
        {
            return;
        }

        var built = BuildParameters(parameters);
        // A sink takes the event instead of the backend, not in addition to it. With neither, the
        // event is dropped.
        if (Sink is { } sink)
        {
            sink(eventName, built);
        }
        else if (GameBackend.IsStarted)
        {
            GameBackend.Services.Analytics.LogEvent(eventName, built);
        }
    }

    /// <summary>The event's own parameters first, then every default; names are not merged.</summary>
    public IReadOnlyList<AnalyticsParameter> BuildParameters(IReadOnlyList<AnalyticsParam>? parameters)
    {
        var built = new List<AnalyticsParameter>();
        // An event with two parameters and the four defaults gives six entries, and a name present
        // in both groups appears twice.
        foreach (var parameter in (parameters ?? []).Concat(defaults.Values))
        {
            // A parameter that is none of the three kinds is left out; a null string is sent as
            // empty text.
            if (parameter.IsString)
            {
                built.Add(new AnalyticsParameter(parameter.Name, parameter.StringValue ?? ""));
            }
            else if (parameter.IsLong)
            {
                built.Add(new AnalyticsParameter(parameter.Name, parameter.LongValue));
            }
            else if (parameter.IsDouble)
            {
                built.Add(new AnalyticsParameter(parameter.Name, parameter.DoubleValue));
            }
        }

        return built;
    }
}
