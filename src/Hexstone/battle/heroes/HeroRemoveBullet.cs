using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;

namespace Hexstone.Battle.Heroes;

/// <summary>The shot of the boss skill that removes heroes: it flies to the hero and bursts there.</summary>
public sealed class HeroRemoveBullet : Component
{
    public const float FlightSeconds = 1f;

    public void Fly(Vector2 target, Action? onArrived)
    {
        Transform.KillTweens();
        Transform.TweenMove(target, FlightSeconds).SetEase(Ease.InCubic).OnComplete(() =>
        {
            ManagerTable.GetPoolManager()?.SpawnByName(ResourceKeys.PoolKeys.EffectPoolKeys.HeroRemoveEffect, target);
            onArrived?.Invoke();
            GameObject.SetActive(false);
        });
    }
}
