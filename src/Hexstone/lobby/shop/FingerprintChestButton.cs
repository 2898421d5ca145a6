/*
 * Keeps the fingerprint count, its gauge and the affordable mark in step, and opens the chest
 * pop-up on a tap. Awake wires the button and measures the gauge, then Start subscribes to asset
 * changes and draws the saved count at once. Later changes go through SetCount, which animates
 * from the number on show, and ShowCountStep draws text, gauge and mark together for each value on
 * the way.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tutorial;

namespace Hexstone.Lobby.Shop;

/// <summary>
/// The fingerprint chest's button on the Chapter tab: the fingerprints held over one chest's price, as a text and a
/// gauge with a mark once a chest is affordable; it counts up when fingerprints arrive and opens the chest pop-up.
/// </summary>
public class FingerprintChestButton : Component
{
    public const float CountUpSeconds = 0.4f;

    private readonly EventActionTable events = new();
    /// <summary>
    /// The gauge's width when full, measured once in Awake before a draw changes it.
    /// </summary>
    private float fullWidth;

    public Button? Button { get; set; }

    public RectTransform? FingerprintGauge { get; set; }

    public Transform? PunchTrans { get; set; }

    /// <summary>Where flying fingerprint icons land.</summary>
    public Transform? FingerprintIconTrans { get; set; }

    public Text? NowFingerprintText { get; set; }

    public GameObject? FingerprintRewardAlarmObject { get; set; }

    public static int Price => GameConstants.FingerprintChestPrice;

    public void SetCount(int count, bool immediately)
    {
        count = Math.Max(0, count);
        // A count-up still running would go on writing its own values over the new ones.
        if (NowFingerprintText is { } text)
        {
            Tween.KillTweensOf(text);
        }

        // With no text there is no shown number to start from, but the gauge and the mark are
        // still drawn.
        if (immediately || NowFingerprintText is null)
        {
            ShowCountStep(count);
            return;
        }

        // The text itself holds the current state: "12/50" starts the count-up from 12, even when
        // an earlier one was cut short there. Text that does not parse starts from 0.
        var shown = int.TryParse(NowFingerprintText.Value.Split('/')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var start) ? start : 0;
        // The text is set as the target so that KillTweensOf can find this tween on the next call.
        Tween.To(() => shown, ShowCountStep, count, CountUpSeconds).SetTarget(NowFingerprintText);
    }

    public void RefreshCount() => SetCount(LobbySave.User?.GetAsset().GetFingerprint() ?? 0, true);

    public void Punch()
    {
        // Calls that come while the sound is still playing punch the icon without stacking the
        // sound.
        if (GlobalManagerTable.SoundManager is { } sound && !sound.IsSfxPlaying(ResourceKeys.SoundNames.ShortRise))
        {
            sound.PlaySfx(ResourceKeys.SoundNames.ShortRise, 1f, false);
        }

        if (PunchTrans is { } target)
        {
            AssetPanel.Punch(target);
        }
    }

    public Transform? GetIconTransform() => FingerprintIconTrans;

    public void OnClickButton()
    {
        var ui = ManagerTable.GetLobbyUIManager();
        ui?.PlayClickSound();
        if (ManagerTable.GetTutorialManager() is { } tutorial && tutorial.IsChestTutorialRunning())
        {
            // Moves the tutorial on if it is waiting for this tap; the pop-up opens either way.
            tutorial.NextStepIfAtStep(LobbyTutorialType.ChestTutorial, ChestTutorialStep.OpenChestPopUp, false);
        }

        ui?.OpenPopUp<ChestInfoPopUp>(new ChestInfoPopUpArgs(ChestType.FingerprintChest, true));
    }

    protected override void Awake()
    {
        if (Button is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnClickButton);
        }

        fullWidth = FingerprintGauge?.SizeDelta.X ?? 0f;
    }

    protected override void Start()
    {
        events.On<AssetType>(GlobalEventType.UpdateAssetAmount, asset =>
        {
            if (asset == AssetType.Fingerprint)
            {
                SetCount(LobbySave.User?.GetAsset().GetFingerprint() ?? 0, false);
            }
        });
        events.Subscribe();
        // Draws without a count-up, since the amount already held is not a gain.
        RefreshCount();
    }

    protected override void OnDestroy() => events.Unsubscribe();

    private void ShowCountStep(int value)
    {
        NowFingerprintText?.Value = $"{value}/{Price}";
        // The cast avoids integer division, which would leave the gauge empty until the price is
        // met. With a price of 50, a count of 20 fills 0.4 of the width, and 70 is capped at 1.
        var fill = Math.Min((float)value / Price, 1f);
        if (FingerprintGauge is { } gauge)
        {
            gauge.SizeDelta = gauge.SizeDelta with { X = fill * fullWidth };
            gauge.GameObject.SetActive(fill > 0);
        }

        FingerprintRewardAlarmObject?.SetActive(fill >= 1f);
    }
}
