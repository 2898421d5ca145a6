using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;

namespace Hexstone.Battle.Enemies;

/// <summary>An experience orb that flies to a point on real time, so game speed and pauses leave it alone.</summary>
public class Exp : Component
{
    private const float FlightSeconds = 0.5f;

    public void MoveTo(Vector2 target, Action? callback) => _ = FlyAsync(target, callback);

    private async Task FlyAsync(Vector2 target, Action? callback)
    {
        try
        {
            Transform.KillTweens();
            Transform.TweenMove(target, FlightSeconds).SetEase(Ease.InBack).SetUnscaledTime();
            await GameTask.Delay(FlightSeconds, ignoreTimeScale: true, DestroyCancellationToken);
            callback?.Invoke();
            GameObject.SetActive(false);
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }
}
