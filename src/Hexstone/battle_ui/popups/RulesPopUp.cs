using Hexstone.Engine;
using Hexstone.Framework.Ui;

namespace Hexstone.BattleUi.PopUps;

/// <summary>
/// The rules of a round game: the game time stands still while they show and goes on at the speed they found. They
/// open and close at once, by the requests the scene's controls raise.
/// </summary>
public abstract class RulesPopUp : PopUp
{
    private float savedTimeScale = 1f;

    public override void OpenPopUp(object? argument = null)
    {
        if (IsOpen)
        {
            return;
        }

        savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        ShowAtOnce(true);
    }

    public override void ClosePopUp()
    {
        if (!IsOpen)
        {
            return;
        }

        Time.TimeScale = savedTimeScale;
        ShowAtOnce(false);
    }

    // Only the open and close requests are bound: the base's fades and button wiring stay off.
    protected override void Awake()
    {
        OpenRequest.AddListener(() => OpenPopUp());
        CloseRequest.AddListener(ClosePopUp);
    }
}

/// <summary>The rules of the endless round game of the top tier.</summary>
public sealed class InfinityGameTutorialPopUp : RulesPopUp
{
}

/// <summary>The rules of the ranked round game; its two numbers are the scene's own.</summary>
public sealed class RankGameTutorialPopUp : RulesPopUp
{
    public Engine.UI.Text? RoundText { get; set; }

    public Engine.UI.Text? EnemyCountText { get; set; }
}
