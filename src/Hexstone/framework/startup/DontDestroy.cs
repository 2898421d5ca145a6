using Hexstone.Engine;

namespace Hexstone.Framework.Startup;

/// <summary>
/// Keeps its object, and the global managers it carries, through every later scene change. It marks the object as
/// soon as it wakes, so a scene switch started by another component's start cannot take the managers with it.
/// </summary>
public sealed class DontDestroy : Component
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
