/*
 * Shows the level-up celebration and keeps it from being closed too early. Awake prepares an
 * opaque cover and a locked close button; OpenPopUp then fades the cover, schedules the unlocking,
 * and fills the texts from the level in its arguments. The two notices depend on comparing that
 * level's row in the player level table with the row before it. Everything timed here runs on
 * unscaled time, so a changed game speed does not affect it.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Profile;

namespace Hexstone.BattleUi.PopUps;

/// <summary>
/// Celebrates a new player level at the end of a run: the level behind a turning glow, the energy it brings and
/// whether it opens a socket or adds a start summon.
/// </summary>
public sealed class LevelUpPopUp : PopUp
{
    public const string EnergyWord = "Popup_LevelUpEnergyDescription";
    public const float GlowDegreesPerSecond = 20f;
    public const float FadeSeconds = 0.5f;
    public const float ClosableAfterSeconds = 0.7f;
    public const float BackAlpha = 0.95f;

    public Image? FadeImage { get; set; }

    public Text? LevelText { get; set; }

    public Transform? BackEffectImageTrans { get; set; }

    public GameObject? SocketOpenText { get; set; }

    public GameObject? SummonCountText { get; set; }

    public Text? RewardEnergyText { get; set; }

    public override void OpenPopUp(object? argument = null)
    {
        // A repeated open is ignored while the pop-up shows, so the fade and the unlock timer are
        // not started twice. Without a level there is nothing to show.
        if (IsOpen || argument is not LevelUpPopUpArgs args)
        {
            return;
        }

        base.OpenPopUp(args);
        // Has to follow the base's open: a tween still running on the back image would overwrite
        // the alpha set here.
        if (PopUpBackImage is { } back)
        {
            Tween.KillTweensOf(back);
            back.Color = back.Color.WithAlpha(BackAlpha);
        }

        CloseButton?.Interactable = false;
        UiSounds.Play(ResourceKeys.SoundNames.ShowGlow);
        FadeImage?.TweenFade(0f, FadeSeconds).SetUnscaledTime();
        // The button unlocks 0.2 seconds after the 0.5-second fade has ended.
        After(ClosableAfterSeconds, () => CloseButton?.Interactable = true, unscaled: true);
        LevelText?.Value = args.level.ToString(CultureInfo.InvariantCulture);
        RewardEnergyText?.Value = Say.Word(EnergyWord).Replace("{a}", GameConstants.LevelUpEnergy.ToString(CultureInfo.InvariantCulture),
            StringComparison.Ordinal);
        // Both rows must exist for a notice to show. Going from 2 sockets to 3 shows the socket
        // line; an equal count, or a first level with no row before it, hides it.
        var levels = GlobalManagerTable.DataManager?.playerLevelDataTable;
        var now = levels?.GetValueOrDefault(args.level);
        var before = levels?.GetValueOrDefault(args.level - 1);
        SocketOpenText?.SetActive(now is not null && before is not null && now.socketCount - before.socketCount > 0);
        SummonCountText?.SetActive(now is not null && before is not null && before.startSummonCount < now.startSummonCount);
    }

    protected override void Awake()
    {
        base.Awake();
        PopUpBackImage?.Color = PopUpBackImage.Color.WithAlpha(BackAlpha);
        // Opaque from the start, because opening only fades the cover down to 0.
        FadeImage?.Color = FadeImage.Color.WithAlpha(1f);
        CloseButton?.Interactable = false;
        ConnectOpenWithArgument();
    }

    /// <summary>
    /// At 20 degrees per second a full turn takes 18 seconds, whatever the frame rate.
    /// </summary>
    protected override void Update() => BackEffectImageTrans?.LocalRotation += GlowDegreesPerSecond * Time.UnscaledDeltaTime;
}
