using Hexstone.Framework;
using Hexstone.Framework.Ui;
using Hexstone.Profile;

namespace Hexstone.BattleUi.PopUps;

/// <summary>A battle pop-up that acts on a paid rewarded ad: it listens for the completion only while it is shown.</summary>
public abstract class RewardAdsPopUp : PopUp
{
    private readonly EventActionTable eventHandlers = new();

    /// <summary>A rewarded ad was paid; the argument is its placement.</summary>
    public abstract void OnCompleteRewardAds(RewardAdsType placement);

    protected override void OnEnable()
    {
        eventHandlers.Clear();
        eventHandlers.On<RewardAdsType>(GlobalEventType.CompleteRewardAds, OnCompleteRewardAds);
        eventHandlers.Subscribe();
    }

    protected override void OnDisable()
    {
        eventHandlers.Unsubscribe();
    }
}
