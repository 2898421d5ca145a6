/*
 * Sets the application-wide target frame rate to 60 when the component starts.
 */
using Hexstone.Engine;

namespace Hexstone.Framework.Startup;

public sealed class TargetFrameSetter : Component
{
    public const int TargetFrameRate = 60;

    protected override void Start() => Application.TargetFrameRate = TargetFrameRate;
}
