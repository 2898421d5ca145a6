using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Profile;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The battle's heads-up display base: summon, legendary, pause and speed buttons, the speed display, the back key
/// and the battle music. The modes add their own panels and buttons.
/// </summary>
public class UIManager : Hexstone.Framework.Ui.UIManager
{
    public const float PunchSeconds = 0.2f;
    public const float PunchStrength = 0.1f;

    public static readonly Color CountColor = Color.White;
    public static readonly Color NoCountColor = UiPalette.Unaffordable;

    public Button? CreateHeroButton { get; set; }

    public Button? CreateLegendaryHeroButton { get; set; }

    public Button? PauseButton { get; set; }

    public Button? FastButton { get; set; }

    /// <summary>Punched on a summon; where flying normal summon icons land.</summary>
    public Transform? SummonButtonIconTrans { get; set; }

    public Transform? LegendarySummonButtonIconTrans { get; set; }

    public Transform? HeroCreateButtonTrans { get; set; }

    public Transform? LegendaryHeroCreateButtonTrans { get; set; }

    public Text? PossibleCreateText { get; set; }

    public Text? PossibleCreateLegendaryText { get; set; }

    /// <summary>Where the Normal flow shows reward summon icons.</summary>
    public Transform? SummonRewardIconTrans { get; set; }

    /// <summary>The speed display of a player with two steps.</summary>
    public GameObject? GeneralFastContentObj { get; set; }

    /// <summary>The speed display of a player with three steps.</summary>
    public GameObject? SuperFastContentObj { get; set; }

    public GameObject? GeneralFastStep1Obj { get; set; }

    public GameObject? GeneralFastStep2Obj { get; set; }

    public GameObject? SuperFastStep1Obj { get; set; }

    public GameObject? SuperFastStep2Obj { get; set; }

    public GameObject? SuperFastStep3Obj { get; set; }

    /// <summary>The button groups the modes show and hide.</summary>
    public GameObject? CreateButtonObj { get; set; }

    public GameObject? PauseButtonObj { get; set; }

    public GameObject? FastButtonObj { get; set; }

    public Text? FastText { get; set; }

    /// <summary>Scene setting: the strip of the effects chosen so far, where a mode's HUD has one.</summary>
    // Only the Wave's choices are buffs with icons; the other modes' are only recorded.
    [OptionalWire]
    public ISelectedEffectIconPanel? SelectedEffectIconPanel { get; set; }

    public Sprite? LegendarySummonButtonActiveSprite { get; set; }

    public Sprite? LegendarySummonButtonInactiveSprite { get; set; }

    /// <summary>False until the hero board first reports its counts: until then the buttons only toast.</summary>
    public bool IsNormalSummonEnabled { get; private set; }

    public bool IsLegendarySummonEnabled { get; private set; }

    /// <summary>The step on the display; without the first-purchase reward only steps 0 and 1 have a mark.</summary>
    public void ShowGameSpeed(int step)
    {
        var superFast = BattleSave.HasFirstIapReward();
        GeneralFastContentObj?.SetActive(!superFast);
        SuperFastContentObj?.SetActive(superFast);
        GeneralFastStep1Obj?.SetActive(!superFast && step == 0);
        GeneralFastStep2Obj?.SetActive(!superFast && step == 1);
        SuperFastStep1Obj?.SetActive(superFast && step == 0);
        SuperFastStep2Obj?.SetActive(superFast && step == 1);
        SuperFastStep3Obj?.SetActive(superFast && step == 2);
        if (FastText is not null)
        {
            FastText.Value = "X" + GameConstants.GetSpeedValue(step).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The hero board reports a summon count: red with none left, and the legendary face follows it.</summary>
    public void SetSummonButton(bool isLegendary, int count, bool enabled)
    {
        var text = isLegendary ? PossibleCreateLegendaryText : PossibleCreateText;
        if (text is not null)
        {
            text.Color = count >= 1 ? CountColor : NoCountColor;
            text.Value = count.ToString(CultureInfo.InvariantCulture);
        }

        if (!isLegendary)
        {
            IsNormalSummonEnabled = enabled;
            return;
        }

        if (CreateLegendaryHeroButton?.TargetGraphic is Image face)
        {
            face.Sprite = count >= 1 ? LegendarySummonButtonActiveSprite : LegendarySummonButtonInactiveSprite;
        }

        IsLegendarySummonEnabled = enabled;
    }

    /// <summary>A light tap, then the button's icon and body punch from their rest scale, on real time.</summary>
    public void PunchSummonButton(bool isLegendary)
    {
        Haptics.Vibrate();
        Punch(isLegendary ? LegendarySummonButtonIconTrans : SummonButtonIconTrans);
        Punch(isLegendary ? LegendaryHeroCreateButtonTrans : HeroCreateButtonTrans);
    }

    /// <summary>Whether the device can reach the network; without it, optionally says so in a toast.</summary>
    public bool CheckInternet(bool showToast)
    {
        var reachable = !GameBackend.IsStarted || GameBackend.Services.Connectivity.IsOnline;
        if (!reachable && showToast)
        {
            ShowToast(ResourceKeys.LocalizationKeys.ToastNetworkCheck);
        }

        return reachable;
    }

    /// <summary>The sound of every in-game button and pop-up.</summary>
    public void PlayButtonSound() => GlobalManagerTable.SoundManager?.PlaySfx(ResourceKeys.SoundNames.ButtonClick);

    /// <summary>A short notice over the battle, in the current language.</summary>
    public void ShowToast(string wordId) => OpenPopUp<ToastMessagePopUp>(new ToastMessagePopUpArgs(Say.Word(wordId)));

    /// <summary>The battle's own notice for what the board refuses, staying the given real seconds.</summary>
    public void ShowSimpleToast(string wordId, float seconds = 1f) =>
        OpenPopUp<SimpleToastMessagePopUp>(new SimpleToastMessagePopUpArgs(Say.Word(wordId), seconds));

    /// <summary>The hero board applied an effect choice: its icon goes to the strip.</summary>
    public void AddHeroTypeBuffIcon(SelectionHeroTypeBuff selection) => SelectedEffectIconPanel?.AddHeroTypeBuff(selection);

    public void AddGradeBuffIcon(SelectionGradeTypeBuff selection) => SelectedEffectIconPanel?.AddGradeBuff(selection);

    public void AddSelectionIcon(ISelectionEffect selection) => SelectedEffectIconPanel?.AddSelection(selection);

    public Transform? GetSummonRewardIconTarget() => SummonRewardIconTrans;

    public Transform? GetSummonIconTarget() => SummonButtonIconTrans;

    public Transform? GetLegendarySummonIconTarget() => LegendarySummonButtonIconTrans;

    /// <summary>The modes scale their play buttons in or out.</summary>
    public virtual void SetPlayHudVisible(bool isVisible)
    {
    }

    protected sealed override void Awake() => OnCreated();

    protected sealed override void Start() => OnSceneStart();

    /// <summary>Wires the four buttons; the pause and speed presses go to the virtual handlers, so a mode's override runs.</summary>
    protected virtual void OnCreated()
    {
        Wire(CreateHeroButton, OnSummonButton);
        Wire(CreateLegendaryHeroButton, OnLegendarySummonButton);
        Wire(PauseButton, OnPauseButton);
        Wire(FastButton, OnGameSpeedButton);
    }

    /// <summary>Starts the battle music and lifts the loading cover.</summary>
    protected virtual void OnSceneStart()
    {
        GlobalManagerTable.SoundManager?.PlayBgm(ResourceKeys.SoundNames.InGameBGM, true);
        GlobalManagerTable.UIManager?.HideFullLoading();
    }

    /// <summary>
    /// The normal summon button: summons while the board allows it; otherwise says why not, a full board or no
    /// summons left, and stays silent only while summons and a free socket remain but summoning is switched off.
    /// </summary>
    protected void OnSummonButton() =>
        OnSummonPress(IsNormalSummonEnabled, board => board.GetSummonCount(), board => board.Summon());

    /// <summary>The legendary summon button: the same rule, opening the legendary choice.</summary>
    protected void OnLegendarySummonButton() =>
        OnSummonPress(IsLegendarySummonEnabled, board => board.GetLegendarySummonCount(), board => board.OpenLegendarySummon());

    private void OnSummonPress(bool enabled, Func<HeroManager, int> summonsLeft, Action<HeroManager> summon)
    {
        GlobalManagerTable.SoundManager?.PlaySfx(ResourceKeys.SoundNames.SummonClick);
        if (ManagerTable.GetHeroManager() is not { } board)
        {
            return;
        }

        if (enabled)
        {
            summon(board);
        }
        else if (summonsLeft(board) <= 0)
        {
            ShowSimpleToast(ResourceKeys.LocalizationKeys.ToastNoSummonCount);
        }
        else if (board.IsBoardFull())
        {
            ShowSimpleToast(ResourceKeys.LocalizationKeys.ToastNoEmptySocket);
        }
    }

    protected virtual void OnPauseButton()
    {
        PlayButtonSound();
        OpenPopUp<PausePopUp>();
    }

    /// <summary>
    /// The back key closes the top pop-up first; it pauses only when it closed nothing and no pop-up is open, so a
    /// pop-up that ignores the back key keeps the game from pausing under it.
    /// </summary>
    protected void CheckBackKey()
    {
        if (Input.BackPressed && !CloseTopPopUpByBackKey() && !GetOpenedPopUpList().Any(popUp => popUp.IsOpen))
        {
            OpenPopUp<PausePopUp>();
        }
    }

    protected override void Update() => CheckBackKey();

    protected virtual void OnGameSpeedButton()
    {
        PlayButtonSound();
        ManagerTable.GetFlowManager()?.CycleGameSpeed();
    }

    private static void Wire(Button? button, Action handler)
    {
        if (button is null)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }

    private static void Punch(Transform? target)
    {
        if (target is null)
        {
            return;
        }

        target.KillTweens();
        target.LocalScale = Vector2.One;
        target.TweenPunchScale(new Vector2(PunchStrength), PunchSeconds, vibrato: 10, elasticity: 1f).SetUnscaledTime();
    }
}
