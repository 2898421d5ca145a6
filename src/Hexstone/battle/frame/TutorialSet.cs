using Hexstone.Engine;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Tutorial;

namespace Hexstone.Battle.Frame;

/// <summary>What one tutorial step shows: its panel, words, character and hand, their delays, and whether it freezes the game.</summary>
public sealed class TutorialSet
{
    /// <summary>The step's panel: its dimming, frame and buttons.</summary>
    public GameObject? TutorialPanel { get; set; }

    /// <summary>Real seconds from the request to the panel.</summary>
    public float ShowDelay { get; set; }

    [OptionalWire]
    public GameObject? HandObj { get; set; }

    /// <summary>Real seconds from the end of the typing to the hand.</summary>
    public float ShowHandDelay { get; set; }

    /// <summary>The words are written at once, and they and the character appear without their pop-in.</summary>
    public bool IsTutorialTextImmediate { get; set; }

    public TutorialText? TutorialText { get; set; }

    public TutorialCharacter? TutorialCharacter { get; set; }

    /// <summary>The game freezes while the step is shown.</summary>
    public bool IsTimescaleZero { get; set; }

    /// <summary>Real seconds from the request to the freeze.</summary>
    public float TimescaleZeroDelay { get; set; }
}
