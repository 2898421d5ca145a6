namespace Hexstone.Engine.Particles;

/// <summary>A number of particles emitted at once, at a time of the emitter's cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
