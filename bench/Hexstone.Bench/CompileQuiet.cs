using System.Diagnostics;

namespace Hexstone.Bench;

/// <summary>
/// Tells when the runtime has compiled no method for a while of real time. A game stepped faster than real time
/// passes its first minutes before the runtime has moved the frame's code to its optimized tier, which a player's
/// game does in its first seconds; a benchmark plays untimed until then, or it would time start-up code.
/// </summary>
internal sealed class CompileQuiet
{
    private static readonly TimeSpan QuietTime = TimeSpan.FromSeconds(1);

    private long _compiled = -1;
    private long _quietSince = Stopwatch.GetTimestamp();

    /// <summary>Whether nothing has been compiled for the quiet time up to the last <see cref="Look"/>.</summary>
    public bool IsQuiet => Stopwatch.GetElapsedTime(_quietSince) >= QuietTime;

    /// <summary>Notes whether anything was compiled since the last look; call it after each step of the warm-up.</summary>
    public void Look()
    {
        if (System.Runtime.JitInfo.GetCompiledMethodCount() is var count && count != _compiled)
        {
            (_compiled, _quietSince) = (count, Stopwatch.GetTimestamp());
        }
    }
}
