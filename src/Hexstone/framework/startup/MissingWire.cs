using System.Diagnostics;
using System.Reflection;
using Hexstone.Engine;

namespace Hexstone.Framework.Startup;

/// <summary>
/// Logs a lookup that must succeed and found nothing (a manager no loaded scene holds, a pop-up no scene built) as
/// an error naming the caller's class and what it missed, once per pair while the engine runs, not on every frame.
/// A miss in a frame in which a scene went is not one: what went still runs until the frame ends.
/// The caller is the first frame outside the lookup classes, which are marked <see cref="StackTraceHiddenAttribute"/>.
/// Main thread only.
/// </summary>
[StackTraceHidden]
public static class MissingWire
{
    private static readonly HashSet<(Type? Caller, Type Missing)> Reported = [];
    private static EngineRuntime? reportedIn;

    public static void Manager(Type missing) => Report(missing, caller => $"{caller} looked up the {Name(missing)}, which no loaded scene holds");

    public static void PopUp(Type missing) => Report(missing, caller => $"{caller} opened the {Name(missing)}, which no loaded scene built");

    private static void Report(Type missing, Func<string, string> message)
    {
        if (SceneManager.UnloadedThisFrame)
        {
            return;
        }

        if (!ReferenceEquals(reportedIn, EngineRuntime.Current))
        {
            Reported.Clear();
            reportedIn = EngineRuntime.Current;
        }

        var caller = Caller();
        if (Reported.Add((caller, missing)))
        {
            var scene = SceneManager.ActiveScene.Name;
            Log.Error($"[ERROR] Missing wire - {message(caller is null ? "an unknown caller" : Name(caller))}{(scene.Length > 0 ? $" (scene {scene})" : "")}");
        }
    }

    /// <summary>The class whose code asked, its lambdas, local functions and async steps counted as its own.</summary>
    private static Type? Caller()
    {
        foreach (var frame in new StackTrace(1, false).GetFrames())
        {
            if (frame.GetMethod() is not { } method || IsLookup(method))
            {
                continue;
            }

            var type = method.DeclaringType;
            while (type is { DeclaringType: { } outer } && type.Name.StartsWith('<'))
            {
                type = outer;
            }

            return type;
        }

        return null;
    }

    private static bool IsLookup(MethodBase method) =>
        method.IsDefined(typeof(StackTraceHiddenAttribute), false) || method.DeclaringType?.IsDefined(typeof(StackTraceHiddenAttribute), false) == true;

    private static string Name(Type type) => type.FullName?.Replace("Hexstone.", "", StringComparison.Ordinal) ?? type.Name;
}
