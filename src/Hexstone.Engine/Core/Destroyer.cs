namespace Hexstone.Engine;

/// <summary>Objects and components marked for destruction, destroyed together at the end of the frame.</summary>
internal sealed class Destroyer
{
    private readonly List<object> _marked = [];

    public void Enqueue(GameObject gameObject) => _marked.Add(gameObject);

    public void Enqueue(Component component) => _marked.Add(component);

    /// <summary>Destroys everything marked, including what OnDestroy call-backs mark meanwhile.</summary>
    public void Flush()
    {
        for (var i = 0; i < _marked.Count; i++)
        {
            switch (_marked[i])
            {
                case GameObject gameObject:
                    gameObject.DestroyNow();
                    break;
                case Component { IsDestroyed: false } component:
                    component.GameObject.RemoveComponentNow(component);
                    break;
            }
        }

        _marked.Clear();
    }
}
