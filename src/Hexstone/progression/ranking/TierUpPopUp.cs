/*
 * Opens over the lobby to reveal the badge and title of the player's current tier. OpenPopUp
 * resets the screen to opaque and locks the close button, then starts Reveal, which fades the
 * cover, plays the badge animation and unlocks the button at its end. Update turns the glow
 * meanwhile, for as long as the pop-up is open.
 */
using System.Collections;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Shell;

namespace Hexstone.Progression.Ranking;

/// <summary>
/// Celebrates the tier the player has reached: the badge is revealed from behind a full-screen fade on a turning
/// glow, and the pop-up can be closed only once the reveal has run.
/// </summary>
public sealed class TierUpPopUp : PopUp
{
    public const float FadeSeconds = 0.5f;
    public const float BadgeDelaySeconds = 0.2f;
    /// <summary>
    /// Counted from the end of the badge delay: closing becomes possible at 0.2 + 0.5 = 0.7
    /// seconds, after the 0.5-second fade has ended.
    /// </summary>
    public const float CloseDelaySeconds = 0.5f;
    public const float GlowDegreesPerSecond = 20f;
    public const float BackOpacity = 0.95f;

    public Image? FadeImage { get; set; }

    public Text? TierTitleText { get; set; }

    public TierObject? TierObject { get; set; }

    public Transform? BackEffectImageTrans { get; set; }

    /// <summary>Opens the pop-up for the player's tier, unless it is already up.</summary>
    public static void Open() => ManagerTable.GetLobbyUIManager()?.OpenPopUp<TierUpPopUp>();

    public override void OpenPopUp(object? argument = null)
    {
        // A second call while open would cover the badge and lock the close button again.
        if (IsOpen)
        {
            return;
        }

        base.OpenPopUp(argument);
        if (PopUpBackImage is { } back)
        {
            // A tween still running on the back image would overwrite the fixed opacity set next.
            Tween.KillTweensOf(back);
            back.Color = back.Color with { A = BackOpacity };
        }

        CloseButton?.Interactable = false;
        FadeImage?.Color = FadeImage.Color with { A = 1f };
        var tier = (int)(LobbySave.User?.GetRankData().GetTier() ?? TierType.Bronze);
        // A tier beyond the title list leaves the text as it was instead of indexing past the end.
        if (ManagerTable.GetResourceManager() is { } resources && tier < resources.GetTierTitles().Length)
        {
            TierTitleText?.Value = resources.GetTierTitle(tier);
        }

        StartRoutine(Reveal((TierType)tier));
    }

    protected override void Awake()
    {
        base.Awake();
        PopUpBackImage?.Color = PopUpBackImage.Color with { A = BackOpacity };
        CloseButton?.Interactable = false;
    }

    protected override void Update()
    {
        if (IsOpen && BackEffectImageTrans is { } glow)
        {
            glow.LocalRotation += GlowDegreesPerSecond * Time.DeltaTime;
        }
    }

    private IEnumerator Reveal(TierType tier)
    {
        TierObject?.SetTierType(tier);
        FadeImage?.TweenFade(0f, FadeSeconds);
        yield return new WaitForSeconds(BadgeDelaySeconds);
        TierObject?.PlayAnimation(isPlaySound: true);
        yield return new WaitForSeconds(CloseDelaySeconds);
        CloseButton?.Interactable = true;
    }
}
