using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Shell;

namespace Hexstone.Progression.Heroes;

/// <summary>The chooser of the current deck: one button per deck; a choice is saved before the tab follows it.</summary>
public sealed class DeckListPanel : Component
{
    private readonly EventActionTable events = new();

    public TapController? DeckTapController { get; set; }

    public List<TapButton> DeckTapButtonList { get; set; } = [];

    public List<Button> SelectDeckButtonList { get; set; } = [];

    /// <summary>A change of the current deck is being saved; further presses only click.</summary>
    public bool IsBusy { get; private set; }

    public void SelectDeck(int deck)
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        if (IsBusy || GlobalManagerTable.DataManager?.UserData is not { HasParts: true } user)
        {
            return;
        }

        IsBusy = true;
        user.GetProfile().SetNowDeckIndex(deck, () =>
        {
            IsBusy = false;
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ChangeNowDeckIndex, this, deck);
            DeckTapController?.OnClickTap(deck);
            MarkDeck(deck);
        }, true);
    }

    /// <summary>Lights the button of the deck shown and dims the others.</summary>
    public void MarkDeck(int deck)
    {
        for (var i = 0; i < DeckTapButtonList.Count; i++)
        {
            DeckTapButtonList[i].SetActiveState(i == deck);
        }
    }

    protected override void Awake()
    {
        for (var i = 0; i < SelectDeckButtonList.Count; i++)
        {
            var deck = i;
            UiBuild.Bind(SelectDeckButtonList[i], () => SelectDeck(deck));
        }

        // The deck buttons save the choice first, so the tabs only show panels and the buttons follow them.
        DeckTapController?.GetChangeEvent().AddListener(MarkDeck);
        events.On<int>(GlobalEventType.ChangeNowDeckIndex, deck => DeckTapController?.SelectTap(deck, true));
    }

    protected override void Start() => events.Subscribe();

    protected override void OnDestroy() => events.Unsubscribe();
}
