using System.Numerics;

namespace Tavorine.Engine.Core;

/// <summary>
/// A node of the scene graph: name, tag, shown state, parent and ordered children (child order is draw order:
/// later children draw in front), a local transform in canvas units, a rectangle size, and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 pose = Matrix4x4.Identity;
    private bool posed;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        if (parent != null) SetParent(parent);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }
    public ReadOnlyItems<SceneObject> Children => new(children);
    public ReadOnlyItems<Component> Components => new(components);

    /// <summary>The rectangle of this object in its own units, centred on its position.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Opacity multiplied into this object and everything below it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When set, children are drawn and hit only inside this object's rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>When cleared, neither this object nor anything below it takes touches; they go to what lies behind.</summary>
    public bool TakesTouches { get; set; } = true;

    /// <summary>The root this object hangs under, when that root is live in the world.</summary>
    internal WorldRoot? World => Root.worldRoot;
    internal WorldRoot? worldRoot;

    public bool IsDestroyed { get; internal set; }

    public SceneObject Root => Parent == null ? this : Parent.Root;

    public bool ActiveSelf => activeSelf;

    /// <summary>Shown as part of the screen: this object and all its ancestors are shown.</summary>
    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;

    /// <summary>True while the object is shown in the current engine's live screen or surviving root.</summary>
    public bool IsLive => ActiveInHierarchy && World is { } w && Runtime.IsStarted && w.Runtime == Runtime.Current;

    /// <summary>How many times <see cref="SetActive"/> has shown this object, so a delayed step can tell a panel shown again since it was armed.</summary>
    public int TimesShown { get; private set; }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool wasLive = IsLive;
        activeSelf = value;
        if (value) TimesShown++;
        if (!wasLive && IsLive) Awaken();
        else if (wasLive && !IsLive) Hidden();
    }

    // ---- hierarchy -------------------------------------------------------------------------------------

    public void SetParent(SceneObject? newParent, bool keepWorldPosition = false)
    {
        if (newParent == Parent) return;
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");
        Vector3 world = WorldPosition;
        bool wasLive = IsLive;
        Parent?.children.Remove(this);
        Parent = newParent;
        newParent?.children.Add(this);
        if (keepWorldPosition) WorldPosition = world;
        if (!wasLive && IsLive) Awaken();
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Moves this object to child number <paramref name="index"/>, shifting the siblings between.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public SceneObject? GetChild(int index) => index >= 0 && index < children.Count ? children[index] : null;

    /// <summary>The direct child of that name, shown or not.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
            if (child.Name == name) return child;
        return null;
    }

    /// <summary>This object and all its descendants, hidden ones included, depth first, this object first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() => DepthFirst(shownOnly: false, this);

    /// <summary>
    /// The trees under <paramref name="roots"/>, depth first, each object before its children; with
    /// <paramref name="shownOnly"/>, hidden and destroyed objects and everything below them are left out.
    /// </summary>
    /// <remarks>
    /// One walk with its own stack (searches run it every frame). An object's children are taken when the walk
    /// reaches them, after the object itself was handed out, so a caller may add or remove children of what it
    /// was given.
    /// </remarks>
    internal static IEnumerable<SceneObject> DepthFirst(bool shownOnly, params SceneObject[] roots)
    {
        var pending = new Stack<SceneObject>();
        for (int i = roots.Length - 1; i >= 0; i--) pending.Push(roots[i]);
        while (pending.TryPop(out var o))
        {
            if (shownOnly && (!o.ActiveSelf || o.IsDestroyed)) continue;
            yield return o;
            for (int i = o.children.Count - 1; i >= 0; i--) pending.Push(o.children[i]);
        }
    }

    // ---- transform -------------------------------------------------------------------------------------

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Quaternion LocalRotation { get => localRotation; set => localRotation = value; }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>
    /// A movement drawn on top of the object's own transform, in its own units (a breath, a sway, a flap). It
    /// moves what is drawn and touched; <see cref="LocalPosition"/>, <see cref="LocalRotation"/> and
    /// <see cref="LocalScale"/>, which the game reads and stores, stay as they are.
    /// </summary>
    public Matrix4x4 Pose
    {
        get => pose;
        set
        {
            pose = value;
            posed = !value.IsIdentity;
        }
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var own = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return posed ? pose * own : own;
        }
    }

    public Matrix4x4 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 WorldPosition
    {
        get => Parent == null ? localPosition : Vector3.Transform(localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent == null || !Matrix4x4.Invert(Parent.WorldMatrix, out var inverse)) localPosition = value;
            else localPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>Maps a world point into this object's own units (the inverse of <see cref="WorldMatrix"/>).</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        if (!Matrix4x4.Invert(WorldMatrix, out var inverse)) return new Vector2(float.NaN);
        var p = Vector3.Transform(new Vector3(world, 0), inverse);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Whether a world point lies inside this object's rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var p = WorldToLocal(world);
        return Math.Abs(p.X) <= Size.X / 2 && Math.Abs(p.Y) <= Size.Y / 2;
    }

    // ---- components ------------------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null) throw new InvalidOperationException("component already attached");
        component.Attach(this);
        components.Add(component);
        if (IsLive) component.RunAwake();
        return component;
    }

    // Called for many objects every frame, so these walk the lists themselves instead of allocating queries.
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T found) return found;
        return null;
    }

    /// <summary>The first component of a type on this object or below it, depth first; hidden objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy) return null;
        return FirstInTree<T>(this, includeHidden);
    }

    private static T? FirstInTree<T>(SceneObject o, bool includeHidden) where T : class
    {
        if (o.GetComponent<T>() is { } own) return own;
        foreach (var child in o.children)
            if ((includeHidden || (child.ActiveSelf && !child.IsDestroyed)) && FirstInTree<T>(child, includeHidden) is { } found) return found;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Brings the components below that are now live to life: Awake the first time, OnShown every time.</summary>
    private void Awaken()
    {
        foreach (var o in SelfAndDescendants())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.components.ToArray()) c.RunAwake();
        }
    }

    /// <summary>Tells the components that were live below this object (which was just hidden) that they are hidden.</summary>
    private void Hidden()
    {
        foreach (var c in components.ToArray()) c.RunHidden();
        foreach (var child in children.ToArray())
            if (child.ActiveSelf) child.Hidden();
    }

    internal void AwakenTree() { if (IsLive) Awaken(); }

    public override string ToString() => Name;

    // ---- world queries ---------------------------------------------------------------------------------

    /// <summary>The first shown object with exactly this name in the live world, or null.</summary>
    public static SceneObject? Find(string name) => Runtime.Current.LiveObjects().FirstOrDefault(o => o.Name == name);

    /// <summary>The first shown object with this tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Runtime.Current.LiveObjects().FirstOrDefault(o => o.Tag == tag);

    public static IEnumerable<SceneObject> FindAllWithTag(string tag) => Runtime.Current.LiveObjects().Where(o => o.Tag == tag);

    /// <summary>Destroys the object at the end of the frame (or after <paramref name="delay"/> seconds).</summary>
    public static void Destroy(SceneObject obj, float delay = 0f) => Runtime.Current.ScheduleDestroy(obj, delay);

    /// <summary>Lets the object survive screen loads by moving it to the surviving root.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => Runtime.Current.KeepAcrossScreens(obj);

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in children.ToArray()) child.DestroyNow();
        foreach (var c in components.ToArray()) c.RunDestroy();
        IsDestroyed = true;
        Parent?.children.Remove(this);
        Parent = null;
    }
}
