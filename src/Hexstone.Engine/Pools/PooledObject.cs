namespace Hexstone.Engine.Pools;

/// <summary>Sits on every pool copy and gives it back to its pool the moment the copy is switched off.</summary>
internal sealed class PooledObject : Component
{
    public ObjectPool? Pool { get; set; }

    protected override void OnDisable()
    {
        if (!GameObject.ActiveSelf && !GameObject.IsDestroyed) Pool?.Return(GameObject);
    }

    protected override void OnDestroy() => Pool?.Forget(GameObject);
}
