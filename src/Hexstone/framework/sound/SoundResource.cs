using Hexstone.Engine;

namespace Hexstone.Framework.Sound;

/// <summary>One clip of a sound table under its sound key.</summary>
public sealed record SoundResource(string key, AudioClip audio);
