using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Tutorial;
using Hexstone.Progression.Heroes;

namespace Hexstone.Lobby.Shell.Tutorial;

/// <summary>The card of the hero the hero tutorial levels up, once the Hero tab has built it.</summary>
public static class TutorialHeroCard
{
    public const HeroType Hero = HeroType.Fire;

    public static HeroElement? Find() =>
        ManagerTable.GetLobbyUIManager()?.GetPanel(LobbyTab.Hero) is MainHeroPanel panel
        && panel.GetHeroCards().TryGetValue(Hero, out var card) && !card.IsDestroyed
            ? card
            : null;
}

/// <summary>Waits for the hero's card and gives its button when the card is of an owned hero.</summary>
public sealed class TutorialHeroInvokeButton : TutorialInvokeButton
{
    public override async Task<Button?> GetInvokeButton()
    {
        var card = TutorialHeroCard.Find();
        while (card is null)
        {
            await GameTask.NextFrame(DestroyCancellationToken);
            card = TutorialHeroCard.Find();
        }

        return (card as ActiveHeroElement)?.ElementButton;
    }
}

/// <summary>Keeps the tutorial's hand on the hero's card, wherever the list has scrolled it.</summary>
public sealed class TutorialHeroClick : TutorialClick
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Follow();
    }

    protected override void Update()
    {
        base.Update();
        Follow();
    }

    private void Follow()
    {
        if (HandTrans is { } hand && TutorialHeroCard.Find() is { } card)
        {
            hand.Position = card.Transform.Position;
        }
    }
}
