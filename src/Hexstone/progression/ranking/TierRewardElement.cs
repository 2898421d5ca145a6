/*
 * Shows one tier's gem reward with its gauge and button, and grants the gems when the button is
 * pressed. Start records the gauge width and button position from the layout, then Setup fills in
 * sprite and amount and calls Refresh, which derives the gauge, Claimable and the button from the
 * saved rank. A claim raises UpdateTierRewardList, to which enabled elements listen, so the next
 * tier's button can become claimable at once.
 */
using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;

namespace Hexstone.Progression.Ranking;

/// <summary>
/// The gem reward of one tier with the gauge from the tier before: rewards are taken one tier after the other, once
/// the player's tier has reached them.
/// </summary>
public class TierRewardElement : Component
{
    private readonly EventActionTable events = new();
    private Vector2 buttonRest;
    private float fullWidth;

    public Button? RewardButton { get; set; }

    public TierType TierType { get; set; }

    public Image? TierImage { get; set; }

    public Text? RewardAmountText { get; set; }

    public Image? RewardButtonImage { get; set; }

    public GameObject? RewardButtonObj { get; set; }

    public Sprite? ActiveButtonSprite { get; set; }

    public Sprite? InactiveButtonSprite { get; set; }

    public RectTransform? FrontGaugeTrans { get; set; }

    public bool Claimable { get; private set; }

    /// <summary>
    /// Looked up on each read; a missing data manager or table row gives 0.
    /// </summary>
    public int RewardGems => GlobalManagerTable.DataManager?.rankGameDataTable.TryGetValue(TierType, out var data) == true
        ? data!.rewardGemAmount : 0;

    public void Setup()
    {
        if (TierImage is not null && ManagerTable.GetResourceManager()?.GetTierSprites() is { } sprites && (int)TierType < sprites.Length)
        {
            TierImage.Sprite = sprites[(int)TierType];
        }

        RewardAmountText?.Value = RewardGems.ToString(CultureInfo.InvariantCulture);
        Refresh();
    }

    public void Refresh()
    {
        if (LobbySave.User?.GetRankData() is not { } rank)
        {
            return;
        }

        var (tier, point, gained) = ((int)rank.GetTier(), rank.GetPoint(), (int)rank.GetGainedRewardTier());
        var own = (int)TierType;
        TierImage?.Color = tier >= own ? Color.White : Color.Black;
        if (FrontGaugeTrans is { } bar)
        {
            // With fullWidth 200, a reached tier shows 200, the tier right after the player's
            // shows 100 at half of TierPointCount, and later tiers show 0, which hides the bar.
            var width = tier >= own ? fullWidth
                : tier == own - 1 ? fullWidth * Math.Clamp(point, 0, GameConstants.TierPointCount) / GameConstants.TierPointCount
                : 0f;
            bar.SizeDelta = bar.SizeDelta with { X = width };
            bar.GameObject.SetActive(width > 0f);
        }

        // Rewards go strictly in order: for own 3 and tier 4, gained 2 makes this claimable, while
        // gained 1 means tier 2 must be taken first.
        Claimable = gained == own - 1 && tier >= own;
        RewardButtonImage?.Sprite = Claimable ? ActiveButtonSprite : InactiveButtonSprite;
        if (RewardButtonObj is { } button)
        {
            button.SetActive(gained < own);
            // A punch stopped midway can leave the button off its place, so the rest position is
            // restored before a new loop starts.
            button.Transform.KillTweens();
            button.Transform.LocalPosition = buttonRest;
            if (Claimable)
            {
                button.Transform.TweenPunchPosition(new Vector2(0, 20), 1f, 1, 1f).SetLoops(-1);
            }
        }
    }

    public void OnRewardButton()
    {
        if (!Claimable || LobbySave.User?.GetRankData() is not { } rank || ManagerTable.GetItemRewardManager() is not { } rewards)
        {
            return;
        }

        SaveWrites.RunOnce("tier-reward", () =>
        {
            rank.SetGainedRewardTier(TierType,
                () => GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateTierRewardList, this), false);
            rewards.ClearRewards();
            rewards.AddReward(new RewardBundle(new RewardData(RewardType.Gem, RewardGems)));
            rewards.GrantRewards(null, false);
        });
    }

    protected override void Awake() => UiBuild.Bind(RewardButton, OnRewardButton);

    protected override void OnEnable()
    {
        // OnEnable can run many times; clearing first keeps the table at one Refresh handler.
        events.Clear();
        events.On(GlobalEventType.UpdateTierRewardList, () => Refresh());
        events.Subscribe();
    }

    protected override void OnDisable() => events.Unsubscribe();

    protected override void Start()
    {
        // Both values must be read before Setup, because Refresh overwrites the bar's width and
        // the button's position.
        fullWidth = FrontGaugeTrans?.SizeDelta.X ?? 0f;
        buttonRest = RewardButtonObj?.Transform.LocalPosition ?? Vector2.Zero;
        Setup();
    }
}
