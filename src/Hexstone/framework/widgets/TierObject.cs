using System.Collections;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Widgets;

/// <summary>
/// The tier badge: shows its tier's sprite in the centre image and plays a short appear animation, one at a time.
/// </summary>
public sealed class TierObject : Component
{
    private const float AppearSeconds = 1f;
    private bool isBusy;
    private bool isScheduled;
    private ScheduledCall? delayedAppear;
    private TierType tierType;

    /// <summary>The badge's object, hidden and shown again to replay what it plays on showing; set in the scene.</summary>
    public GameObject? Badge { get; set; }

    public Image? CenterImage { get; set; }

    // The badge draws its tier in the centre image alone; these parts of its frame stay unbuilt.
    [OptionalWire]
    public Image? ContentImage { get; set; }

    [OptionalWire]
    public Image? LeftImage { get; set; }

    [OptionalWire]
    public Image? RightImage { get; set; }

    [OptionalWire]
    public Image? TopImage { get; set; }

    [OptionalWire]
    public Image? BottomImage { get; set; }

    public TierType GetTierType() => tierType;

    public bool IsBusy => isBusy;

    public void PlayAnimation() => PlayAnimation(isPlaySound: true);

    public void PlayAnimation(bool isPlaySound)
    {
        if (isBusy)
        {
            return;
        }

        StartRoutine(AppearRoutine());
        if (isPlaySound)
        {
            StartRoutine(SoundRoutine());
        }
    }

    public void SetTierType(TierType tier)
    {
        tierType = tier;
        if (CenterImage is not null && GlobalManagerTable.ImageManager?.GetSprite(
                ResourceKeys.SpriteKeys.LobbyAtlas, ResourceKeys.SpriteKeys.GetTierKey(tier)) is { } sprite)
        {
            CenterImage.Sprite = sprite;
        }
    }

    /// <summary>Once per badge, and only while it is shown: the appear animation after a short pause.</summary>
    public void PlayAnimationDelayed()
    {
        if (isScheduled || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        isScheduled = true;
        delayedAppear = After(0.2f, PlayAnimation);
    }

    public void ShowBadge() => Badge?.SetActive(true);

    protected override void OnDisable()
    {
        StopAllRoutines();
        delayedAppear?.Cancel();
        isBusy = false;
    }

    private IEnumerator AppearRoutine()
    {
        isBusy = true;
        Badge?.SetActive(false);
        yield return null;
        Badge?.SetActive(true);
        yield return new WaitForSeconds(AppearSeconds);
        isBusy = false;
    }

    /// <summary>A glow as the badge lands, then a rise as it settles.</summary>
    private static IEnumerator SoundRoutine()
    {
        yield return new WaitForSeconds(0.05f);
        GlobalManagerTable.SoundManager?.PlaySfx(ResourceKeys.SoundNames.ShowGlow);
        yield return new WaitForSeconds(0.28f);
        GlobalManagerTable.SoundManager?.PlaySfx(ResourceKeys.SoundNames.ShortRise);
    }
}
