using System.Collections;

namespace Tumbleshire.Engine.Core;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Override the life-cycle calls you need;
/// the engine calls them only while the object is active in the hierarchy and the component enabled
/// (Awake and OnDestroy excepted).
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _object;

    public SceneObject Object => _object ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => Object.Transform;
    public RectTransform Rect => Object.Rect;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_object == null || !_object.ActiveInHierarchy || !IsAwake || IsDestroyed) return;
            if (value) GoLive();
            else GoDead();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _object is { ActiveInHierarchy: true } && !IsDestroyed;

    public bool IsDestroyed { get; private set; }
    internal bool IsAwake { get; private set; }
    internal bool IsStarted { get; private set; }
    internal bool IsLive { get; private set; }
    internal ComponentHooks Hooks { get; private set; } = null!;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    // The loop reaches the protected calls through these.
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Object.AddComponent<T>();

    // ---- routines -------------------------------------------------------------------------

    /// <summary>
    /// Starts a routine: it runs at once up to its first wait, then resumes from the frame loop.
    /// Routines stop when the object is switched off or destroyed. Returns null (and logs) when the
    /// object is inactive.
    /// </summary>
    public Routine? StartRoutine(IEnumerator body)
    {
        if (_object == null || !_object.ActiveInHierarchy || IsDestroyed)
        {
            Diagnostics.Log.Error($"Routine not started: \"{_object?.Name}\" is inactive");
            return null;
        }
        return _object.World.Routines.Start(this, body);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    public void StopAllRoutines() => _object?.World.Routines.StopAll(this);

    // ---- delayed calls --------------------------------------------------------------------

    /// <summary>Calls the parameterless operation of that name on this component after a delay in game time.</summary>
    public void Invoke(string operation, float delaySeconds) => Object.World.Delayed.Add(this, operation, null, delaySeconds, 0);

    /// <summary>As <see cref="Invoke(string,float)"/>, then again every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(string operation, float delaySeconds, float repeatSeconds) =>
        Object.World.Delayed.Add(this, operation, null, delaySeconds, repeatSeconds);

    /// <summary>A delayed call of a delegate, cancellable under the given name.</summary>
    public void Invoke(Action action, float delaySeconds, string name = "") => Object.World.Delayed.Add(this, name, action, delaySeconds, 0);

    public void CancelInvoke(string operation) => _object?.World.Delayed.Cancel(this, operation);

    public void CancelInvoke() => _object?.World.Delayed.Cancel(this, null);

    public bool IsInvoking(string operation) => _object?.World.Delayed.IsPending(this, operation) ?? false;

    // ---- life cycle plumbing --------------------------------------------------------------

    internal void Attach(SceneObject owner)
    {
        if (_object != null) throw new InvalidOperationException("component already attached");
        _object = owner;
        Hooks = ComponentHooks.For(GetType());
    }

    /// <summary>The object became active in the hierarchy (or the component was added to an active one).</summary>
    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!IsAwake)
        {
            IsAwake = true;
            Safe(Awake, "Awake");
            if (IsDestroyed || !_object!.ActiveInHierarchy) return;
        }
        if (_enabled && !IsLive) GoLive();
    }

    internal void Deactivate()
    {
        if (IsLive) GoDead();
        _object?.World.Routines.StopAll(this);
    }

    private void GoLive()
    {
        IsLive = true;
        _object!.World.Track(this);
        Safe(OnEnable, "OnEnable");
    }

    private void GoDead()
    {
        IsLive = false;
        _object!.World.Untrack(this);
        Safe(OnDisable, "OnDisable");
    }

    internal void RunStart()
    {
        IsStarted = true;
        Safe(Start, "Start");
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (IsLive) GoDead();
        _object?.World.Routines.StopAll(this);
        _object?.World.Delayed.Cancel(this, null);
        if (IsAwake) Safe(OnDestroy, "OnDestroy");
        IsDestroyed = true;
    }

    /// <summary>One component's fault never takes the frame down: it is logged and the loop goes on.</summary>
    internal void Safe(Action call, string what)
    {
        try { call(); }
        catch (Exception e) { Diagnostics.Log.Error($"{GetType().Name}.{what} on \"{_object?.Name}\": {e}"); }
    }
}
