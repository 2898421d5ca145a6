using System.Collections;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.Progression.Sockets;

/// <summary>
/// The celebration of a Socket tab upgrade once it is paid for: a white flash over a turning glow, the close locked
/// until the flash has faded, the purchase logged, and the caller's action run as it starts closing.
/// </summary>
public abstract class UpgradeResultPopUp : PopUp
{
    public const float GlowDegreesPerSecond = 20f;

    private Action? callback;

    public Image? FadeImage { get; set; }

    public Transform? BackEffectImageTrans { get; set; }

    public override void OpenPopUp(object? argument = null)
    {
        if (IsOpen)
        {
            return;
        }

        base.OpenPopUp(argument);
        GlobalManagerTable.AnalyticsManager?.LogEvent(EventName, Parameters());
        callback = TakeCallback();
        ApplyArgs();
        StartRoutine(UpgradeResultRoutine());
    }

    public override void ClosePopUp()
    {
        if (!IsOpen)
        {
            return;
        }

        var action = callback;
        callback = null;
        action?.Invoke();
        base.ClosePopUp();
        BackEffectImageTrans?.GameObject.SetActive(false);
        OnClosed();
    }

    protected abstract string EventName { get; }

    /// <summary>The price just paid and the value just bought, read back from the save.</summary>
    protected abstract IReadOnlyList<AnalyticsParam> Parameters();

    protected abstract Action? TakeCallback();

    /// <summary>The pop-up's own view of what was bought.</summary>
    protected abstract void ApplyArgs();

    /// <summary>The lobby tutorial's step that follows this upgrade.</summary>
    protected virtual void OnClosed()
    {
    }

    protected static UserData? User => GlobalManagerTable.DataManager?.UserData is { HasParts: true } user ? user : null;

    protected static AnalyticsParam CoinPaid(int price) => new(AnalyticsParamNames.UseAssetAmount, price);

    protected static AnalyticsParam PaidInCoins => new(AnalyticsParamNames.UseAssetType, nameof(AssetType.Coin));

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        PopUpCanvasGroup?.Alpha = 0f;
    }

    protected override void Update()
    {
        if (BackEffectImageTrans is { } glow)
        {
            glow.LocalRotation += Time.DeltaTime * GlowDegreesPerSecond;
        }
    }

    private IEnumerator UpgradeResultRoutine()
    {
        UiSounds.Play(ResourceKeys.SoundNames.ShowGlow);
        BackEffectImageTrans?.GameObject.SetActive(true);
        CloseButton?.Interactable = false;
        if (PopUpBackImage is { } back)
        {
            Tween.KillTweensOf(back);
            back.Color = back.Color with { A = 0.9f };
        }

        if (FadeImage is { } fade)
        {
            Tween.KillTweensOf(fade);
            fade.GameObject.SetActive(true);
            fade.Color = fade.Color with { A = 1f };
        }

        yield return null;
        if (PopUpCanvasGroup is { } group)
        {
            Tween.KillTweensOf(group);
            group.Alpha = 1f;
        }

        FadeImage?.TweenFade(0f, 0.5f).SetUnscaledTime();
        yield return new WaitForSecondsRealtime(0.7f);
        CloseButton?.Interactable = true;
    }
}
