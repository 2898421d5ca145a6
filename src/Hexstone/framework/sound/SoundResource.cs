using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>One clip of a sound table under its sound key.</summary>
public sealed record SoundResource(string key, AudioClip audio);
