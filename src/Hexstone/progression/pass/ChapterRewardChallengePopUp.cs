using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Pass;

/// <summary>
/// The Challenge mode's pass: its free rewards are taken one by one; its premium track stays locked, since no pass
/// for it is sold, so its buy and claim-all buttons only say that they are coming.
/// </summary>
public sealed class ChapterRewardChallengePopUp : ChapterRewardPopUp
{
    public override void OnBuyPassButton() => ComingSoon();

    public override void OnClaimAllButton() => ComingSoon();

    // Nothing is ever claimed all at once here, so the button wears its "nothing to claim" face.
    protected override void OnBuilt() => ClaimAllButtonImage?.Sprite = ClaimAllImpossibleButtonSprite;

    protected override IEnumerable<StageRewardPairData> TableRows() =>
        GlobalManagerTable.DataManager?.challengeStageRewardTable.Values ?? [];

    private void ComingSoon()
    {
        PlayClickSound();
        SystemNotices.ShowToast(Words.ToastComingSoonContent);
    }
}
