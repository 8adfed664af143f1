using System.Numerics;
using System.Text;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Input;

/// <summary>
/// This frame's input. The backend (window or test) reports raw pointer, key, text and pad state
/// between frames; the host rolls it at the start of each frame so phases and presses are per frame.
/// </summary>
public sealed class InputState
{
    public const int MaxPads = 4;

    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _was = new();
    private readonly HashSet<Key> _repeat = new();
    private readonly HashSet<Key> _pendingRepeat = new();
    private readonly HashSet<Key> _heldRaw = new();
    private readonly HashSet<Key> _tapsPending = new();
    private readonly HashSet<Key> _tapped = new();
    private readonly Dictionary<int, Vector2> _pointerTapsPending = new();
    private readonly List<int> _tapOnlyPointers = new();
    private readonly Dictionary<int, Vector2> _rawPointers = new();
    private readonly Dictionary<int, Vector2> _lastPointers = new();
    private readonly List<Touch> _touches = new();
    private readonly StringBuilder _typedPending = new();
    private readonly GamepadState[] _pads = new GamepadState[MaxPads];
    private readonly GamepadState[] _idlePads = new GamepadState[MaxPads];
    private readonly List<(object Holder, int Layer)> _holders = new();
    private readonly HashSet<Key> _taken = new();
    private static readonly IReadOnlyList<Touch> NoTouches = Array.Empty<Touch>();
    private readonly bool[] _mouseRaw = new bool[3];
    private readonly bool[] _mouseDown = new bool[3];
    private readonly bool[] _mouseWas = new bool[3];
    private readonly bool[] _mouseTapPending = new bool[3];
    private readonly bool[] _mouseTapped = new bool[3];

    public InputState()
    {
        for (var i = 0; i < MaxPads; i++)
        {
            _pads[i] = new GamepadState();
            _idlePads[i] = new GamepadState();
        }
    }

    /// <summary>The pads this frame; idle ones while an overlay holds the input.</summary>
    public GamepadState[] Pads => IsHeld ? _idlePads : _pads;

    /// <summary>Fingers this frame, in the order they went down; none while an overlay holds the input.</summary>
    public IReadOnlyList<Touch> Touches => IsHeld ? NoTouches : _touches;
    public int TouchCount => IsHeld ? 0 : _touches.Count;
    public Touch GetTouch(int i) => Touches[i];

    // ---- overlays that take the input ------------------------------------------------------
    // Something drawn over the whole game (an ad) takes the keys, pads and fingers away from the
    // game below: the queries above answer "nothing" while it holds them. Taps still reach the UI
    // system, whose top-most canvas is the overlay itself.

    /// <summary>True while some overlay holds the input.</summary>
    public bool IsHeld => _holders.Count > 0;

    /// <summary>
    /// The holder takes the input from the game until it lets go (holding twice counts once). Of
    /// several holders, the one on the highest layer (its canvas order) gets the keys; on the same
    /// layer, the one that took hold last.
    /// </summary>
    public void Hold(object holder, int layer = 0)
    {
        var i = _holders.FindIndex(h => ReferenceEquals(h.Holder, holder));
        if (i >= 0)
        {
            if (_holders[i].Layer == layer) return;
            _holders.RemoveAt(i);
        }
        _holders.Add((holder, layer));
    }

    public void LetGo(object holder) => _holders.RemoveAll(h => ReferenceEquals(h.Holder, holder));

    /// <summary>Whether this holder is the one the keys go to.</summary>
    public bool IsTopHolder(object holder)
    {
        var top = -1;
        for (var i = 0; i < _holders.Count; i++)
            if (top < 0 || _holders[i].Layer >= _holders[top].Layer) top = i;
        return top >= 0 && ReferenceEquals(_holders[top].Holder, holder);
    }

    /// <summary>For the holder itself: a key pressed this frame, held or not.</summary>
    public bool WasPressedByHolder(Key k) => _down.Contains(k) && (!_was.Contains(k) || _tapped.Contains(k));

    /// <summary>
    /// For the top holder: a key pressed this frame, used up by asking. One press acts once: nobody
    /// else sees it in this frame, not another holder and not the game once the holder lets go.
    /// </summary>
    public bool TakePress(object holder, Key k)
    {
        if (!IsTopHolder(holder) || !WasPressedByHolder(k) || !_taken.Add(k)) return false;
        return true;
    }

    internal int RawTouchCount => _touches.Count;
    internal Touch RawTouch(int i) => _touches[i];

    /// <summary>Mouse position in screen pixels, y up.</summary>
    public Vector2 MousePosition { get; private set; }
    public float MouseWheel { get; private set; }
    private float _wheelPending;

    /// <summary>Text typed since the last frame.</summary>
    public string TypedText
    {
        get => IsHeld ? "" : _typed;
        private set => _typed = value;
    }
    private string _typed = "";

    public bool IsDown(Key k) => !IsHeld && _down.Contains(k);
    public bool WasPressed(Key k) => !IsHeld && !_taken.Contains(k) && _down.Contains(k) && (!_was.Contains(k) || _tapped.Contains(k));
    public bool WasReleased(Key k) => !IsHeld && !_down.Contains(k) && _was.Contains(k);

    /// <summary>Pressed this frame, or held long enough for the key to repeat (text editing).</summary>
    public bool WasPressedOrRepeated(Key k) => WasPressed(k) || (!IsHeld && _repeat.Contains(k));

    /// <summary>The device back key: Escape on the desktop.</summary>
    public bool BackPressed => WasPressed(Key.Escape);

    public bool AnyKeyPressed => !IsHeld && (_tapped.Count > 0 || _down.Count > _was.Count || !_down.IsSubsetOf(_was));

    public bool IsMouseButtonDown(MouseButton b) => !IsHeld && _mouseDown[(int)b];
    public bool WasMouseButtonPressed(MouseButton b) => !IsHeld && _mouseDown[(int)b] && (!_mouseWas[(int)b] || _mouseTapped[(int)b]);
    public bool WasMouseButtonReleased(MouseButton b) => !IsHeld && !_mouseDown[(int)b] && _mouseWas[(int)b];

    // ---- backend side ---------------------------------------------------------------------

    /// <summary>Reports a mouse button as held or not (scene scripts that tell the buttons apart read it).</summary>
    public void SetMouseButton(MouseButton b, bool down) => _mouseRaw[(int)b] = down;

    public void SetKey(Key k, bool down)
    {
        if (down)
        {
            _down.Add(k);
            _heldRaw.Add(k);
        }
        else
        {
            _down.Remove(k);
            _heldRaw.Remove(k);
        }
    }

    /// <summary>
    /// The key went down since the last report, and may be up again already: the next frame sees it
    /// pressed (and held for that frame), so a tap shorter than a frame is not lost.
    /// </summary>
    public void PressKey(Key k) => _tapsPending.Add(k);

    /// <summary>The button went down since the last report (it may be up again): the next frame sees it pressed.</summary>
    public void PressMouseButton(MouseButton b) => _mouseTapPending[(int)b] = true;

    /// <summary>
    /// A finger (or the mouse as 0) went down and up at a screen position since the last report: it
    /// begins in the next frame and ends in the one after, like the shortest real touch.
    /// </summary>
    public void TapPointer(int fingerId, Vector2 screen) => _pointerTapsPending[fingerId] = screen;

    /// <summary>Key repeat from the OS, delivered for this frame only.</summary>
    public void RepeatKey(Key k) => _pendingRepeat.Add(k);

    public void AddTypedText(string s) => _typedPending.Append(s);

    public void AddWheel(float delta) => _wheelPending += delta;

    public void SetMousePosition(Vector2 screen) => MousePosition = screen;

    /// <summary>Reports a finger (or the mouse as 0) as down at a screen position; not reported = up.</summary>
    public void SetPointer(int fingerId, Vector2 screen, bool down)
    {
        if (down) _rawPointers[fingerId] = screen;
        else _rawPointers.Remove(fingerId);
    }

    public void SetPad(int index, bool connected, string name, float lx, float ly, float rx, float ry, Func<PadButton, bool> buttons)
    {
        var p = _pads[index];
        p.Connected = connected;
        p.Name = name;
        p.LeftX = lx; p.LeftY = ly; p.RightX = rx; p.RightY = ry;
        foreach (PadButton b in Enum.GetValues<PadButton>()) p.Set(b, connected && buttons(b));
    }

    // ---- host side ------------------------------------------------------------------------

    /// <summary>Called by the host at the start of a frame: turns raw state into this frame's input.</summary>
    internal void BeginFrame()
    {
        // A tap stands in for a finger held through this one frame only.
        _tapOnlyPointers.Clear();
        foreach (var (id, pos) in _pointerTapsPending)
            if (_rawPointers.TryAdd(id, pos)) _tapOnlyPointers.Add(id);
        _pointerTapsPending.Clear();
        _touches.Clear();
        foreach (var (id, last) in _lastPointers)
        {
            if (_rawPointers.TryGetValue(id, out var now))
                _touches.Add(new Touch(id, now, now - last, now == last ? TouchPhase.Stationary : TouchPhase.Moved));
            else
                _touches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
        }
        foreach (var (id, pos) in _rawPointers)
            if (!_lastPointers.ContainsKey(id)) _touches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Began));
        _lastPointers.Clear();
        foreach (var (id, pos) in _rawPointers) _lastPointers[id] = pos;
        foreach (var id in _tapOnlyPointers) _rawPointers.Remove(id);

        Array.Copy(_mouseRaw, _mouseDown, _mouseRaw.Length);
        for (var b = 0; b < _mouseDown.Length; b++)
        {
            _mouseTapped[b] = _mouseTapPending[b];
            _mouseDown[b] |= _mouseTapPending[b];
            _mouseTapPending[b] = false;
        }
        _tapped.Clear();
        foreach (var k in _tapsPending)
        {
            _tapped.Add(k);
            _down.Add(k);
        }
        _tapsPending.Clear();
        TypedText = _typedPending.ToString();
        _typedPending.Clear();
        MouseWheel = _wheelPending;
        _wheelPending = 0;
        _repeat.Clear();
        foreach (var k in _pendingRepeat) _repeat.Add(k);
        _pendingRepeat.Clear();
    }

    /// <summary>Called at the end of a frame so next frame's presses compare against this one.</summary>
    internal void EndFrame()
    {
        _taken.Clear();
        _was.Clear();
        foreach (var k in _down) _was.Add(k);
        // A tapped key that is up again is released in the next frame, unless the backend says it is still held.
        foreach (var k in _tapped)
            if (!_heldRaw.Contains(k)) _down.Remove(k);
        Array.Copy(_mouseDown, _mouseWas, _mouseDown.Length);
        foreach (var p in _pads) p.Roll();
    }

    /// <summary>Canvas point (y down) of a touch.</summary>
    public static Vector2 ToCanvas(in Touch t) => Screen.ScreenToCanvas(t.Position);
}
