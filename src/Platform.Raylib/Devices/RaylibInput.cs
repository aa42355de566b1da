/*
 * Turns raylib's polled device state into change events on an InputState. Poll is the entry point:
 * it compares each key, button, pointer and axis with the value remembered from the previous call
 * and reports only differences, then stores the new value. Touches and the gamepad have their own
 * passes, run after keys and mouse. The remembered fields are the only link between frames, so one
 * instance has to serve the same InputState throughout.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Marrowind.Platform.Raylib.Devices;

// Reads raylib's devices once per frame and queues what changed into the engine's input:
// keys, the mouse as pointer 0, touches as pointers 1..n, scroll, the first gamepad, and
// the window's size.
internal sealed class RaylibInput
{
    /// <summary>
    /// Runs parallel to KeyMap.Pairs: entry i is the state last queued for pair i.
    /// </summary>
    readonly bool[] _keyDown = new bool[KeyMap.Pairs.Length];
    readonly bool[] _padDown = new bool[GamepadMap.Buttons.Length];
    bool _mouseDown;
    /// <summary>
    /// Starts outside the window, so a first poll with the cursor inside it reports a move.
    /// </summary>
    Vector2 _mouse = new(-1, -1);

    // OS touch id -> our pointer id; raylib's desktop build turns the mouse into touch 0,
    // so touches are read only when asked for.
    const int MaxTouches = 10;
    /// <summary>
    /// Slot k belongs to pointer k + 1, since pointer 0 is the mouse. Slots 0 to _touchCount - 1
    /// are in use, without holes.
    /// </summary>
    readonly int[] _touchIds = new int[MaxTouches];
    readonly Vector2[] _touchPos = new Vector2[MaxTouches];
    /// <summary>
    /// Scratch for one PollTouches call: marks the slots raylib still reported, so the unmarked
    /// ones can be lifted.
    /// </summary>
    readonly bool[] _touchSeen = new bool[MaxTouches];
    int _touchCount;
    /// <summary>
    /// Axis values last queued, after dead zone, sign and scale have been applied.
    /// </summary>
    float _h, _v, _lx, _ly, _pedal;

    public bool ReadTouches { get; set; }

    public void Poll(InputState input)
    {
        input.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());

        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            bool down = RL.IsKeyDown(pairs[i].from);
            // Unchanged keys queue nothing, so a key held for 100 frames gives one down and later
            // one up.
            if (down == _keyDown[i]) continue;
            _keyDown[i] = down;
            input.QueueKey(pairs[i].to, down);
        }

        var pos = RL.GetMousePosition();
        bool mouseDown = RL.IsMouseButtonDown(MouseButton.Left);
        // The move goes out before any press, so the pointer is already at the position where the
        // button goes down.
        if (pos != _mouse)
        {
            _mouse = pos;
            input.PointerMove(0, pos);
        }
        if (mouseDown != _mouseDown)
        {
            _mouseDown = mouseDown;
            if (mouseDown) input.PointerDown(0, pos);
            else input.PointerUp(0, pos);
        }
        // Assigned on every poll, zero included, so a frame without wheel movement clears the last
        // scroll.
        input.MouseScroll = RL.GetMouseWheelMoveV();

        if (ReadTouches) PollTouches(input);
        PollGamepad(input);
    }

    void PollTouches(InputState input)
    {
        Array.Clear(_touchSeen);
        int n = Math.Min(RL.GetTouchPointCount(), MaxTouches);
        for (int i = 0; i < n; i++)
        {
            int osId = RL.GetTouchPointId(i);
            var p = RL.GetTouchPosition(i);
            int slot = -1;
            // raylib's index i can shift as fingers come and go, so a touch is recognised by its
            // OS id.
            for (int k = 0; k < _touchCount; k++) if (_touchIds[k] == osId) slot = k;
            if (slot < 0)
            {
                // Slots of lifted touches are freed only below. With ten held, one lifted and
                // another landed in the same frame, the new one waits for the next poll.
                if (_touchCount == MaxTouches) continue;
                slot = _touchCount++;
                _touchIds[slot] = osId;
                _touchPos[slot] = p;
                input.PointerDown(slot + 1, p);
            }
            else if (_touchPos[slot] != p)
            {
                _touchPos[slot] = p;
                input.PointerMove(slot + 1, p);
            }
            _touchSeen[slot] = true;
        }
        // Walks down because a freed slot is filled from the last one in use, which this loop has
        // already checked. With slots 0 to 2 and touch 0 gone, slot 2 moves into 0 and the count
        // becomes 2.
        for (int k = _touchCount - 1; k >= 0; k--)
        {
            if (_touchSeen[k]) continue;
            // raylib no longer reports this touch, so it is lifted at its last known position.
            input.PointerUp(k + 1, _touchPos[k]);
            _touchCount--;
            _touchIds[k] = _touchIds[_touchCount];
            _touchPos[k] = _touchPos[_touchCount];
            _touchSeen[k] = _touchSeen[_touchCount];
        }
    }

    void PollGamepad(InputState input)
    {
        if (!RL.IsGamepadAvailable(0))
        {
            // Without a pad the axes return to zero once; otherwise the last stick or pedal value
            // would stay in force.
            if (_h != 0f || _v != 0f || _lx != 0f || _ly != 0f) SetSticks(input, 0f, 0f, 0f, 0f);
            if (_pedal != 0f) input.QueueAxis(GamepadMap.ThrottleAxis, _pedal = 0f);
            return;
        }
        var buttons = GamepadMap.Buttons;
        for (int i = 0; i < buttons.Length; i++)
        {
            bool down = RL.IsGamepadButtonDown(0, buttons[i].button);
            if (down == _padDown[i]) continue;
            _padDown[i] = down;
            input.QueueButton(buttons[i].name, down);
        }
        float h = Dead(RL.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
        // raylib reports stick up as negative; the sign is turned so that up is positive, as with
        // the D-pad below.
        float v = -Dead(RL.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        float lx = Dead(RL.GetGamepadAxisMovement(0, GamepadAxis.RightX)) * GamepadMap.LookScale;
        float ly = -Dead(RL.GetGamepadAxisMovement(0, GamepadAxis.RightY)) * GamepadMap.LookScale;
        // The D-pad replaces the stick's value with a full -1 or 1. Later lines win, so right
        // beats left and down beats up when both are held.
        if (RL.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft)) h = -1f;
        if (RL.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight)) h = 1f;
        if (RL.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp)) v = 1f;
        if (RL.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown)) v = -1f;
        SetSticks(input, h, v, lx, ly);
        // Right trigger is the accelerator, left the brake. Some pads rest their triggers at
        // -1, others at 0 until first pressed, so only the upper half counts.
        float gas = MathF.Max(0f, RL.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger));
        float brake = MathF.Max(0f, RL.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger));
        // Each trigger passes the dead zone by itself before they are subtracted: 0.8 gas against
        // 0.3 brake gives 0.5 if both clear it.
        float pedal = Dead(gas) - Dead(brake);
        if (pedal != _pedal) input.QueueAxis(GamepadMap.ThrottleAxis, _pedal = pedal);
    }

    void SetSticks(InputState input, float h, float v, float lx, float ly)
    {
        // The assignment inside the argument stores the value and passes it on, so the record and
        // the queued event cannot differ.
        if (h != _h) input.QueueAxis("Horizontal", _h = h);
        if (v != _v) input.QueueAxis("Vertical", _v = v);
        if (lx != _lx) input.QueueAxis("Mouse X", _lx = lx);
        if (ly != _ly) input.QueueAxis("Mouse Y", _ly = ly);
    }

    /// <summary>
    /// Values outside the zone are not rescaled, so the output jumps from 0 straight to the
    /// threshold, which itself counts as outside.
    /// </summary>
    static float Dead(float v) => MathF.Abs(v) < GamepadMap.DeadZone ? 0f : v;
}
