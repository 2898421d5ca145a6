using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;

namespace Hexstone.Lobby.Rewards;

/// <param name="onClosed">The next reward of the chain; none for the last pop-up, whose close flies the icons.</param>
public sealed record ItemGainPopUpArgs(IReadOnlyList<RewardData> rewards, Action? onClosed) : PopUpArgs;

/// <summary>
/// Lists what the player has just received, cell after cell. Its close hands over to the next reward of the
/// chain, or, at the end of the chain, flies the currencies to their counters and refreshes the lobby.
/// </summary>
public class ItemGainPopUp : PopUp
{
    public const float CellInterval = 0.1f;
    public const float ClosableAfter = 0.5f;
    public const int IconsPerReward = 20;

    /// <summary>The counters that refresh at the end of the chain when nothing flew to them.</summary>
    private static readonly AssetType[] RefreshedAssets = [AssetType.Coin, AssetType.Gem, AssetType.Energy, AssetType.Star];

    private readonly List<ItemGainElement> shownCells = [];
    private Action? onClosed;
    private Routine? appear;

    public ObjectPool? GainItemElementPool { get; set; }

    /// <summary>Where the cells are laid out.</summary>
    public RectTransform? CellParent { get; set; }

    public IReadOnlyList<ItemGainElement> ShownCells => shownCells;

    /// <summary>True once the cells have appeared and a tap may close the pop-up.</summary>
    public bool IsClosable => BackImageButton?.Interactable ?? false;

    public override void OpenPopUp(object? argument = null)
    {
        SetArgs(argument);
        var args = Args as ItemGainPopUpArgs;
        onClosed = args?.onClosed;
        base.OpenPopUp(argument);
        BackImageButton?.Interactable = false;
        StopRoutine(appear);
        appear = StartRoutine(Appear(args?.rewards ?? []));
    }

    public override void ClosePopUp()
    {
        if (!IsOpen)
        {
            return;
        }

        StopRoutine(appear);
        appear = null;
        base.ClosePopUp();
        var next = onClosed;
        onClosed = null;
        if (next is not null)
        {
            next();
            return;
        }

        EndChain();
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
    }

    protected override void OnDisable() => PopUpCanvasGroup?.Alpha = 0f;

    private IEnumerator Appear(IReadOnlyList<RewardData> rewards)
    {
        foreach (var cell in shownCells)
        {
            cell.GameObject.SetActive(false);
        }

        shownCells.Clear();
        yield return null;
        BackImageButton?.Interactable = false;
        foreach (var reward in rewards)
        {
            if (GainItemElementPool?.GetNext(Vector2.Zero, CellParent)?.GetComponent<ItemGainElement>() is not { } cell)
            {
                continue;
            }

            cell.Transform.LocalScale = Vector2.One;
            cell.Set(reward);
            shownCells.Add(cell);
            cell.Transform.SetAsLastSibling();
        }

        if (CellParent is { } parent)
        {
            LayoutRebuilder.ForceRebuild(parent);
        }

        yield return new WaitForSecondsRealtime(CellInterval);
        foreach (var cell in shownCells)
        {
            cell.Show();
            yield return new WaitForSecondsRealtime(CellInterval);
        }

        yield return new WaitForSecondsRealtime(ClosableAfter);
        BackImageButton?.Interactable = true;
        appear = null;
    }

    /// <summary>Flies each currency to its counter and refreshes the others at once.</summary>
    private void EndChain()
    {
        var bus = GlobalManagerTable.EventManager;
        bus?.Dispatch(GlobalEventType.UpdateHeroPanel, this);
        var handled = new HashSet<AssetType>();
        foreach (var cell in shownCells)
        {
            if (cell.Reward is not { } reward || GameConstants.ToAssetType(reward.rewardType) is not { } asset)
            {
                continue;
            }

            handled.Add(asset);
            var from = RewardFlights.CentreOf(cell.Transform);
            RewardFlights.FlyToCounter(from, reward.rewardType, IconsPerReward,
                () => GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAssetAmount, this, asset));
        }

        foreach (var asset in RefreshedAssets.Where(asset => !handled.Contains(asset)))
        {
            bus?.Dispatch(GlobalEventType.UpdateAssetAmount, this, asset);
        }

        LobbyRefresh.AfterRewards();
    }
}
