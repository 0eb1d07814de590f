using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Layout;

namespace Cloudpeak.Engine.SceneGraph;

/// <summary>
/// One element of the retained scene: a name, a place in the tree and a rectangle laid out inside
/// its parent's rectangle. The space is y-up; a node's rectangle is described as in a UI anchor
/// layout: anchors (fractions of the parent's rectangle), a pivot (fraction of its own), the pivot's
/// offset from the anchors' reference point, and a size delta added to the anchored span.
/// The laid-out rectangle and the world matrix are cached and recomputed only after a change.
/// </summary>
public class Node
{
    private readonly List<Node> children = new();
    private readonly List<Behaviour> behaviours = new();
    private List<Node>? drawOrder;

    // Draw order is rebuilt into the two lists by turns, so reordering children allocates nothing
    // once both exist and a walk still holding the last order is not disturbed by the rebuild.
    private List<Node>? lastDrawOrder;
    private List<Node>? spareDrawOrder;

    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 scale = Vector2.One;
    private float rotation;
    private int sortingOrder;
    private bool activeSelf = true;

    private bool layoutDirty = true;
    private LayoutGroup? layout;
    private bool ignoreLayout;
    private Vector2? measured;
    private Rect rect;
    private Matrix3x2 localToWorld = Matrix3x2.Identity;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public bool IsDestroyed { get; private set; }

    /// <summary>Multiplies into the alpha of everything drawn by this node and its descendants.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When set, descendants are drawn and hit only inside this node's rectangle.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>Whether a pointer over this node's rectangle stops here (and goes no further back).</summary>
    public virtual bool RaycastTarget { get; set; }

    /// <summary>The scene whose tree this node belongs to, or null while it is detached.</summary>
    public Scene? Scene
    {
        get
        {
            var node = this;
            while (node.Parent != null)
            {
                node = node.Parent;
            }

            return node.OwnerScene;
        }
    }

    internal Scene? OwnerScene { get; set; }

    // ---- tree ----------------------------------------------------------------------------

    public Node GetChild(int index) => children[index];

    /// <summary>Adds a child at the end (drawn above its earlier siblings) and returns it.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this node under <paramref name="parent"/> (null detaches it), keeping its layout values.</summary>
    public void SetParent(Node? parent, int index = -1)
    {
        ThrowIfDestroyed();
        if (parent != null)
        {
            for (var p = parent; p != null; p = p.Parent)
            {
                if (p == this)
                {
                    throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
                }
            }
        }

        var wasActive = ActiveInHierarchy;
        var wasBehaviours = wasActive ? SnapshotActiveBehaviours() : null;
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.drawOrder = null;
            Parent.OnChildMeasureChanged(this);
        }

        Parent = parent;
        if (parent != null)
        {
            if (index < 0 || index > parent.children.Count)
            {
                parent.children.Add(this);
            }
            else
            {
                parent.children.Insert(index, this);
            }

            parent.drawOrder = null;
            parent.OnChildMeasureChanged(this);
        }

        MarkLayoutDirty();
        NotifyHierarchyActiveChange(wasActive, wasBehaviours);
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
            {
                return;
            }

            var siblings = Parent.children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.drawOrder = null;
            Parent.OnChildMeasureChanged(this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// Draw order among siblings: higher is drawn later (in front) and hit first; equal orders keep
    /// sibling order. Top-level views are stacked with it.
    /// </summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder != value)
            {
                sortingOrder = value;
                if (Parent != null)
                {
                    Parent.drawOrder = null;
                }
            }
        }
    }

    /// <summary>Children back to front: by <see cref="SortingOrder"/>, then by sibling order.</summary>
    public IReadOnlyList<Node> ChildrenInDrawOrder
    {
        get
        {
            if (drawOrder == null)
            {
                var order = spareDrawOrder ?? new List<Node>(children.Count);
                spareDrawOrder = lastDrawOrder;
                lastDrawOrder = order;
                order.Clear();

                // A stable insertion sort: equal orders keep sibling order.
                foreach (var child in children)
                {
                    var at = order.Count;
                    while (at > 0 && order[at - 1].sortingOrder > child.sortingOrder)
                    {
                        at--;
                    }

                    order.Insert(at, child);
                }

                drawOrder = order;
            }

            return drawOrder;
        }
    }

    /// <summary>
    /// The descendant at a path of child names ("a/b/c"), inactive ones included; null when any
    /// step is missing. An empty path is this node.
    /// </summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var child in node.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>The descendant at <paramref name="path"/> as a <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>(string path)
        where T : Node => Find(path) as T;

    /// <summary>
    /// The descendant at <paramref name="path"/>; throws naming the path when it is missing or of
    /// another kind. Views use it while wiring their templates, where a miss is a bug.
    /// </summary>
    public T Get<T>(string path)
        where T : Node
    {
        var node = Find(path) ?? throw new InvalidOperationException($"'{PathFromRoot}' has no child at '{path}'.");
        return node as T ?? throw new InvalidOperationException(
            $"'{node.PathFromRoot}' is a {node.GetType().Name}, not a {typeof(T).Name}.");
    }

    /// <summary>
    /// The first node, searching this subtree breadth-first, from which <paramref name="path"/>
    /// leads somewhere: "AlertView/okBtn" finds the button wherever the alert sits.
    /// </summary>
    public Node? FindAnywhere(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? string.Empty : path[(slash + 1)..];
        var queue = new Queue<Node>(children);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (node.Name == first && node.Find(rest) is { } found)
            {
                return found;
            }

            foreach (var child in node.children)
            {
                queue.Enqueue(child);
            }
        }

        return null;
    }

    /// <summary>Every descendant (not this node) of type T, depth first in sibling order.</summary>
    public IEnumerable<T> Descendants<T>(bool includeInactive = true)
        where T : Node
    {
        foreach (var child in children.ToArray())
        {
            if (!includeInactive && !child.activeSelf)
            {
                continue;
            }

            if (child is T match)
            {
                yield return match;
            }

            foreach (var deeper in child.Descendants<T>(includeInactive))
            {
                yield return deeper;
            }
        }
    }

    /// <summary>The names from the top of the tree down to this node, for messages.</summary>
    public string PathFromRoot => Parent == null ? Name : $"{Parent.PathFromRoot}/{Name}";

    /// <summary>Detaches this node and its subtree for good; their behaviours get OnDestroy.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetParent(null);
        DestroyTree();
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        foreach (var behaviour in behaviours.ToArray())
        {
            behaviour.OnDestroy();
        }

        foreach (var child in children.ToArray())
        {
            child.DestroyTree();
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' was destroyed.");
        }
    }

    // ---- active --------------------------------------------------------------------------

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this node and every ancestor are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node != null; node = node.Parent)
            {
                if (!node.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        var wasBehaviours = wasActive ? SnapshotActiveBehaviours() : null;
        activeSelf = value;
        Parent?.OnChildMeasureChanged(this);
        NotifyHierarchyActiveChange(wasActive, wasBehaviours);
    }

    // Lists for the behaviours an activation change reaches, reused so that showing and hiding
    // nodes allocates nothing; one stack per thread, as every scene lives on one thread.
    [ThreadStatic]
    private static Stack<List<Behaviour>>? spareLists;

    private static List<Behaviour> RentList()
    {
        var spare = spareLists ??= new Stack<List<Behaviour>>();
        return spare.Count > 0 ? spare.Pop() : new List<Behaviour>();
    }

    private static void ReturnList(List<Behaviour>? list)
    {
        if (list == null)
        {
            return;
        }

        list.Clear();
        (spareLists ??= new Stack<List<Behaviour>>()).Push(list);
    }

    private List<Behaviour> SnapshotActiveBehaviours()
    {
        var list = RentList();
        CollectBehaviours(this, list, activeOnly: true);
        return list;
    }

    // Runs OnEnable or OnDisable on what the change reached, then hands the snapshot back.
    private void NotifyHierarchyActiveChange(bool wasActive, List<Behaviour>? wasBehaviours)
    {
        var nowActive = ActiveInHierarchy;
        if (wasActive == nowActive)
        {
            ReturnList(wasBehaviours);
            return;
        }

        if (nowActive)
        {
            var list = RentList();
            CollectBehaviours(this, list, activeOnly: true);
            foreach (var behaviour in list)
            {
                if (behaviour.Enabled)
                {
                    behaviour.OnEnable();
                }
            }

            ReturnList(list);
        }
        else
        {
            foreach (var behaviour in wasBehaviours!)
            {
                if (behaviour.Enabled)
                {
                    behaviour.OnDisable();
                }
            }
        }

        ReturnList(wasBehaviours);
    }

    internal static void CollectBehaviours(Node node, List<Behaviour> into, bool activeOnly)
    {
        if (activeOnly && !node.activeSelf)
        {
            return;
        }

        into.AddRange(node.behaviours);
        foreach (var child in node.children)
        {
            CollectBehaviours(child, into, activeOnly);
        }
    }

    // ---- behaviours ----------------------------------------------------------------------

    public T AddBehaviour<T>()
        where T : Behaviour, new() => AddBehaviour(new T());

    public T AddBehaviour<T>(T behaviour)
        where T : Behaviour
    {
        ThrowIfDestroyed();
        behaviour.Node = this;
        behaviours.Add(behaviour);
        behaviour.Awake();
        if (behaviour.IsActiveAndEnabled)
        {
            behaviour.OnEnable();
        }

        return behaviour;
    }

    public T? GetBehaviour<T>()
        where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Behaviours of type T on this node and its descendants.</summary>
    public List<T> GetBehavioursInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var all = new List<Behaviour>();
        CollectBehaviours(this, all, activeOnly: !includeInactive);
        return all.OfType<T>().ToList();
    }

    // ---- pointer -------------------------------------------------------------------------

    /// <summary>A pointer went down over this node (or a descendant that does not handle it).</summary>
    public event Action<PointerEvent>? PointerDown;

    /// <summary>The pointer that went down on this node was released, wherever it is now.</summary>
    public event Action<PointerEvent>? PointerUp;

    /// <summary>The pointer was pressed and released over this node.</summary>
    public event Action<PointerEvent>? PointerClick;

    /// <summary>The pointer came over this node (true) or left it (false) without a press; desktop only.</summary>
    public event Action<bool>? Hover;

    /// <summary>Whether hovering stops at this node on its way up from the node under the pointer.</summary>
    public bool HandlesHover => Hover != null;

    /// <summary>Whether pointer events stop at this node on their way up from the node that was hit.</summary>
    public virtual bool HandlesPointer => PointerDown != null || PointerUp != null || PointerClick != null;

    protected internal virtual void OnPointerDown(PointerEvent e) => PointerDown?.Invoke(e);

    protected internal virtual void OnPointerUp(PointerEvent e) => PointerUp?.Invoke(e);

    protected internal virtual void OnPointerClick(PointerEvent e) => PointerClick?.Invoke(e);

    internal void OnHover(bool over) => Hover?.Invoke(over);

    // ---- layout --------------------------------------------------------------------------

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetLayout(ref anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetLayout(ref anchorMax, value);
    }

    /// <summary>The point of the own rectangle that the position places, rotation and scale turn about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetLayout(ref pivot, value);
    }

    /// <summary>Where the pivot sits relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => SetLayout(ref anchoredPosition, value);
    }

    /// <summary>The size minus the span between the anchors (so the size itself when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta != value)
            {
                sizeDelta = value;
                MarkLayoutDirty();
                InvalidateMeasure();
            }
        }
    }

    public Vector2 Scale
    {
        get => scale;
        set => SetLayout(ref scale, value);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            if (rotation != value)
            {
                rotation = value;
                MarkLayoutDirty();
            }
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = sizeDelta - offset;
            AnchoredPosition = anchoredPosition + (offset * (Vector2.One - pivot));
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = sizeDelta + offset;
            AnchoredPosition = anchoredPosition + (offset * pivot);
        }
    }

    /// <summary>Anchors both corners to the parent's corners: the node fills its parent, less the insets.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>
    /// Places a fixed-size node: anchors and pivot at <paramref name="anchor"/>, the pivot at
    /// <paramref name="position"/> from there. The usual call for buttons, icons and labels.
    /// </summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>The laid-out rectangle in the node's own space (the pivot is at the origin).</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>Maps the node's own space to the scene's design space.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            EnsureLayout();
            return localToWorld;
        }
    }

    public Vector2 LocalToWorldPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>Maps a design-space point into this node's space; false when the node is squashed flat.</summary>
    public bool TryWorldToLocal(Vector2 world, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(world, inverse);
        return true;
    }

    /// <summary>The axis-aligned bounds of the rectangle in design space.</summary>
    public Rect WorldBounds
    {
        get
        {
            var r = Rect;
            var m = LocalToWorld;
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
            var c = Vector2.Transform(r.Max, m);
            var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>The world centre of the rectangle: where a tap on this node lands.</summary>
    public Vector2 WorldCenter => LocalToWorldPoint(Rect.Center);

    /// <summary>The product of this node's and its ancestors' alpha.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var alpha = 1f;
            for (var node = this; node != null; node = node.Parent)
            {
                alpha *= node.Alpha;
            }

            return alpha;
        }
    }

    /// <summary>The rectangle a root node (one without a parent) lays its children out in.</summary>
    internal Rect? RootRect { get; set; }

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>Forgets the cached layout of this node and its subtree.</summary>
    protected void MarkLayoutDirty()
    {
        // A dirty node's subtree is always dirty too, so the walk can stop at one.
        if (layoutDirty)
        {
            return;
        }

        layoutDirty = true;
        OnLayoutChanged();
        foreach (var child in children)
        {
            child.MarkLayoutDirty();
        }
    }

    /// <summary>Called when the rectangle may have changed (controls drop their cached text layout).</summary>
    protected virtual void OnLayoutChanged()
    {
    }

    private void EnsureLayout()
    {
        if (!layoutDirty)
        {
            return;
        }

        layout?.Prepare();
        if (Parent == null)
        {
            var root = RootRect;
            if (root is { } fixedRect)
            {
                rect = new Rect(-pivot.X * fixedRect.Width, -pivot.Y * fixedRect.Height, fixedRect.Width, fixedRect.Height);
                localToWorld = Matrix3x2.CreateTranslation(fixedRect.X + (pivot.X * fixedRect.Width), fixedRect.Y + (pivot.Y * fixedRect.Height));
                layoutDirty = false;
                layout?.Arrange();
                return;
            }
        }

        var parentRect = Parent?.Rect ?? default;
        var parentSize = parentRect.Size;
        var anchorLow = parentRect.Min + (anchorMin * parentSize);
        var anchorHigh = parentRect.Min + (anchorMax * parentSize);
        var size = anchorHigh - anchorLow + sizeDelta;
        var reference = Vector2.Lerp(anchorLow, anchorHigh, pivot);
        var position = reference + anchoredPosition;

        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var local = Matrix3x2.CreateScale(scale) *
                    Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) *
                    Matrix3x2.CreateTranslation(position);
        localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
        layoutDirty = false;
        layout?.Arrange();
    }

    // ---- measure and layout containers ---------------------------------------------------

    /// <summary>
    /// Places this node's children instead of their own anchors: a <see cref="HorizontalLayout"/>,
    /// <see cref="VerticalLayout"/> or <see cref="GridLayout"/>. Null leaves every child where its
    /// anchors put it.
    /// </summary>
    public LayoutGroup? ChildLayout
    {
        get => layout;
        set
        {
            if (value == layout)
            {
                return;
            }

            if (value?.Owner != null)
            {
                throw new InvalidOperationException($"That layout already arranges '{value.Owner.PathFromRoot}'.");
            }

            if (layout != null)
            {
                layout.Owner = null;
            }

            layout = value;
            if (value != null)
            {
                value.Owner = this;
            }

            LayOutAgain();
        }
    }

    /// <summary>Kept out of the parent's layout container: placed by its own anchors (backgrounds, corner buttons).</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set
        {
            if (ignoreLayout != value)
            {
                ignoreLayout = value;
                if (Parent?.layout != null)
                {
                    Parent.LayOutAgain();
                }
            }
        }
    }

    /// <summary>
    /// The size this node asks of a layout container: its own size, or its content's on the sides
    /// its container fits (<see cref="LayoutGroup.Fit"/>). Cached until <see cref="InvalidateMeasure"/>.
    /// </summary>
    public Vector2 PreferredSize => measured ??= Measure();

    /// <summary>Forgets the measured size and tells the parent, so a container around it lays out again.</summary>
    public void InvalidateMeasure()
    {
        measured = null;
        Parent?.OnChildMeasureChanged(this);
    }

    /// <summary>Computes <see cref="PreferredSize"/>. Must not read <see cref="Rect"/>: measuring comes before layout.</summary>
    protected virtual Vector2 Measure() => layout?.Measure() ?? sizeDelta;

    /// <summary>Lays the children out again and measures anew (a layout setting changed).</summary>
    internal void LayOutAgain()
    {
        MarkLayoutDirty();
        InvalidateMeasure();
    }

    /// <summary>
    /// Sets the size from inside a layout pass without invalidating the measure, so a container
    /// that sizes itself or its children does not start another pass.
    /// </summary>
    internal void SetLaidOutSize(Vector2 size) => SetLayout(ref sizeDelta, size);

    /// <summary>
    /// Places this node at a fixed anchor from a layout pass, keeping its pivot (tweens scale and
    /// turn about it): its lower-left corner lands <paramref name="corner"/> from the anchor.
    /// </summary>
    internal void SetLaidOutPlace(Vector2 anchor, Vector2 corner, Vector2 size)
    {
        SetLayout(ref anchorMin, anchor);
        SetLayout(ref anchorMax, anchor);
        SetLayout(ref sizeDelta, size);
        SetLayout(ref anchoredPosition, corner + (pivot * size));
    }

    // A child was added, removed, shown, hidden, reordered or changed its preferred size.
    private void OnChildMeasureChanged(Node child)
    {
        if (layout != null && !child.ignoreLayout)
        {
            LayOutAgain();
        }
    }

    public override string ToString() => $"{GetType().Name} '{PathFromRoot}'";
}
