using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;

namespace Hexstone.Progression.Heroes;

public sealed record UpdateDeckPopUpArgs(HeroData Hero) : PopUpArgs;

/// <summary>Places a hero into the current deck: a press on a slot puts it there, swapping when it stood elsewhere.</summary>
public sealed class UpdateDeckPopUp : PopUp
{
    private readonly EventActionTable events = new();

    public HeroElement? SelectHeroElement { get; set; }

    public TapController? DeckTapController { get; set; }

    public HeroType HeroType { get; private set; }

    public override void OpenPopUp(object? argument = null)
    {
        SetArgs(argument);
        if (Args is not UpdateDeckPopUpArgs args || GlobalManagerTable.DataManager?.UserData is not { HasParts: true } user)
        {
            return;
        }

        DeckTapController?.SelectTap(user.GetProfile().GetNowDeckIndex(), true);
        HeroType = args.Hero.heroType;
        SelectHeroElement?.Set(args.Hero);
        base.OpenPopUp(argument);
        if (PopUpBackImage is { } back)
        {
            // A deeper dim than other pop-ups, so the deck slots stand out.
            Tween.KillTweensOf(back);
            back.TweenFade(0.9f, OpenSeconds).SetUnscaledTime();
        }
    }

    /// <summary>
    /// The hero goes into the slot of the current deck; when it already stood in another slot the two swap. One
    /// write carries the whole deck.
    /// </summary>
    public void PlaceHero(int slot)
    {
        if (GlobalManagerTable.DataManager?.UserData is not { HasParts: true } user)
        {
            return;
        }

        var deck = user.GetProfile().GetNowDeckIndex();
        user.GetDeckList().SetDeckSlot(deck, slot, HeroType, null, true);
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ChangeDeckData, this, deck);
        ClosePopUp();
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        PopUpTrans?.LocalScale = System.Numerics.Vector2.One;
        events.On<int>(GlobalEventType.ChangeHeroInDeck, PlaceHero);
    }

    protected override void OnEnable() => events.Subscribe();

    protected override void OnDisable() => events.Unsubscribe();
}
