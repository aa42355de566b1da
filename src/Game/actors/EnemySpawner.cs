using System.Numerics;

namespace Marrowind.Game.Actors;

// Keeps a population of tagged characters topped up around its point: one new character
// from its list every few seconds while there are fewer than the limit.
public class EnemySpawner : Component
{
    // The spawner's own switch and population tag, not the component's enabled flag or its
    // object's tag.
    public new bool Enabled = true;
    public List<GameObject> Objectman = new();
    public float timeSpawn = 3f;
    public int enemyCount = 10;
    public int radius = 10;
    public new string Tag = "Enemy";
    public string Type = "Enemy";
    public float timetemp;
    public int indexSpawn;

    protected override void Start()
    {
        indexSpawn = Objectman.Count > 0 ? GameRandom.Range(0, Objectman.Count) : 0;
        timetemp = Time.Now;
    }

    protected override void Update()
    {
        if (!Enabled || Objectman.Count == 0) return;
        // The time test first: counting walks the scene, and nothing happens before the
        // interval has passed whatever the count.
        float now = Time.Now;
        if (now <= timetemp + timeSpawn) return;
        if (GameObject.CountWithTag(Tag) >= enemyCount) return;
        timetemp = now;
        var template = Objectman[indexSpawn];
        if (template != null)
        {
            var at = Transform.Position + new Vector3(GameRandom.Range(-radius, radius), 0f, GameRandom.Range(-radius, radius));
            var fresh = Engine.Current.Pool.Spawn(template, at, Quaternion.Identity);
            fresh.Name = template.Name;
            fresh.Tag = Tag;
            fresh.SetActive(true);
        }
        indexSpawn = GameRandom.Range(0, Objectman.Count);
    }
}
