using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>
/// Keys to battle inputs. Single player: A/D or arrows walk, W or Up jumps, S or Down crouches,
/// J/K punch (light, heavy), U/I kick (light, heavy), L blocks, O is the hand special, P the foot special.
/// Two players on one keyboard split it: player 1 on the left (WASD; F/G punch, V/B kick, H block,
/// R hand special, T foot special), player 2 on the right (arrows; numpad 1/2 punch, 4/5 kick, 0 block,
/// 7 hand special, 8 foot special; or I/O punch, K/L kick, Semicolon block, 9/0 specials without a numpad).
/// Each default is a fresh copy, so remapping one battle's layout never changes the defaults.
/// </summary>
public sealed class KeyboardLayout
{
    private readonly (FrameInput Input, Key[] Keys)[] _bindings;

    public KeyboardLayout(string name, params (FrameInput Input, Key[] Keys)[] bindings)
    {
        Name = name;
        _bindings = bindings;
    }

    public string Name { get; }

    /// <summary>The actions this layout binds, in the order the controls page lists them.</summary>
    public IEnumerable<FrameInput> Actions => _bindings.Select(b => b.Input);

    public IEnumerable<Key> KeysFor(FrameInput input)
    {
        foreach (var (i, keys) in _bindings)
            if (i == input) foreach (var k in keys) yield return k;
    }

    /// <summary>The action a key is bound to here, or None.</summary>
    public FrameInput ActionOf(Key key)
    {
        foreach (var (i, keys) in _bindings)
            if (Array.IndexOf(keys, key) >= 0) return i;
        return FrameInput.None;
    }

    /// <summary>Binds the action to these keys alone (the caller has checked for clashes).</summary>
    public void SetKeys(FrameInput action, params Key[] keys)
    {
        for (var i = 0; i < _bindings.Length; i++)
            if (_bindings[i].Input == action) _bindings[i] = (action, (Key[])keys.Clone());
    }

    /// <summary>A copy that can be changed without touching this one.</summary>
    public KeyboardLayout Copy() => new(Name, _bindings.Select(b => (b.Input, (Key[])b.Keys.Clone())).ToArray());

    public FrameInput Read(InputState s)
    {
        var f = FrameInput.None;
        foreach (var (input, keys) in _bindings)
            foreach (var k in keys)
                if (s.IsDown(k)) { f |= input; break; }
        // Both directions at once cancel out rather than favouring one.
        if ((f & (FrameInput.Left | FrameInput.Right)) == (FrameInput.Left | FrameInput.Right)) f &= ~(FrameInput.Left | FrameInput.Right);
        return f;
    }

    public static KeyboardLayout SinglePlayer => new("single",
        (FrameInput.Left, [Key.A, Key.Left]), (FrameInput.Right, [Key.D, Key.Right]),
        (FrameInput.Up, [Key.W, Key.Up, Key.Space]), (FrameInput.Down, [Key.S, Key.Down]),
        (FrameInput.LightPunch, [Key.J]), (FrameInput.HeavyPunch, [Key.K]),
        (FrameInput.LightKick, [Key.U]), (FrameInput.HeavyKick, [Key.I]),
        (FrameInput.Block, [Key.L]), (FrameInput.SpecialHand, [Key.O]), (FrameInput.SpecialFoot, [Key.P]));

    public static KeyboardLayout VersusLeft => new("versus-left",
        (FrameInput.Left, [Key.A]), (FrameInput.Right, [Key.D]), (FrameInput.Up, [Key.W]), (FrameInput.Down, [Key.S]),
        (FrameInput.LightPunch, [Key.F]), (FrameInput.HeavyPunch, [Key.G]),
        (FrameInput.LightKick, [Key.V]), (FrameInput.HeavyKick, [Key.B]),
        (FrameInput.Block, [Key.H]), (FrameInput.SpecialHand, [Key.R]), (FrameInput.SpecialFoot, [Key.T]));

    public static KeyboardLayout VersusRight => new("versus-right",
        (FrameInput.Left, [Key.Left]), (FrameInput.Right, [Key.Right]), (FrameInput.Up, [Key.Up]), (FrameInput.Down, [Key.Down]),
        (FrameInput.LightPunch, [Key.Keypad1, Key.I]), (FrameInput.HeavyPunch, [Key.Keypad2, Key.O]),
        (FrameInput.LightKick, [Key.Keypad4, Key.K]), (FrameInput.HeavyKick, [Key.Keypad5, Key.L]),
        (FrameInput.Block, [Key.Keypad0, Key.Semicolon]), (FrameInput.SpecialHand, [Key.Keypad7, Key.Digit9]),
        (FrameInput.SpecialFoot, [Key.Keypad8, Key.Digit0]));
}
