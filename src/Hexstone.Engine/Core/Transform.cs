using System.Numerics;

namespace Hexstone.Engine;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale of an object relative to its parent, and the tree
/// of objects. World +y is up.
/// </summary>
public class Transform : Component
{
    private static int s_lastStamp;
    private static int s_treeClock;

    // From how many children a transform keeps its switched-on ones apart for walks.
    private const int WalkedApartFrom = 16;

    private readonly List<Transform> _children = [];
    // Kept from the first time a walk asks for them on a transform with many children, so others pay nothing.
    private ActiveChildren? _activeChildren;
    private Transform? _parent;
    private int _siblingKey;
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private int _stamp = NextStamp();
    private int _worldStamp = -1;
    private int _treeVersion;
    private Matrix3x2 _localToWorld = Matrix3x2.Identity;

    public Transform? Parent => _parent;

    public Transform Root
    {
        get
        {
            var root = this;
            while (root._parent is not null)
            {
                root = root._parent;
            }

            return root;
        }
    }

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>
    /// A number that grows whenever anything in this subtree changes that drawing or layout depends on: a
    /// rectangle, an object switched on or off, a child added or removed, a component going live or dormant, a
    /// graphic's look, a transform below this one (this one's own moves count on its parent). A canvas compares it with the one it last drew, on its root and on each node, so
    /// it lays out and paints again only the subtrees that changed.
    /// </summary>
    internal int TreeVersion => _treeVersion;

    /// <summary>What the canvas walks last saw of this subtree; made on the first walk.</summary>
    internal UI.CanvasNodeState? CanvasState { get; set; }

    public int ChildCount => _children.Count;

    /// <summary>
    /// A number that grows whenever this transform or one of its ancestors moves, turns, scales or changes
    /// parent, so that a cache keyed on it knows when to recompute.
    /// </summary>
    public int Changed
    {
        get
        {
            var newest = _stamp;
            for (var ancestor = _parent; ancestor is not null; ancestor = ancestor._parent)
            {
                newest = Math.Max(newest, ancestor._stamp);
            }

            return newest;
        }
    }

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Touch();
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Touch();
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Touch();
        }
    }

    public Vector2 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation + _localRotation;
        set => LocalRotation = _parent is null ? value : value - _parent.Rotation;
    }

    /// <summary>The product of the scales up the tree; exact while no ancestor is rotated against a non-uniform scale.</summary>
    public Vector2 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            var changed = Changed;
            if (_worldStamp != changed)
            {
                var local = Matrix3x2.CreateScale(_localScale)
                    * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(_localPosition);
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorldMatrix;
                _worldStamp = changed;
            }

            return _localToWorld;
        }
    }

    public Matrix3x2 WorldToLocalMatrix
    {
        get
        {
            Matrix3x2.Invert(LocalToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public int SiblingIndex
    {
        get => _parent is null ? GameObject.Scene.RootIndexOf(GameObject) : _parent.IndexOfChild(this);
        set
        {
            if (_parent is null)
            {
                GameObject.Scene.MoveRoot(GameObject, value);
            }
            else
            {
                var parent = _parent;
                var siblings = parent._children;
                var active = parent._activeChildren;
                active?.Blank(this);
                siblings.RemoveAt(parent.IndexOfChild(this));
                var index = Math.Clamp(value, 0, siblings.Count);
                siblings.Insert(index, this);
                if (index == siblings.Count - 1)
                {
                    // To the end, as a child that joins: only its own key changes.
                    _siblingKey = index == 0 ? 0 : siblings[index - 1]._siblingKey + 1;
                    if (GameObject.ActiveSelf)
                    {
                        active?.Queue(this, siblings.Count);
                    }
                }
                else
                {
                    for (var i = 0; i < siblings.Count; i++)
                    {
                        siblings[i]._siblingKey = i;
                    }

                    active?.Reorder();
                }

                MarkTreeChanged();
            }
        }
    }

    internal List<Transform> ChildList => _children;

    /// <summary>
    /// The children a walk that skips inactive objects (a canvas's walks, a search for active objects) has to visit,
    /// in sibling order: every child of a transform with a few, only the switched-on ones of one with many (a pool or
    /// a canvas holding idle copies), so that idle copies cost such a walk nothing. A walk still checks each child it
    /// visits. The list stays as it is until the next time it is asked for.
    /// </summary>
    internal List<Transform> WalkedChildren =>
        _activeChildren is null && _children.Count < WalkedApartFrom
            ? _children
            : (_activeChildren ??= new ActiveChildren()).Read(this);

    /// <summary>Grows with the place among the parent's children; what the active children are ordered by.</summary>
    internal int SiblingKey => _siblingKey;

    public Vector2 TransformPoint(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToLocalMatrix);

    public Transform GetChild(int index) => _children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>The direct child of this name, or the descendant at a path such as "Panel/Button".</summary>
    public Transform? Find(string pathOrName)
    {
        ArgumentNullException.ThrowIfNull(pathOrName);
        var current = this;
        foreach (var part in pathOrName.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>Moves this object under <paramref name="parent"/> (or to the scene root when null).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
        {
            return;
        }

        for (var ancestor = parent; ancestor is not null; ancestor = ancestor._parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        MarkTreeChanged();
        Detach();
        _parent = parent;
        if (parent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            parent.Append(this);
            GameObject.SetSceneRecursive(parent.GameObject.Scene);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector2.One;
            _localScale = new Vector2(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y));
            Rotation = rotation;
            Position = position;
        }

        Touch();
        GameObject.RefreshActiveInHierarchy();
    }

    internal void AttachOnCreate(Transform parent)
    {
        _parent = parent;
        parent.Append(this);
        MarkTreeChanged();
    }

    internal void RemoveChild(Transform child)
    {
        _activeChildren?.Blank(child);
        _children.RemoveAt(IndexOfChild(child));
        child._parent = null;
        MarkTreeChanged();
    }

    /// <summary>Keeps the parent's active children in step with this object being switched on or off.</summary>
    internal void OnActiveSelfChanged()
    {
        if (_parent is not { _activeChildren: { } siblings } parent)
        {
            return;
        }

        if (GameObject.ActiveSelf)
        {
            siblings.Queue(this, parent._children.Count);
        }
        else
        {
            siblings.Blank(this);
        }
    }

    /// <summary>Puts this transform where <paramref name="old"/> was: same values, parent slot and children.</summary>
    internal void TakePlaceOf(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        _siblingKey = old._siblingKey;
        if (_parent is not null)
        {
            _parent._children[_parent.IndexOfChild(old)] = this;
            _parent._activeChildren?.Replace(old, this);
        }

        foreach (var child in old._children)
        {
            child._parent = this;
            _children.Add(child);
        }

        (_activeChildren, old._activeChildren) = (old._activeChildren, null);
        old._children.Clear();
        old._parent = null;
        Touch();
    }

    private void Detach()
    {
        if (_parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            _parent._activeChildren?.Blank(this);
            _parent._children.RemoveAt(_parent.IndexOfChild(this));
            _parent = null;
        }
    }

    private void Append(Transform child)
    {
        child._siblingKey = _children.Count == 0 ? 0 : _children[^1]._siblingKey + 1;
        _children.Add(child);
        if (child.GameObject.ActiveSelf)
        {
            _activeChildren?.Queue(child, _children.Count);
        }
    }

    // Found by its key rather than searched for: a canvas can hold thousands of children.
    private int IndexOfChild(Transform child)
    {
        var (low, high) = (0, _children.Count - 1);
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var key = _children[middle]._siblingKey;
            if (key == child._siblingKey)
            {
                return middle;
            }

            (low, high) = key < child._siblingKey ? (middle + 1, high) : (low, middle - 1);
        }

        throw new InvalidOperationException($"'{child.Name}' is not a child of '{Name}'.");
    }

    private Transform? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    internal void MarkTreeChanged()
    {
        // One clock for every tree, so a version never repeats when a subtree moves to another parent.
        var version = ++s_treeClock;
        for (var node = this; node is not null; node = node._parent)
        {
            node._treeVersion = version;
        }
    }

    /// <summary>
    /// For a move, turn or scale: what this subtree draws is unchanged, only where, and a canvas keys its copies on
    /// the transform too, so the change is marked from the parent up (or on a root itself).
    /// </summary>
    internal void MarkMoved() => (_parent ?? this).MarkTreeChanged();

    private void Touch()
    {
        _stamp = NextStamp();
        MarkMoved();
    }

    private static int NextStamp() => Interlocked.Increment(ref s_lastStamp);

    private static float Divide(float value, float by) => by == 0f ? value : value / by;
}
