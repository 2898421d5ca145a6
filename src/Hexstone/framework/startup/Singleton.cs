using Hexstone.Engine;

namespace Hexstone.Framework.Startup;

/// <summary>
/// A manager that registers its first instance; a later copy removes its own component at creation and the first
/// stays registered. Derived managers put their creation work in <see cref="OnCreated"/>, which only the
/// registered instance runs.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? instance;

    /// <summary>The registered instance, or none before one was created or after it was destroyed.</summary>
    public static T? Instance => instance is { IsDestroyed: false } ? instance : null;

    protected sealed override void Awake()
    {
        if (Instance is { } registered && registered != this)
        {
            GameObject.DestroyImmediate(this);
            return;
        }

        instance = (T)this;
        OnCreated();
    }

    protected virtual void OnCreated()
    {
    }
}
