using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;

namespace Hexstone.BattleUi.PopUps;

/// <summary>A battle pop-up that acts on a paid rewarded ad: it listens for the completion only while it is shown.</summary>
public abstract class RewardAdsPopUp : PopUp
{
    private readonly EventActionTable eventHandlers = new();

    /// <summary>A rewarded ad was paid; the argument is its placement.</summary>
    public abstract void OnCompleteRewardAds(object? placement);

    protected override void OnEnable()
    {
        if (GlobalManagerTable.EventManager is { } bus)
        {
            eventHandlers.Clear();
            eventHandlers.Set(GlobalEventType.CompleteRewardAds, OnCompleteRewardAds);
            eventHandlers.Subscribe(bus);
        }
    }

    protected override void OnDisable()
    {
        if (GlobalManagerTable.EventManager is { } bus)
        {
            eventHandlers.Unsubscribe(bus);
        }
    }
}
