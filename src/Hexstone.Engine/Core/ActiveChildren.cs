namespace Hexstone.Engine;

/// <summary>
/// The children of one transform whose objects are switched on, in sibling order, for the walks that skip inactive
/// objects. Changes are noted as they come, a child switched on queued and one switched off blanked in place, and
/// merged in order when the list is next read: a burst of pool copies switching on and off shifts nothing per copy,
/// and a read costs the active children, never the idle ones.
/// </summary>
internal sealed class ActiveChildren
{
    // In sibling order, with the keys they had when merged; a blank is a child switched off or gone since.
    private List<Transform?> _list = [];
    private List<int> _keys = [];
    private List<Transform?> _spareList = [];
    private List<int> _spareKeys = [];
    private readonly List<Transform> _queued = [];
    private readonly List<Transform> _read = [];
    private bool _changed;
    private bool _reordered = true;

    /// <summary>
    /// A child that was switched on or joined switched on. Past as many changes as there are children (a canvas left
    /// unread for long), the next read starts over instead, which then costs no more.
    /// </summary>
    public void Queue(Transform child, int childCount)
    {
        if (_reordered)
        {
            return;
        }

        if (_queued.Count >= childCount)
        {
            _queued.Clear();
            _reordered = true;
            return;
        }

        _queued.Add(child);
    }

    /// <summary>A child that was switched off or left.</summary>
    public void Blank(Transform child)
    {
        if (_reordered)
        {
            return;
        }

        var at = _keys.BinarySearch(child.SiblingKey);
        if (at >= 0 && _list[at] == child)
        {
            _list[at] = null;
            _changed = true;
        }
    }

    /// <summary>The children's keys changed (a child moved among its siblings): the next read starts over.</summary>
    public void Reorder() => _reordered = true;

    /// <summary>A new transform took the place of an old one, keeping its key and children.</summary>
    public void Replace(Transform old, Transform replacement)
    {
        var at = _reordered ? -1 : _keys.BinarySearch(old.SiblingKey);
        if (at >= 0 && _list[at] == old)
        {
            _list[at] = replacement;
            _changed = true;
        }

        var queued = _queued.LastIndexOf(old);
        if (queued >= 0)
        {
            _queued[queued] = replacement;
        }
    }

    public List<Transform> Read(Transform owner)
    {
        if (_reordered)
        {
            Rebuild(owner);
        }
        else if (_queued.Count > 0 || _changed)
        {
            Merge(owner);
        }

        return _read;
    }

    private void Rebuild(Transform owner)
    {
        _list.Clear();
        _keys.Clear();
        foreach (var child in owner.ChildList)
        {
            if (child.GameObject.ActiveSelf)
            {
                _list.Add(child);
                _keys.Add(child.SiblingKey);
            }
        }

        _queued.Clear();
        (_reordered, _changed) = (false, false);
        Publish();
    }

    private void Merge(Transform owner)
    {
        // A queued child may have been switched off again, have left, or be queued twice.
        var still = 0;
        for (var i = 0; i < _queued.Count; i++)
        {
            var child = _queued[i];
            if (child.Parent == owner && child.GameObject.ActiveSelf)
            {
                _queued[still++] = child;
            }
        }

        _queued.RemoveRange(still, _queued.Count - still);
        _queued.Sort(static (a, b) => a.SiblingKey.CompareTo(b.SiblingKey));
        _spareList.Clear();
        _spareKeys.Clear();
        var (kept, queued) = (0, 0);
        while (kept < _list.Count || queued < _queued.Count)
        {
            var takeQueued = queued < _queued.Count && (kept == _list.Count || _queued[queued].SiblingKey < _keys[kept]);
            var child = takeQueued ? _queued[queued++] : _list[kept++];
            if (child is not null && (_spareList.Count == 0 || _spareList[^1] != child))
            {
                _spareList.Add(child);
                _spareKeys.Add(child.SiblingKey);
            }
        }

        (_list, _spareList) = (_spareList, _list);
        (_keys, _spareKeys) = (_spareKeys, _keys);
        _queued.Clear();
        _changed = false;
        Publish();
    }

    private void Publish()
    {
        _read.Clear();
        foreach (var child in _list)
        {
            _read.Add(child!);
        }
    }
}
