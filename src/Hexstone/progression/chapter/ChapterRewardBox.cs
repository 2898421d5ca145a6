using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Progression.Pass;

namespace Hexstone.Progression.Chapter;

/// <summary>One reward stage on a chapter's gauge: closed, taken, or the next one to take with its alarm.</summary>
public sealed class ChapterRewardBox : Component
{
    public GameObject? NotOpenedBox { get; set; }

    public GameObject? OpenedBox { get; set; }

    public GameObject? RecieveBox { get; set; }

    public GameObject? Alarm { get; set; }

    public Button? RewardButton { get; set; }

    public int Chapter { get; private set; }

    public int RewardStage { get; private set; }

    public void Setup(int chapter, int stage, bool alarm)
    {
        Alarm?.SetActive(alarm);
        (Chapter, RewardStage) = (chapter, stage);
        Show(true);
    }

    /// <summary>Opens the pass at this box's chapter and stage.</summary>
    public void OnRewardButton() => ChapterRewardNormalPopUp.OpenAt(Chapter, RewardStage);

    public void Show(bool show) => GameObject.SetActive(show);

    public void SetState(bool claimed, bool next)
    {
        NotOpenedBox?.SetActive(!claimed && !next);
        OpenedBox?.SetActive(claimed);
        RecieveBox?.SetActive(next && !claimed);
    }

    public void SetPosition(Vector2 worldPosition) => Transform.Position = worldPosition;
}
