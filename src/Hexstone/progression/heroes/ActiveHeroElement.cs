/*
 * Draws an owned hero's card and redraws it when the hero, the deck or the chosen deck changes.
 * Awake notes the arrow's place, registers the handlers and binds the click; OnEnable and
 * OnDisable attach and detach those handlers. Set does the full drawing from one data row, and
 * RefreshEquipMark redraws only the deck mark, so deck events stay cheap. HeroType, stored by Set,
 * decides which hero events concern this card.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Progression.Chapter;

namespace Hexstone.Progression.Heroes;

/// <summary>
/// The card of an owned hero on the Hero tab: grade frame, card count against the next level's requirement, the
/// level-up arrow and the mark of a hero in the current deck. It follows the hero's data while it is shown.
/// </summary>
public class ActiveHeroElement : HeroElement
{
    private readonly EventActionTable events = new();
    /// <summary>
    /// The arrow's resting place, read once in Awake before any bounce can move it. Set passes it
    /// on with each redraw, so that an interrupted bounce does not leave the arrow shifted.
    /// </summary>
    private Vector2 arrowPosition;

    public Button? ElementButton { get; set; }

    public Text? CountText { get; set; }

    public Image? CountGaugeImage { get; set; }

    public Color FullCountGaugeColor { get; set; } = UiPalette.Primary;

    public Color GeneralGaugeColor { get; set; } = UiPalette.Header;

    public Image? LevelUpArrow { get; set; }

    public Image? BackImage { get; set; }

    public GameObject? EquipPanelObj { get; set; }

    public GameObject? LegendaryObj { get; set; }

    public Image? SubBackImage { get; set; }

    public Color SubBackCommonColor { get; set; } = Color.White;

    public Color SubBackRareColor { get; set; } = Color.White;

    public Color SubBackEpicColor { get; set; } = Color.White;

    public Color SubBackLegendaryColor { get; set; } = Color.White;

    public HeroType HeroType { get; private set; }

    public Button? GetButton() => ElementButton;

    public override void Set(HeroData? data)
    {
        base.Set(data);
        // Without data the card keeps its former look and HeroType; only the base class has
        // reacted.
        if (data is null)
        {
            return;
        }

        HeroType = data.heroType;
        BackImage?.Sprite = ManagerTable.GetResourceManager()?.GetGradeSprite(data.gradeType);
        // Common and any grade not named here take the common colour.
        SubBackImage?.Color = data.gradeType switch
        {
            GradeType.Rare => SubBackRareColor,
            GradeType.Epic => SubBackEpicColor,
            GradeType.Legendary => SubBackLegendaryColor,
            _ => SubBackCommonColor,
        };
        LegendaryObj?.SetActive(data.gradeType == GradeType.Legendary);
        var state = HeroCardState.Of(data);
        ViewMotion.SetLevelUpArrow(LevelUpArrow?.Transform, arrowPosition, state.ShowsArrow, state.HasCardsForLevelUp);
        CountText?.Value = state.CountText;
        if (CountGaugeImage is { } gauge)
        {
            gauge.FillAmount = state.GaugeFill;
            // The full colour follows the same flag as the arrow's bounce, so gauge and arrow
            // cannot disagree about a possible level-up.
            gauge.Color = state.HasCardsForLevelUp ? FullCountGaugeColor : GeneralGaugeColor;
        }

        RefreshEquipMark();
    }

    /// <summary>Marks the hero when the current deck holds it.</summary>
    public void RefreshEquipMark()
    {
        if (Data is null || EquipPanelObj is null || GlobalManagerTable.DataManager?.UserData is not { HasParts: true } user)
        {
            return;
        }

        // The lookup may fail for the current deck index; the hero then counts as not in the deck
        // and the mark is hidden.
        var decks = user.GetDeckList().GetDecks();
        var inDeck = decks.TryGetValue(user.GetProfile().GetNowDeckIndex(), out var deck) && deck.heroTypeList.Contains(HeroType);
        EquipPanelObj.SetActive(inDeck);
    }

    /// <summary>
    /// Only fills the table; the handlers start to receive events with Subscribe in OnEnable. A
    /// subclass that overrides this without calling the base loses these three reactions.
    /// </summary>
    public virtual void RegisterEvents()
    {
        events.On<HeroType>(GlobalEventType.ChangeHeroData, OnHeroDataChanged);
        events.On(GlobalEventType.ChangeHeroInDeck, () => RefreshEquipMark());
        events.On(GlobalEventType.ChangeNowDeckIndex, () => RefreshEquipMark());
    }

    protected override void Awake()
    {
        arrowPosition = LevelUpArrow?.Transform.LocalPosition ?? Vector2.Zero;
        RegisterEvents();
        UiBuild.Bind(ElementButton, OnClick);
    }

    protected override void OnEnable() => events.Subscribe();

    protected override void OnDisable() => events.Unsubscribe();

    private void OnHeroDataChanged(HeroType type)
    {
        // The event carries just the type, so the row is read again from the table. Comparing with
        // true also covers a missing data manager, where the call yields null.
        if (type == HeroType
            && GlobalManagerTable.DataManager?.heroDataTable.TryGetValue(type, out var data) == true)
        {
            Set(data);
        }
    }

    private void OnClick()
    {
        HeroCardClicks.OpenHeroInfo(HeroType, browse: true);
        HeroCardClicks.AdvanceHeroTutorial();
    }
}
