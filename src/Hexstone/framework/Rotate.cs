using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>Spins its object about the screen's axis; positive speeds turn counter-clockwise.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees per second of scaled time.</summary>
    public float RotateSpeed { get; set; }

    protected override void Update() => Transform.LocalRotation += RotateSpeed * Engine.Time.DeltaTime;
}
