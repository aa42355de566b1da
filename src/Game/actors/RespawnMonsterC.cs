using System.Collections;
using System.Numerics;

namespace Marrowind.Game.Actors;

// On the body a fallen character leaves: brings a fresh one back at a random spawn point
// after a delay, under the template's name (kills are counted by name), then goes.
public class RespawnMonsterC : Component
{
    public GameObject? enemy;
    public string pointName = "SpawnPoint";
    public float delay = 3f;
    public float randomPoint = 10f;
    public bool dontDestroy;

    protected override void Start()
    {
        if (dontDestroy)
        {
            if (Name == "Spider_death(Clone)") Transform.Position += new Vector3(0f, 2f, 0f);
            return;
        }
        var points = Tags.IsDefined(pointName) ? GameObject.FindGameObjectsWithTag(pointName) : Array.Empty<GameObject>();
        if (points.Length == 0)
        {
            GameObject.Destroy(GameObject, delay + 1f);
            return;
        }
        StartRoutine(Respawn(points[GameRandom.Range(0, points.Length)].Transform.Position));
    }

    IEnumerator Respawn(Vector3 point)
    {
        yield return new WaitForSeconds(delay);
        if (enemy != null)
        {
            var at = point + new Vector3(GameRandom.Range(0f, randomPoint), 0f, GameRandom.Range(0f, randomPoint));
            var fresh = GameObject.Instantiate(enemy, at, Quaternion.Identity);
            fresh.Name = enemy.Name;
        }
        GameObject.Destroy(GameObject, 1f);
    }
}
