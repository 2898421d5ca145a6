using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Shell;

namespace Hexstone.Lobby.Rewards;

/// <summary>One flying reward icon; it goes back to its pool when it lands.</summary>
public class RewardMover : Component
{
    public Image? IconImage { get; set; }

    /// <summary>Shows the asset's picture and bursts the icon out to the point.</summary>
    public void Setup(AssetType asset, Vector2 point, float duration)
    {
        if (IconImage is { } icon && ManagerTable.GetResourceManager()?.GetAssetSprite(asset) is { } sprite)
        {
            icon.Sprite = sprite;
        }

        Transform.KillTweens();
        Transform.TweenScale(1f, duration).SetEase(Ease.OutBack);
        Transform.TweenMove(point, duration).SetEase(Ease.OutBack);
    }

    /// <summary>Sets off after <paramref name="delay"/> seconds and lands after the duration more.</summary>
    public void MoveTo(Vector2 target, float duration, Action? onArrived, float delay) =>
        StartRoutine(Move(target, duration, onArrived, delay));

    protected override void OnDisable() => Transform.LocalScale = Vector2.Zero;

    private IEnumerator Move(Vector2 target, float duration, Action? onArrived, float delay)
    {
        Transform.KillTweens();
        Transform.TweenMove(target, duration).SetDelay(delay).SetEase(Ease.InCubic);
        yield return new WaitForSeconds(delay + duration);
        try
        {
            onArrived?.Invoke();
        }
        finally
        {
            GameObject.SetActive(false);
        }
    }
}
