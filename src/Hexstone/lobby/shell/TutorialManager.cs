using Hexstone.Engine;

namespace Hexstone.OutGame;

/// <summary>The lobby tutorials: when each starts, its current step and its completion.</summary>
public class TutorialManager : Component
{
}
