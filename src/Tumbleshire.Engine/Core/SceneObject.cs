/*
 * Ties a transform, a component list and a cached active state together. The cached state is true
 * only when the object's own flag and its parent's state allow it; SetActive and hierarchy changes
 * lead to RefreshActive, which recomputes it, calls Activate or Deactivate on the components when
 * it flips, and walks down to the children. Component searches read the same list and skip
 * destroyed entries. Destruction is handed to the World, which the object registers with on
 * construction.
 */
namespace Tumbleshire.Engine.Core;

/// <summary>
/// One object of a scene: a name, an active flag, a transform and a list of components.
/// Active-in-hierarchy follows the parents; components of inactive objects get no calls.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates an object in the running engine's current scene.</summary>
    public SceneObject(string name = "Object", bool isUi = false, SceneObject? parent = null)
    {
        Name = name;
        Transform = isUi ? new RectTransform(this) : new Transform(this);
        World = EngineHost.Current.World;
        World.Register(this);
        // SetParent calls back into OnHierarchyChanged, which takes the active state from the
        // parent; a root has no such call and is set directly.
        if (parent != null) Transform.SetParent(parent.Transform);
        else _activeInHierarchy = true;
        RefreshActive();
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public RectTransform Rect => Transform as RectTransform ?? throw new InvalidOperationException(Name + " is not a UI object");
    public bool IsUi => Transform is RectTransform;
    public World World { get; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public bool IsDestroyed { get; private set; }

    /// <summary>Kept when another scene loads.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    /// <summary>
    /// A live view, not a copy: it can still hold destroyed components until they are removed, so
    /// loops that run callbacks should copy it first.
    /// </summary>
    public IReadOnlyList<Component> Components => _components;

    public SceneObject? Parent => Transform.Parent?.Object;

    public void SetActive(bool active)
    {
        // Under an inactive parent only the own flag changes, and components hear nothing until
        // the parent becomes active.
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException("cannot add to a destroyed object");
        // Attached and listed before it is activated, so code run by Activate can already reach
        // its object and be found by GetComponent. On an inactive object, activation waits for
        // RefreshActive.
        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Goes in the order of adding, so with two matches the earlier one wins. T may be an
        // interface.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, even when it is the one the
        // search started from.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and takes no notice of active states.
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Keeps this object (and its children) alive across scene loads. Roots only.</summary>
    public void KeepAcrossScenes()
    {
        // A child is cut loose first, keeping its world position. If only its old parent was
        // inactive, this also activates it and its components.
        if (Parent != null) Transform.SetParent(null, true);
        SurvivesSceneLoad = true;
    }

    /// <summary>
    /// Calls a parameterless (or one-argument) operation of that name on every component of this
    /// object. A missing receiver is logged as an error when required, ignored otherwise.
    /// </summary>
    public void SendMessage(string operation, object? argument = null, bool requireReceiver = true) =>
        Messaging.Send(this, operation, argument, requireReceiver);

    public static void Destroy(SceneObject obj) => obj.World.ScheduleDestroy(obj);

    public static void Destroy(Component c) => c.Object.World.ScheduleDestroy(c);

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void OnHierarchyChanged() => RefreshActive();

    /// <summary>
    /// Sets the flag only. The cached active state stays as it was until the next RefreshActive,
    /// and SetActive has no effect from here on.
    /// </summary>
    internal void MarkDestroyed() => IsDestroyed = true;

    private void RefreshActive()
    {
        var parentActive = Parent?.ActiveInHierarchy ?? true;
        var now = _activeSelf && parentActive && !IsDestroyed;
        // Components are called only on a real change: a child switched off by its own flag stays
        // false when its parent goes off, so it is not deactivated twice.
        if (now != _activeInHierarchy)
        {
            // Stored before the callbacks, so they read the new state, and a component they add is
            // activated by AddComponent itself.
            _activeInHierarchy = now;
            // Snapshot: a callback may add components.
            var snapshot = _components.ToArray();
            foreach (var c in snapshot)
            {
                if (now) c.Activate();
                else c.Deactivate();
            }
        }
        // Runs after this object's own components were told, and over a copy, because callbacks
        // may change the child list.
        foreach (var child in Transform.Children.ToArray()) child.Object.RefreshActive();
    }

    private static void Collect<T>(SceneObject o, List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !o._activeInHierarchy) return;
        into.AddRange(o.GetComponents<T>());
        foreach (var child in o.Transform.Children) Collect(child.Object, into, includeInactive);
    }

    public override string ToString() => Name;
}
