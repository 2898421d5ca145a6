using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Progression.Heroes;

/// <summary>A deck's six slots: the current deck, or always the same one when a deck index is set.</summary>
public sealed class DeckPanel : Component
{
    private readonly EventActionTable events = new();

    /// <summary>The view inside the place-into-deck pop-up, whose slots take the pop-up's hero.</summary>
    public bool IsUpdateDeckPanel { get; set; }

    /// <summary>Negative: follow the current deck; 0 to 2: always that deck.</summary>
    public int DeckIndex { get; set; } = -1;

    public List<DeckPanelElement> HeroElementList { get; set; } = [];

    public void ShowDeck(int deck)
    {
        if (deck is < 0 or > 2 || GlobalManagerTable.DataManager is not { UserData.HasParts: true } data
            || !data.UserData.GetDeckList().GetDecks().TryGetValue(deck, out var saved))
        {
            return;
        }

        var heroes = saved.heroTypeList.Select(type => data.heroDataTable.GetValueOrDefault(type)).ToList();
        for (var i = 0; i < heroes.Count && i < HeroElementList.Count; i++)
        {
            HeroElementList[i].Set(heroes[i], IsUpdateDeckPanel);
        }
    }

    protected override void Awake()
    {
        events.On<int>(GlobalEventType.ChangeNowDeckIndex, deck =>
        {
            if (DeckIndex < 0)
            {
                ShowDeck(deck);
            }
        });
        events.On<int>(GlobalEventType.ChangeDeckData, deck =>
        {
            if (DeckIndex < 0 || DeckIndex == deck)
            {
                ShowDeck(deck);
            }
        });
    }

    protected override void Start()
    {
        events.Subscribe();

        ShowDeck(DeckIndex >= 0 ? DeckIndex : CurrentDeck());
    }

    protected override void OnDestroy() => events.Unsubscribe();

    private static int CurrentDeck() =>
        GlobalManagerTable.DataManager?.UserData is { HasParts: true } user ? user.GetProfile().GetNowDeckIndex() : -1;
}
