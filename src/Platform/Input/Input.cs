/*
 * Forwards static reads to the InputState of Engine.Current, so game code needs no reference to
 * the engine. It keeps no state of its own, and its answers change when that InputState begins a
 * frame or Engine.Current is replaced.
 */
using System.Numerics;

namespace Marrowind.Platform;

// What game code reads; always the input of the running engine.
public static class Input
{
    /// <summary>
    /// Looked up again on each read rather than cached, so a newly current engine is picked up at
    /// once.
    /// </summary>
    static InputState S => Engine.Current.Input;

    public static bool GetKey(Key k) => S.GetKey(k);
    public static bool GetKeyDown(Key k) => S.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => S.GetKeyUp(k);
    public static bool AnyKeyDown => S.AnyKeyDown;
    public static Key FirstPhysicalKeyDown() => S.FirstPhysicalKeyDown();
    public static bool GetButton(string name) => S.GetButton(name);
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetButtonUp(name);
    public static float GetAxis(string name) => S.GetAxis(name);
    public static Vector2 MousePosition => S.MousePosition;
    public static bool GetMouseButton(int b) => S.GetMouseButton(b);
    public static bool GetMouseButtonDown(int b) => S.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(int b) => S.GetMouseButtonUp(b);
    public static int PointerCount => S.PointerCount;
    /// <summary>
    /// Valid indexes run from 0 to PointerCount - 1.
    /// </summary>
    public static PointerState GetPointer(int index) => S.GetPointer(index);
    public static Vector3 Acceleration => S.Acceleration;
}
