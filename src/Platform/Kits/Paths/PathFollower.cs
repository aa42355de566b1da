using System.Numerics;

namespace Marrowind.Platform.Kits;

// Moves its object along a waypoint path at a steady speed, once, round the loop or back
// and forth. Pausing keeps its place on the path; a timed pause resumes by itself.
public sealed class PathFollower : Component
{
    public WaypointPath? pathContainer;
    public float speed = 5f;
    public bool onStart;
    // Travel from where the object stands to the first waypoint instead of jumping there.
    public bool moveToPath;
    public PathLoop loopType = PathLoop.Once;
    public bool orientToPath = true;
    public List<PathEvent> events = new();

    WaypointPath? _running;
    int _direction = 1;
    float _pauseLeft;

    public bool IsMoving { get; private set; }
    public bool IsPaused { get; private set; }
    public bool Finished { get; private set; }
    public int CurrentPoint { get; private set; }

    protected override void Start()
    {
        if (onStart && _running == null) StartMove();
    }

    public void StartMove()
    {
        _running = pathContainer;
        IsPaused = false;
        Finished = false;
        _direction = 1;
        CurrentPoint = 0;
        IsMoving = _running != null && _running.Count > 0;
        if (!IsMoving || moveToPath) return;
        Transform.Position = _running!.Point(0);
        Arrive();
    }

    public void SetPath(WaypointPath path)
    {
        pathContainer = path;
        StartMove();
    }

    public void Stop()
    {
        IsMoving = false;
        IsPaused = false;
        _pauseLeft = 0f;
    }

    public void Pause(float seconds = 0f)
    {
        IsPaused = true;
        _pauseLeft = seconds;
    }

    // Carries on from where it paused; a path never started, or swapped since, starts
    // from its beginning. A finished single run stays finished.
    public void Resume()
    {
        IsPaused = false;
        _pauseLeft = 0f;
        if (_running == null || _running != pathContainer) StartMove();
    }

    protected override void Update()
    {
        if (!IsMoving || _running == null) return;
        float dt = Time.DeltaTime;
        if (IsPaused)
        {
            if (_pauseLeft <= 0f) return;
            _pauseLeft -= dt;
            if (_pauseLeft > 0f) return;
            IsPaused = false;
            dt = -_pauseLeft;
            _pauseLeft = 0f;
        }
        float step = speed * dt;
        // A fast follower may pass several close waypoints in one frame; the bound keeps
        // a path of coincident points from spinning here.
        for (int guard = 0; guard < 64 && step > 0f && IsMoving && !IsPaused; guard++)
        {
            var at = Transform.Position;
            var to = _running.Point(CurrentPoint);
            var gap = to - at;
            float distance = gap.Length();
            if (distance > step)
            {
                var dir = gap / distance;
                Transform.Position = at + dir * step;
                Face(dir);
                return;
            }
            Transform.Position = to;
            if (distance > 1e-5f) Face(gap / distance);
            step -= distance;
            Arrive();
        }
    }

    // At the waypoint CurrentPoint: make its calls, then head for the next one.
    void Arrive()
    {
        int reached = CurrentPoint;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.waypoint == reached && e.receiver != null && !e.receiver.IsDestroyed) e.receiver.SendMessage(e.method);
        }
        int n = _running!.Count;
        int next = reached + _direction;
        if (next >= n || next < 0)
        {
            switch (loopType)
            {
                case PathLoop.Loop:
                    next = next >= n ? 0 : n - 1;
                    break;
                case PathLoop.PingPong when n > 1:
                    _direction = -_direction;
                    next = reached + _direction;
                    break;
                default:
                    IsMoving = false;
                    Finished = true;
                    return;
            }
        }
        CurrentPoint = next;
    }

    void Face(Vector3 dir)
    {
        if (!orientToPath) return;
        var flat = new Vector3(dir.X, 0f, dir.Z);
        if (flat.LengthSquared() < 1e-8f) return;
        Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }
}
