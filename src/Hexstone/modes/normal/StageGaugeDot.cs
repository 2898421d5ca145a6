using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;

namespace Hexstone.Modes.Normal;

/// <summary>A dot of the stage gauge every five stages; its bright mark pops in once the stage is reached.</summary>
public class StageGaugeDot : Component
{
    public const float LightSeconds = 0.2f;

    public Transform? DotFrontTrans { get; set; }

    public bool IsLit => DotFrontTrans?.GameObject.ActiveSelf == true;

    public void SetVisible(bool visible) => GameObject.SetActive(visible);

    /// <summary>Shown and dark.</summary>
    public void Reset()
    {
        GameObject.SetActive(true);
        if (DotFrontTrans is { } front)
        {
            front.GameObject.SetActive(false);
            front.KillTweens();
            front.LocalScale = Vector2.Zero;
        }
    }

    public void Light()
    {
        if (DotFrontTrans is { } front)
        {
            front.GameObject.SetActive(true);
            front.KillTweens();
            front.TweenScale(1f, LightSeconds).SetEase(Ease.OutBack);
        }
    }
}
