using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;

namespace Hexstone.Progression.Heroes;

/// <summary>
/// One slot of a deck. On the Hero tab a press opens the hero's info; inside the place-into-deck pop-up it asks
/// for the pop-up's hero to be placed in this slot.
/// </summary>
public sealed class DeckPanelElement : HeroElement
{
    private readonly EventActionTable events = new();
    private bool inPlacementView;

    public Button? ElementButton { get; set; }

    public int IndexInDeck { get; set; }

    public void Set(HeroData? data, bool placementView)
    {
        Set(data);
        if (data is not null)
        {
            inPlacementView = placementView;
        }
    }

    /// <summary>After a level-up the slot shows the bare level number.</summary>
    public void RefreshLevel(HeroType type)
    {
        if (Data?.heroType == type && LevelText is { } text
            && GlobalManagerTable.DataManager?.heroDataTable.TryGetValue(type, out var hero) == true)
        {
            text.Value = HeroTexts.Number(hero.GetLevel());
        }
    }

    protected override void Awake()
    {
        UiBuild.Bind(ElementButton, OnClick);
        events.On<HeroType>(GlobalEventType.ChangeHeroData, RefreshLevel);
    }

    protected override void Start() => events.Subscribe();

    protected override void OnDestroy() => events.Unsubscribe();

    private void OnClick()
    {
        if (inPlacementView)
        {
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ChangeHeroInDeck, this, IndexInDeck);
        }
        else if (Data is { } data)
        {
            ManagerTable.GetLobbyUIManager()?.OpenPopUp<HeroInfoPopUp>(new HeroInfoPopUpArgs(data.heroType, false));
        }
    }
}
