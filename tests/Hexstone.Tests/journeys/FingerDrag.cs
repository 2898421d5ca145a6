using System.Numerics;
using Hexstone.Engine;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// A drag as a finger makes it: pressed, moved over several frames, then resting on the target a moment, still
/// trembling a little, before it lifts. What follows the finger (a hero, a socket) catches up before the release.
/// </summary>
public static class FingerDrag
{
    public const int MoveFrames = 12;
    public const int RestFrames = 30;

    /// <summary>How far, in screen units, the resting finger trembles: enough for each frame to count as a move.</summary>
    private const float Tremble = 0.5f;

    public static void Perform(HeadlessHost host, Vector2 from, Vector2 to)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Input.Press(from);
        host.Step();
        for (var i = 1; i <= MoveFrames; i++)
        {
            host.Input.Move(Vector2.Lerp(from, to, i / (float)MoveFrames));
            host.Step();
        }

        for (var i = 0; i < RestFrames; i++)
        {
            host.Input.Move(to + new Vector2(i % 2 == 0 ? Tremble : -Tremble, 0));
            host.Step();
        }

        host.Input.Move(to);
        host.Input.Release(to);
        host.Step(2);
    }
}
