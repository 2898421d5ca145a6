using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;

namespace Hexstone.Lobby.Rewards;

/// <summary>
/// The lobby's top bar: coin, gem and energy counters with their add buttons. It is where energy regenerates
/// while the lobby is open, catching up from the saved due time, and where flying reward icons land.
/// </summary>
public class AssetPanel : Component
{
    public const float CountUpSeconds = 0.4f;

    private readonly EventActionTable events = new();
    private Routine? countdown;

    public Button? AddCoinButton { get; set; }

    public Button? AddGemButton { get; set; }

    public Button? AddEnergyButton { get; set; }

    public Text? NowCoinText { get; set; }

    public Text? NowGemText { get; set; }

    public Text? NowEnergyText { get; set; }

    public Text? CreateEnergyTimeText { get; set; }

    public GameObject? CreateEnergyTimeObj { get; set; }

    public Transform? CoinPanel { get; set; }

    public Transform? GemPanel { get; set; }

    public Transform? EnergyPanel { get; set; }

    public Transform? CoinDestination { get; set; }

    public Transform? GemDestination { get; set; }

    public Transform? EnergyDestination { get; set; }

    /// <summary>The parent above the pop-ups, and the bar's own place.</summary>
    public Transform? OverlayParent { get; set; }

    public Transform? OriginParent { get; set; }

    /// <summary>Shown only once the first tutorials are done.</summary>
    public List<GameObject> AddAssetButtonObjList { get; set; } = [];

    public bool AddButtonsVisible { get; private set; }

    public bool IsCountingDown => countdown is not null;

    public void SetAssetText(AssetType kind, int amount, bool immediate)
    {
        switch (kind)
        {
            case AssetType.Coin:
                SetCount(NowCoinText, amount, immediate);
                break;
            case AssetType.Gem:
                SetCount(NowGemText, amount, immediate);
                break;
            case AssetType.Energy:
                if (amount >= GameConstants.EnergyMax)
                {
                    StopCountdown();
                    CreateEnergyTimeObj?.SetActive(false);
                }

                NowEnergyText?.Value = $"{Math.Max(0, amount)}/{GameConstants.EnergyMax}";
                break;
        }
    }

    public void RefreshAssetText(AssetType kind, bool immediate)
    {
        if (Asset() is { } asset)
        {
            SetAssetText(kind, asset.GetAsset(kind), immediate);
        }
    }

    /// <summary>Grants the energy due since the saved time and runs the countdown to the next point.</summary>
    public void RefreshEnergy()
    {
        if (Asset() is not { } asset)
        {
            return;
        }

        StopCountdown();
        if (!GrantDueEnergy(asset))
        {
            countdown = StartRoutine(Countdown(asset));
        }
    }

    /// <summary>The add buttons show once the socket and chest tutorials are both done.</summary>
    public void RefreshAddButtons()
    {
        var shown = FirstTutorialsDone();
        foreach (var button in AddAssetButtonObjList)
        {
            button.SetActive(shown);
        }
    }

    /// <summary>Lifts the bar above the pop-ups, hiding its add buttons, or puts it back.</summary>
    public void SetOverlay(bool on)
    {
        var parent = on ? OverlayParent : OriginParent;
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: true);
            if (on)
            {
                Transform.SetAsLastSibling();
            }
        }

        SetAddButtonsVisible(!on);
    }

    public void SetAddButtonsVisible(bool visible)
    {
        AddButtonsVisible = visible;
        AddCoinButton?.GameObject.SetActive(visible);
        AddGemButton?.GameObject.SetActive(visible);
        AddEnergyButton?.GameObject.SetActive(visible);
    }

    public void BumpAssetIcon(RewardType kind)
    {
        if (PanelOf(kind) is not { } panel)
        {
            return;
        }

        if (GlobalManagerTable.SoundManager is { } sound && !sound.IsSfxPlaying(ResourceKeys.SoundNames.ShortRise))
        {
            sound.PlaySfx(ResourceKeys.SoundNames.ShortRise, 1f, false);
        }

        Punch(panel);
    }

    public Transform? GetAssetIconTransform(RewardType kind) => kind switch
    {
        RewardType.Coin => CoinDestination,
        RewardType.Gem => GemDestination,
        RewardType.Energy => EnergyDestination,
        _ => null,
    };

    public void OnClickAddCoin() => OpenAdd(AssetType.Coin);

    public void OnClickAddGem() => OpenAdd(AssetType.Gem);

    public void OnClickAddEnergy()
    {
        UiSounds.Play(ResourceKeys.SoundNames.ButtonClick);
        OpenAdd(AssetType.Energy);
    }

    /// <summary>The counters punch the same way whenever they change.</summary>
    public static void Punch(Transform target)
    {
        target.KillTweens();
        target.LocalScale = Vector2.One;
        target.TweenPunchScale(new Vector2(0.1f), 0.1f, 1, 1f);
    }

    protected override void Awake()
    {
        Connect(AddCoinButton, OnClickAddCoin);
        Connect(AddGemButton, OnClickAddGem);
        Connect(AddEnergyButton, OnClickAddEnergy);
    }

    protected override void OnEnable()
    {
        events.Clear();
        events.On<AssetType>(GlobalEventType.UpdateAssetAmount, kind => RefreshAssetText(kind, false));
        events.On(GlobalEventType.BuyHellPass, () => Resume());
        events.Subscribe();
    }

    protected override void OnDisable()
    {
        StopCountdown();
        events.Unsubscribe();
    }

    protected override void Start() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        RefreshAssetText(AssetType.Coin, true);
        RefreshAssetText(AssetType.Gem, true);
        RefreshAssetText(AssetType.Energy, true);
        SetOverlay(false);
        SetAddButtonsVisible(true);
        yield return null;
        RefreshEnergy();
        RefreshAddButtons();
    }

    /// <summary>Catches up after the clock moved without the bar, as when the player bought a pass elsewhere.</summary>
    public void Resume() => StartRoutine(ResumeNextFrame());

    private IEnumerator ResumeNextFrame()
    {
        yield return null;
        RefreshEnergy();
    }

    /// <summary>
    /// Shows the energy after granting what is due; true when energy is at the cap and nothing needs to run. While
    /// a change of the clock waits for its write the due time is not asked for, since asking would restart it.
    /// </summary>
    private bool GrantDueEnergy(AssetSaveData asset)
    {
        EnergyRegeneration.Tick(asset, ServerTime.Now);
        RefreshAssetText(AssetType.Energy, false);
        var atCap = !asset.IsEnergyClockPending() && EnergyRegeneration.SecondsToNext(asset, ServerTime.Now) is null;
        CreateEnergyTimeObj?.SetActive(!atCap);
        return atCap;
    }

    // Reads the server clock each second, so a window that was stalled or hidden catches up on its next tick.
    private IEnumerator Countdown(AssetSaveData asset)
    {
        while (true)
        {
            if (!asset.IsEnergyClockPending())
            {
                if (EnergyRegeneration.SecondsToNext(asset, ServerTime.Now) is not { } left
                    || (left <= 0 && GrantDueEnergy(asset)))
                {
                    break;
                }

                var shown = EnergyRegeneration.SecondsToNext(asset, ServerTime.Now) ?? 0;
                CreateEnergyTimeText?.Value = TimeSpan.FromSeconds(Math.Ceiling(shown)).ToString(@"mm\:ss", CultureInfo.InvariantCulture);
            }

            yield return new WaitForSeconds(1f);
        }

        CreateEnergyTimeObj?.SetActive(false);
        countdown = null;
    }

    private void StopCountdown()
    {
        StopRoutine(countdown);
        countdown = null;
    }

    private void OpenAdd(AssetType kind)
    {
        if (!FirstTutorialsDone() || !AddButtonsVisible)
        {
            return;
        }

        if (kind == AssetType.Energy)
        {
            ManagerTable.GetLobbyUIManager()?.OpenPopUp<BuyEnergyPopUp>();
        }
        else
        {
            ManagerTable.GetLobbyUIManager()?.OpenShopAt(kind == AssetType.Coin ? 0 : 1);
        }
    }

    private Transform? PanelOf(RewardType kind) => kind switch
    {
        RewardType.Coin => CoinPanel,
        RewardType.Gem => GemPanel,
        RewardType.Energy => EnergyPanel,
        _ => null,
    };

    private static AssetSaveData? Asset() => LobbySave.User?.GetAsset();

    private static bool FirstTutorialsDone() =>
        ManagerTable.GetTutorialManager() is { } tutorial && tutorial.IsSocketTutorialCompleted() && tutorial.IsChestTutorialCompleted();

    private static void Connect(Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    private void SetCount(Text? text, int amount, bool immediate)
    {
        if (text is null)
        {
            return;
        }

        Tween.KillTweensOf(text);
        if (immediate || !int.TryParse(text.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
        {
            text.Value = amount.ToString(CultureInfo.InvariantCulture);
            return;
        }

        Tween.To(() => shown, value => text.Value = value.ToString(CultureInfo.InvariantCulture), amount, CountUpSeconds)
            .SetTarget(text);
    }
}
