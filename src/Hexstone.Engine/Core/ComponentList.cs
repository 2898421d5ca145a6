namespace Hexstone.Engine;

/// <summary>
/// An ordered list of components that may change while it is being walked: additions are appended and wait
/// for the next walk, removals leave a hole that a walk steps over. Holes are closed before a walk once they are a
/// quarter of the list, so a battle that switches a few objects off every frame does not shift the whole list each
/// frame. Each component remembers its slot, so removal costs no search.
/// </summary>
internal sealed class ComponentList
{
    private readonly int _id;
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _walking;

    public ComponentList(int id) => _id = id;

    public int Count => _count - _holes;

    public void Add(Component component)
    {
        if (_count == _items.Length)
        {
            if (_walking == 0 && _holes > 0)
            {
                Compact();
            }
            else
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
        }

        component.Slots[_id] = _count;
        _items[_count++] = component;
    }

    public void Remove(Component component)
    {
        var slot = component.Slots[_id];
        if (slot < 0)
        {
            return;
        }

        _items[slot] = null;
        component.Slots[_id] = -1;
        _holes++;
    }

    /// <summary>Calls <paramref name="step"/> for every member present when the walk began, in order.</summary>
    public void ForEach(Action<Component> step)
    {
        if (_walking == 0 && _holes > 0 && _holes * 4 >= _count)
        {
            Compact();
        }

        _walking++;
        var end = _count;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var component = _items[i];
                if (component is not null)
                {
                    step(component);
                }
            }
        }
        finally
        {
            _walking--;
        }
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var component = _items[i];
            if (component is null)
            {
                continue;
            }

            component.Slots[_id] = kept;
            _items[kept++] = component;
        }

        Array.Clear(_items, kept, _count - kept);
        _count = kept;
        _holes = 0;
    }
}
