/*
 * Turns queued device events into per-frame input state. The Queue methods only append under a
 * lock; BeginFrame clears last frame's edges, drains the queue and applies the events in arrival
 * order, and the readers then answer from the resulting tables. Keys, named buttons, axes and
 * pointers are stored apart, and the name-based readers merge fed values with bound keys at the
 * moment of the call. BeginFrame must run once per frame before game code reads, or presses and
 * releases would repeat or go missing.
 */
using System.Numerics;
using Marrowind.Platform.Settings;

namespace Marrowind.Platform;

// Input as the game sees it during one frame. Devices and tests queue events at any
// time; the frame applies them at its start, so a press that starts and ends between
// two frames is still seen once (down and up in the same frame).
public sealed class InputState
{
    enum EventKind { Key, Button, Pointer, Axis }

    /// <summary>
    /// Kind decides which fields count: Key uses Code and Down, Button uses Name and Down, Axis
    /// uses Name and Value, and Pointer uses Code as the pointer id with PointerPhase and Position.
    /// </summary>
    struct Event
    {
        public EventKind Kind;
        public int Code;
        public string? Name;
        public bool Down;
        public int PointerPhase; // 0 down, 1 move, 2 up
        public Vector2 Position;
        public float Value;
    }

    const int KeyCount = (int)Key.Count;
    /// <summary>
    /// Indexed by physical key code. Held lasts until a release is applied, while pressed and
    /// released last one frame.
    /// </summary>
    readonly bool[] _held = new bool[KeyCount];
    readonly bool[] _pressed = new bool[KeyCount];
    readonly bool[] _released = new bool[KeyCount];
    readonly List<Event> _queue = new();
    /// <summary>
    /// Guards _queue alone; the other state is touched without it, so only the Queue methods suit
    /// other threads.
    /// </summary>
    readonly object _lock = new();
    /// <summary>
    /// Kept between frames so that draining the queue needs no new list each time.
    /// </summary>
    readonly List<Event> _applying = new();

    sealed class ButtonState { public bool Held, Pressed, Released; }
    readonly Dictionary<string, ButtonState> _buttons = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    /// <summary>
    /// Only the first _pointerCount entries are live; what lies beyond them is stale.
    /// </summary>
    PointerState[] _pointers = new PointerState[10];
    int _pointerCount;
    Vector2 _mouseLast;
    bool _anyKeyDown;

    public InputBindings Bindings { get; set; } = InputBindings.Default();
    public Vector3 Acceleration { get; set; }
    public Vector2 MouseDelta { get; private set; }
    public Vector2 MouseScroll { get; set; }
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    // --- feeding -------------------------------------------------------------------

    public void QueueKey(Key key, bool down)
    {
        lock (_lock) _queue.Add(new Event { Kind = EventKind.Key, Code = (int)key, Down = down });
    }

    public void QueueButton(string name, bool down)
    {
        lock (_lock) _queue.Add(new Event { Kind = EventKind.Button, Name = name, Down = down });
    }

    public void QueueAxis(string name, float value)
    {
        lock (_lock) _queue.Add(new Event { Kind = EventKind.Axis, Name = name, Value = value });
    }

    public void QueuePointer(int id, int phase, Vector2 position)
    {
        lock (_lock) _queue.Add(new Event { Kind = EventKind.Pointer, Code = id, PointerPhase = phase, Position = position });
    }

    public void PointerDown(int id, Vector2 position) => QueuePointer(id, 0, position);
    public void PointerMove(int id, Vector2 position) => QueuePointer(id, 1, position);
    public void PointerUp(int id, Vector2 position) => QueuePointer(id, 2, position);

    // --- the frame ----------------------------------------------------------------

    internal void BeginFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        _anyKeyDown = false;
        foreach (var b in _buttons.Values) b.Pressed = b.Released = false;
        // Lifted pointers leave; the rest carry over with their flags cleared.
        int w = 0;
        // Compacts in place: w never passes i, so no entry is overwritten before it has been read,
        // and the order of the survivors is kept.
        for (int i = 0; i < _pointerCount; i++)
        {
            ref var p = ref _pointers[i];
            if (!p.Held) continue;
            p.Down = p.Up = false;
            p.Delta = Vector2.Zero;
            _pointers[w++] = p;
        }
        _pointerCount = w;

        // Copying out keeps the lock short. An event queued while these are being applied waits
        // for the next frame.
        lock (_lock)
        {
            _applying.AddRange(_queue);
            _queue.Clear();
        }
        foreach (var e in _applying) Apply(e);
        _applying.Clear();

        // Taken after the events, so the delta covers all mouse movement applied this frame.
        var mouse = MousePosition;
        MouseDelta = mouse - _mouseLast;
        _mouseLast = mouse;
    }

    void Apply(in Event e)
    {
        switch (e.Kind)
        {
            case EventKind.Key:
                if (e.Down)
                {
                    // Only a change from up to down counts as a press, so repeated downs from a
                    // held key add nothing. Down then up in one batch leaves pressed and released
                    // true and held false.
                    if (!_held[e.Code]) { _pressed[e.Code] = true; _anyKeyDown = true; }
                    _held[e.Code] = true;
                }
                else
                {
                    if (_held[e.Code]) _released[e.Code] = true;
                    _held[e.Code] = false;
                }
                break;
            case EventKind.Button:
                var b = Button(e.Name!);
                if (e.Down) { if (!b.Held) b.Pressed = true; b.Held = true; }
                else { if (b.Held) b.Released = true; b.Held = false; }
                break;
            case EventKind.Axis:
                // The value stays until another event for the same name replaces it, so a stick
                // must send 0 when it returns to centre.
                _axes[e.Name!] = Math.Clamp(e.Value, -1f, 1f);
                break;
            case EventKind.Pointer:
                ApplyPointer(e);
                break;
        }
    }

    void ApplyPointer(in Event e)
    {
        int index = -1;
        for (int i = 0; i < _pointerCount; i++)
            if (_pointers[i].Id == e.Code) { index = i; break; }
        if (index < 0)
        {
            // A mouse moving with no button down has no pointer entry, yet its position must still
            // be tracked. For other ids, a move or lift without an earlier down is dropped.
            if (e.Code == 0) _mousePosition = e.Position;
            if (e.PointerPhase != 0) return;
            if (_pointerCount == _pointers.Length) Array.Resize(ref _pointers, _pointers.Length * 2);
            index = _pointerCount++;
            // Starting at the event's position makes the first delta zero instead of a jump from
            // the origin.
            _pointers[index] = new PointerState { Id = e.Code, Position = e.Position };
        }
        ref var p = ref _pointers[index];
        // Sums the moves of one frame: from x 10 to 14 and then 19 gives a delta of 9.
        p.Delta += e.Position - p.Position;
        p.Position = e.Position;
        if (e.Code == 0) _mousePosition = e.Position;
        switch (e.PointerPhase)
        {
            case 0: if (!p.Held) p.Down = true; p.Held = true; break;
            // The lifted entry stays in the list until the next BeginFrame, so readers can see Up
            // for one frame.
            case 2: if (p.Held) p.Up = true; p.Held = false; break;
        }
    }

    ButtonState Button(string name)
    {
        if (!_buttons.TryGetValue(name, out var b)) _buttons[name] = b = new ButtonState();
        return b;
    }

    // --- reading ------------------------------------------------------------------

    Vector2 _mousePosition;

    // The game asks by its own key names; the settings say which keyboard key is which.
    public bool GetKey(Key k) => _held[(int)GameSettings.Bound(k)];
    public bool GetKeyDown(Key k) => _pressed[(int)GameSettings.Bound(k)];
    public bool GetKeyUp(Key k) => _released[(int)GameSettings.Bound(k)];

    // The keyboard key pressed this frame, whatever it is bound to; for rebinding.
    public Key FirstPhysicalKeyDown()
    {
        // Starts at 1, so code 0 is never reported. If several keys went down together, the lowest
        // code wins.
        for (int i = 1; i < _pressed.Length && i < (int)Key.Count; i++)
            if (_pressed[i]) return (Key)i;
        return Key.None;
    }
    public bool AnyKeyDown => _anyKeyDown;

    /// <summary>
    /// Fed state and bound keys are tracked apart, and either one is enough. A name known to
    /// neither reads as false.
    /// </summary>
    public bool GetButton(string name) => (_buttons.TryGetValue(name, out var b) && b.Held) || AnyBound(name, _held);
    public bool GetButtonDown(string name) => (_buttons.TryGetValue(name, out var b) && b.Pressed) || AnyBound(name, _pressed);
    public bool GetButtonUp(string name) => (_buttons.TryGetValue(name, out var b) && b.Released) || AnyBound(name, _released);

    /// <summary>
    /// The table passed in picks the question: held, pressed or released. Bound keys go through the
    /// player's settings as well, so a rebound key also moves the buttons that use it.
    /// </summary>
    bool AnyBound(string name, bool[] table)
    {
        if (!Bindings.Buttons.TryGetValue(name, out var keys)) return false;
        foreach (var k in keys) if (table[(int)GameSettings.Bound(k)]) return true;
        return false;
    }

    public float GetAxis(string name)
    {
        // Mouse axes are a tenth of the pixels moved and are not clamped: 20 pixels right gives 2.
        // Y is negated because window y grows downwards, so moving up is positive.
        if (name == "Mouse X") return MouseDelta.X * 0.1f + Fed(name);
        if (name == "Mouse Y") return -MouseDelta.Y * 0.1f + Fed(name);
        float v = Fed(name);
        if (Bindings.Axes.TryGetValue(name, out var keys))
        {
            // The break counts a side once however many of its keys are held: A and Left with D
            // give -1 + 1 = 0. A fed 0.5 plus D gives 1.5, clamped to 1.
            foreach (var k in keys.negative) if (_held[(int)GameSettings.Bound(k)]) { v -= 1f; break; }
            foreach (var k in keys.positive) if (_held[(int)GameSettings.Bound(k)]) { v += 1f; break; }
        }
        return Math.Clamp(v, -1f, 1f);
    }

    float Fed(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;

    public Vector2 MousePosition => _mousePosition;
    public int PointerCount => _pointerCount;
    /// <summary>
    /// Positions in the list shift when earlier pointers leave, so follow a finger across frames by
    /// Id, not by index.
    /// </summary>
    public PointerState GetPointer(int index) => _pointers[index];

    public bool TryGetPointer(int id, out PointerState state)
    {
        for (int i = 0; i < _pointerCount; i++)
            if (_pointers[i].Id == id) { state = _pointers[i]; return true; }
        state = default;
        return false;
    }

    /// <summary>
    /// Button 0 is pointer 0, whether mouse or touch; other button numbers read as false.
    /// </summary>
    public bool GetMouseButton(int button) => button == 0 && TryGetPointer(0, out var p) && p.Held;
    public bool GetMouseButtonDown(int button) => button == 0 && TryGetPointer(0, out var p) && p.Down;
    public bool GetMouseButtonUp(int button) => button == 0 && TryGetPointer(0, out var p) && p.Up;
}
