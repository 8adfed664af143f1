using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Engine.Animation;

/// <summary>
/// An animation controller: named bool, integer, float and trigger parameters that scene scripts set,
/// and an optional small state machine that reacts to them.
///
/// Parameters come into being when first set (reading an unknown one gives its default). Every change
/// raises <see cref="ParameterChanged"/>, which is how a panel's "In" flag or a picker's "Index"
/// reaches the code that animates it. For a state machine, add states with their enter actions and
/// transitions with conditions; the first state added is the default one. Transitions are checked
/// once per frame (in game time, or unscaled with <see cref="UseUnscaledTime"/>), at most one step per
/// frame, any-state transitions first; a trigger stays set until a transition uses it, it is reset, or
/// code consumes it.
/// </summary>
public sealed class Animator : Component
{
    private struct Param
    {
        public AnimatorParameterKind Kind;
        public bool Bool;
        public int Int;
        public float Float;
    }

    private readonly Dictionary<string, Param> _params = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();
    private AnimatorState? _current;
    private string? _default;

    /// <summary>Raised with the parameter's name whenever its value changes (a trigger: when set).</summary>
    public event Action<string>? ParameterChanged;

    /// <summary>Raised with the new state's name after a state change.</summary>
    public event Action<string>? StateChanged;

    /// <summary>Checks transitions on unscaled time (menus that animate while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    public string CurrentState => _current?.Name ?? "";

    /// <summary>Seconds spent in the current state.</summary>
    public float TimeInState { get; private set; }

    /// <summary>
    /// Whether the states' root motion moves the object (through its character controller when it has
    /// one). State behaviours switch it off for moves that must stay on the spot.
    /// </summary>
    public bool ApplyRootMotion { get; set; } = true;

    /// <summary>The current state's name, length and normalised time.</summary>
    public AnimatorStateInfo CurrentStateInfo =>
        _current == null ? default : new AnimatorStateInfo(_current.Name, _current.Length, TimeInState / MathF.Max(_current.Length, 1e-4f));

    public IEnumerable<string> ParameterNames => _params.Keys;

    // ---- parameters -----------------------------------------------------------------------

    public bool HasParameter(string name) => _params.ContainsKey(name);

    public AnimatorParameterKind? KindOf(string name) => _params.TryGetValue(name, out var p) ? p.Kind : null;

    public void SetBool(string name, bool value) =>
        Change(name, AnimatorParameterKind.Bool, p => p.Bool != value, p => { p.Bool = value; return p; });

    public bool GetBool(string name) => _params.TryGetValue(name, out var p) && p.Bool;

    public void SetInteger(string name, int value) =>
        Change(name, AnimatorParameterKind.Integer, p => p.Int != value, p => { p.Int = value; return p; });

    public int GetInteger(string name) => _params.TryGetValue(name, out var p) ? p.Int : 0;

    public void SetFloat(string name, float value) =>
        Change(name, AnimatorParameterKind.Float, p => p.Float != value, p => { p.Float = value; return p; });

    public float GetFloat(string name) => _params.TryGetValue(name, out var p) ? p.Float : 0f;

    /// <summary>Sets a trigger: a flag that stays up until a transition or <see cref="ConsumeTrigger"/> uses it.</summary>
    public void SetTrigger(string name) =>
        Change(name, AnimatorParameterKind.Trigger, static _ => true, static p => { p.Bool = true; return p; });

    public void ResetTrigger(string name)
    {
        if (_params.TryGetValue(name, out var p) && p.Kind == AnimatorParameterKind.Trigger && p.Bool)
        {
            p.Bool = false;
            _params[name] = p;
        }
    }

    /// <summary>True when the trigger was set; it is cleared.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!_params.TryGetValue(name, out var p) || p.Kind != AnimatorParameterKind.Trigger || !p.Bool) return false;
        p.Bool = false;
        _params[name] = p;
        return true;
    }

    public bool IsTriggerSet(string name) =>
        _params.TryGetValue(name, out var p) && p.Kind == AnimatorParameterKind.Trigger && p.Bool;

    private void Change(string name, AnimatorParameterKind kind, Func<Param, bool> differs, Func<Param, Param> apply)
    {
        if (string.IsNullOrEmpty(name)) return;
        var exists = _params.TryGetValue(name, out var p);
        if (exists && p.Kind != kind)
        {
            // Scene scripts set parameters by name; a kind mix-up is a scene fault, not a crash.
            Log.Error($"Animator parameter \"{name}\" is a {p.Kind}, not a {kind}, on \"{Object.Name}\"");
            return;
        }
        if (!exists) p = new Param { Kind = kind };
        if (exists && !differs(p)) return;
        _params[name] = apply(p);
        try { ParameterChanged?.Invoke(name); }
        catch (Exception e) { Log.Error($"Animator listener failed on \"{Object.Name}\": {e}"); }
    }

    // ---- state machine --------------------------------------------------------------------

    public AnimatorState AddState(string name, Action? onEnter = null)
    {
        if (!_states.TryGetValue(name, out var s))
        {
            s = new AnimatorState(name);
            _states[name] = s;
            _default ??= name;
        }
        if (onEnter != null) s.OnEnter = onEnter;
        return s;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    /// <summary>The state entered when the animator starts (the first added unless set).</summary>
    public string? DefaultState
    {
        get => _default;
        set => _default = value;
    }

    /// <summary>A transition from a state, or from any state when <paramref name="from"/> is null.</summary>
    public AnimatorTransition AddTransition(string? from, string to, params AnimatorCondition[] conditions)
    {
        AddState(to);
        if (from != null) AddState(from);
        var t = new AnimatorTransition(from, to, conditions);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Goes to a state now (its enter action runs), whatever the conditions.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var s))
        {
            Log.Error($"Animator has no state \"{state}\" on \"{Object.Name}\"");
            return;
        }
        Enter(s);
    }

    protected override void Start()
    {
        if (_current == null && _default != null && _states.TryGetValue(_default, out var s)) Enter(s);
    }

    protected override void Update()
    {
        if (_current == null) return;
        var clock = EngineHost.Current.Clock;
        var dt = UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        TimeInState += dt;
        if (!TryTransition())
        {
            var update = _current.OnUpdate;
            if (update != null) Safe(() => update(TimeInState), "state update");
            var state = _current;
            foreach (var b in state.Behaviours.ToArray())
                Safe(() => b.OnStateUpdate(this, CurrentStateInfo), "state behaviour update");
            if (ApplyRootMotion && _current == state && state.RootMotion != Vector3.Zero) MoveByRoot(state.RootMotion * dt);
        }
    }

    private void MoveByRoot(Vector3 local)
    {
        var delta = Vector3.Transform(local, Transform.Rotation);
        var mover = Object.GetComponent<Physics.CharacterController>();
        if (mover != null) mover.Move(delta);
        else Transform.Position += delta;
    }

    /// <summary>Checks the transitions now; true when one was taken.</summary>
    public bool TryTransition()
    {
        if (_current == null) return false;
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var t in _transitions)
            {
                var any = t.From == null;
                if (any != (pass == 0)) continue;
                if (!any && t.From != _current.Name) continue;
                if (any && !t.CanTransitionToSelf && t.To == _current.Name) continue;
                if (TimeInState < t.MinTimeInState || !Holds(t)) continue;
                foreach (var c in t.Conditions) ResetTrigger(c.Parameter);
                Enter(_states[t.To]);
                return true;
            }
        }
        return false;
    }

    private bool Holds(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            _params.TryGetValue(c.Parameter, out var p);
            var number = p.Kind switch
            {
                AnimatorParameterKind.Integer => p.Int,
                AnimatorParameterKind.Float => p.Float,
                _ => p.Bool ? 1f : 0f,
            };
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => number != 0,
                AnimatorConditionMode.IfNot => number == 0,
                AnimatorConditionMode.Greater => number > c.Threshold,
                AnimatorConditionMode.Less => number < c.Threshold,
                AnimatorConditionMode.Equals => number == c.Threshold,
                _ => number != c.Threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Enter(AnimatorState s)
    {
        var old = _current;
        if (old?.OnExit is { } exit) Safe(exit, "state exit");
        if (old != null)
        {
            var leaving = CurrentStateInfo;
            foreach (var b in old.Behaviours.ToArray()) Safe(() => b.OnStateExit(this, leaving), "state behaviour exit");
        }
        _current = s;
        TimeInState = 0;
        if (s.OnEnter is { } enter) Safe(enter, "state enter");
        foreach (var b in s.Behaviours.ToArray()) Safe(() => b.OnStateEnter(this, CurrentStateInfo), "state behaviour enter");
        try { StateChanged?.Invoke(s.Name); }
        catch (Exception e) { Log.Error($"Animator listener failed on \"{Object.Name}\": {e}"); }
    }
}
