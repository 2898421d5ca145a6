using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.Lobby.Shell.Tabs;

/// <summary>Moves a tab button's part between two marked local positions.</summary>
public sealed class BottomTapChangePosition : Component
{
    public const float Seconds = 0.2f;

    public Transform? InactivePos { get; set; }

    public Transform? ActivePos { get; set; }

    public bool IsDoKill { get; set; } = true;

    public void Apply(bool selected)
    {
        if (IsDoKill)
        {
            Transform.KillTweens();
        }

        if ((selected ? ActivePos : InactivePos) is { } target)
        {
            Transform.TweenLocalMove(target.LocalPosition, Seconds).SetEase(selected ? Ease.OutBack : Ease.InBack);
        }
    }
}

/// <summary>Scales a tab button's part up when selected and back down when not.</summary>
public sealed class BottomTapChangeScale : Component
{
    public const float Seconds = 0.2f;

    public float InactiveScale { get; set; } = 1f;

    public float ActiveScale { get; set; } = 1.2f;

    public bool IsDoKill { get; set; } = true;

    public void Apply(bool selected)
    {
        if (IsDoKill)
        {
            Transform.KillTweens();
        }

        Transform.TweenScale(selected ? ActiveScale : InactiveScale, Seconds).SetEase(selected ? Ease.OutBack : Ease.InBack);
    }
}

/// <summary>Fades a graphic in when its tab is selected and out when not.</summary>
public sealed class ChangeFade : Component
{
    public const float Seconds = 0.2f;

    public Graphic? TargetGraphic { get; set; }

    public void Apply(bool selected)
    {
        if (TargetGraphic is not { } graphic)
        {
            return;
        }

        Tween.KillTweensOf(graphic);
        graphic.TweenFade(selected ? 1f : 0f, Seconds);
    }
}

/// <summary>Keeps its object on the world position of a target, each frame.</summary>
public sealed class BottomTapFollowTarget : Component
{
    public Transform? FollowTartget { get; set; }

    public void SetTarget(Transform? target) => FollowTartget = target;

    protected override void LateUpdate()
    {
        if (FollowTartget is { IsDestroyed: false } target)
        {
            Transform.Position = target.Position;
        }
    }
}
