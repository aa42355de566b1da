/*
 * Keeps one track per finger and runs it through Press, Drag and Release once per early update.
 * ProcessPointers first drops the tracks lifted earlier, refreshes the layout, then matches each
 * input pointer to its track by id. Press hit-tests once and stores the button and handler found;
 * later drags and the lift go to that stored pair, and only the button is hit-tested again. Tracks
 * lifted in this pass stay in the array so that TryGetPress can still answer during the gui pass.
 */
namespace Marrowind.Platform.UI;

// Fingers and the mouse (id 0) turned into presses, drags, lifts and clicks. A click is a
// lift over the same button the finger went down on, as on phones: sliding off a button
// before lifting cancels it.
public sealed partial class UiSystem
{
    PointerTrack[] _tracks = new PointerTrack[10];
    int _trackCount;

    void ProcessPointers()
    {
        DropReleasedTracks();
        var input = _engine.Input;
        // With no pointers but tracks left, the pass must go on, or vanished fingers would never
        // be lifted.
        if (input.PointerCount == 0 && _trackCount == 0) return;
        EnsureLayout(always: true);
        for (int t = 0; t < _trackCount; t++) _tracks[t].Seen = false;

        for (int i = 0; i < input.PointerCount; i++)
        {
            var p = input.GetPointer(i);
            int t = FindTrack(p.Id);
            // Down and Up may arrive in the same frame: Press returns the new track's index, so
            // the Release below still completes the tap.
            if (p.Down) t = Press(p, t);
            else if (t >= 0 && p.Held && p.Delta != System.Numerics.Vector2.Zero) Drag(p, t);
            if (t < 0) continue;
            _tracks[t].Seen = true;
            if (p.Up) Release(p, t);
        }

        // A finger the input no longer knows about (lost focus, a cleared device) is lifted.
        for (int t = 0; t < _trackCount; t++)
        {
            ref var track = ref _tracks[t];
            if (track.Seen || track.Released) continue;
            // The last position is not stored, so the lift is reported at the press position;
            // click: false keeps that from counting as a tap.
            var lift = new PointerState { Id = track.Id, Position = track.PressPosition };
            Release(lift, t, click: false);
        }
    }

    int Press(PointerState p, int t)
    {
        if (t >= 0) _tracks[t].Button?.SetPressed(false);
        else
        {
            if (_trackCount == _tracks.Length) Array.Resize(ref _tracks, _tracks.Length * 2);
            t = _trackCount++;
        }
        // Stored before the hit test, so a press that hits nothing still has a press position to
        // report.
        _tracks[t] = new PointerTrack { Id = p.Id, PressPosition = p.Position };
        if (!Raycast(p.Position, out var tree, out int node)) return t;

        var button = tree.FindUp<Button>(node);
        var handler = tree.FindUp<IPointerHandler>(node);
        _tracks[t].Button = button;
        _tracks[t].Handler = handler;
        if (button != null && button.IsInteractable) button.SetPressed(true);
        if (handler != null)
        {
            var e = Event(p, t);
            try { handler.OnPointerDown(in e); }
            catch (Exception ex) { Fail(handler, "OnPointerDown", ex); }
        }
        return t;
    }

    void Drag(PointerState p, int t)
    {
        ref var track = ref _tracks[t];
        if (track.Released) return;
        // Sliding off shows the button unpressed, and sliding back presses it again.
        if (track.Button is { } b && b.IsInteractable) b.SetPressed(ButtonAt(p.Position) == b);
        if (track.Handler is { } h && h is Component { IsActiveAndEnabled: true })
        {
            var e = Event(p, t);
            try { h.OnDrag(in e); }
            catch (Exception ex) { Fail(h, "OnDrag", ex); }
        }
    }

    void Release(PointerState p, int t, bool click = true)
    {
        var button = _tracks[t].Button;
        var handler = _tracks[t].Handler;
        var e = Event(p, t);
        // The track is closed before any callback runs, so a click that unloads the scene finds
        // nothing left to cancel here.
        _tracks[t].Released = true;
        _tracks[t].Button = null;
        _tracks[t].Handler = null;
        if (button != null)
        {
            button.SetPressed(false);
            if (click && button.IsInteractable && ButtonAt(p.Position) == button) button.OnClick.Invoke();
        }
        if (handler is Component { IsActiveAndEnabled: true })
        {
            try { handler.OnPointerUp(in e); }
            catch (Exception ex) { Fail(handler, "OnPointerUp", ex); }
        }
    }

    UiPointerEvent Event(PointerState p, int t) => new()
    {
        PointerId = p.Id,
        Position = p.Position,
        Delta = p.Delta,
        PressPosition = _tracks[t].PressPosition,
    };

    int FindTrack(int id)
    {
        for (int t = 0; t < _trackCount; t++)
            if (_tracks[t].Id == id && !_tracks[t].Released) return t;
        return -1;
    }

    // Tracks of lifted fingers live one frame more, for the immediate pass; then they go.
    void DropReleasedTracks()
    {
        int w = 0;
        for (int r = 0; r < _trackCount; r++)
        {
            if (_tracks[r].Released) continue;
            _tracks[w++] = _tracks[r];
        }
        // Clears the vacated tail so it holds no old buttons or handlers: with slot 0 released and
        // slot 1 live, slot 1 moves to 0 and is then wiped.
        Array.Clear(_tracks, w, _trackCount - w);
        _trackCount = w;
    }

    void CancelPointers()
    {
        // No callbacks run here; a finger still held has no live track afterwards and is ignored
        // until its next Down.
        for (int t = 0; t < _trackCount; t++)
        {
            _tracks[t].Released = true;
            _tracks[t].Button = null;
            _tracks[t].Handler = null;
        }
    }

    // The press position of a finger that is down or was lifted this frame (the newest track).
    internal bool TryGetPress(int id, out System.Numerics.Vector2 pressPosition)
    {
        for (int t = _trackCount - 1; t >= 0; t--)
        {
            if (_tracks[t].Id != id) continue;
            pressPosition = _tracks[t].PressPosition;
            return true;
        }
        pressPosition = default;
        return false;
    }

    static void Fail(IPointerHandler handler, string what, Exception ex)
    {
        string name = handler is Component c && !c.IsDestroyed ? c.ToString() : handler.GetType().Name;
        Log.Error($"{ex.GetType().Name} in {what} of {name}: {ex.Message}\n{ex.StackTrace}");
    }
}
