namespace Hexstone.Engine.Tweens;

/// <summary>Tells whether the object a tween changes has been destroyed.</summary>
internal static class TweenTargets
{
    public static bool IsGone(object? target) => target switch
    {
        Component component => component.IsDestroyed,
        GameObject gameObject => gameObject.IsDestroyed,
        _ => false,
    };
}
