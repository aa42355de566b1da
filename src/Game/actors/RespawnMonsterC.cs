using System.Numerics;

namespace Marrowind.Game.Actors;

// On the body a fallen character leaves: brings one back at a random spawn point after a
// delay, under the template's name (kills are counted by name), then goes back to the pool
// it came from. A body is reused, so everything it does starts again in Start.
public class RespawnMonsterC : Component
{
    public GameObject? enemy;
    public string pointName = "SpawnPoint";
    public float delay = 3f;
    public float randomPoint = 10f;
    public bool dontDestroy;

    // A wait rather than a routine: a routine per kill allocated its state machine.
    Countdown _respawn;
    Vector3 _point;
    GameObject[]? _points;

    protected override void Start()
    {
        _respawn.Stop();
        if (dontDestroy)
        {
            if (Name == "Spider_death(Clone)") Transform.Position += new Vector3(0f, 2f, 0f);
            return;
        }
        // Looked up once per body: the points stay put, and a search per kill made an array.
        var points = _points ??= Tags.IsDefined(pointName) ? GameObject.FindGameObjectsWithTag(pointName) : Array.Empty<GameObject>();
        if (points.Length == 0)
        {
            Engine.Current.Pool.Release(GameObject, delay + 1f);
            return;
        }
        _point = points[GameRandom.Range(0, points.Length)].Transform.Position;
        _respawn.Start(delay);
    }

    protected override void LateUpdate()
    {
        if (!_respawn.Finished()) return;
        if (enemy != null)
        {
            var at = _point + new Vector3(GameRandom.Range(0f, randomPoint), 0f, GameRandom.Range(0f, randomPoint));
            // From the pool: a fallen one of the same kind gets up again, fully reset.
            Engine.Current.Pool.Spawn(enemy, at, Quaternion.Identity).Name = enemy.Name;
        }
        Engine.Current.Pool.Release(GameObject, 1f);
    }
}
