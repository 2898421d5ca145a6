/*
 * Turns one quest's numbers into what its cell shows, with exactly one of the completed, claimable
 * and not-yet states switched on and any part that is not wired skipped.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Progression.Heroes;

/// <summary>The body that daily quest and achievement cells share: the text, the progress and the claim state.</summary>
public sealed class QuestProgressView : Component
{
    public Text? HeaderText { get; set; }

    public Text? ProgressText { get; set; }

    public Image? ProgressGauge { get; set; }

    public GameObject? CompletedObj { get; set; }

    public GameObject? PossibleGainObj { get; set; }

    public GameObject? ImpossibleGainObj { get; set; }

    public void Show(string stringKey, int aim, int current, bool claimed)
    {
        HeaderText?.Value = QuestOrder.Header(stringKey, aim);
        ProgressText?.Value = QuestOrder.Progress(current, aim);
        // An aim of zero or less counts as full, which also avoids dividing by zero; 3 of 4 gives
        // 0.75 and 5 of 4 stops at 1.
        ProgressGauge?.FillAmount = aim <= 0 ? 1f : Math.Clamp((float)current / aim, 0f, 1f);
        CompletedObj?.SetActive(claimed);
        PossibleGainObj?.SetActive(!claimed && current >= aim);
        ImpossibleGainObj?.SetActive(!claimed && current < aim);
    }
}
