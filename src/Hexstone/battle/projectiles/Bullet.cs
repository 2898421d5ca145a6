using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>A hero's shot: flies to its target and hits it.</summary>
public class Bullet : Component
{
}
