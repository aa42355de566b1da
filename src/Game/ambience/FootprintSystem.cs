using System.Numerics;
using Marrowind.Game.Player;

namespace Marrowind.Game.Ambience;

// Footprints behind the walking hero, left and right in turn, at most one per time
// seconds. The gait calls drawFootprint with "Walking" or "Running".
public class FootprintSystem : Component
{
    public const float SideStep = 0.33f;

    // Enough for the longest trail: one print every 0.3 s, each staying 4 s.
    public const int PoolSize = 16;

    public GameObject? footprint;
    public List<GameObject?> players = new();
    public bool allowTrail = true;
    public bool foot;
    public float time;

    // Copies are made once and reused, oldest first, so walking allocates nothing.
    readonly List<Footprints> _pool = new();
    int _next;
    float _readyAt;

    public int Laid { get; private set; }

    protected override void Start()
    {
        if (footprint == null) return;
        for (int i = 0; i < PoolSize; i++)
        {
            var copy = GameObject.Instantiate(footprint);
            copy.Name = "Footprint";
            copy.SetActive(false);
            _pool.Add(copy.GetComponent<Footprints>() ?? copy.AddComponent<Footprints>());
        }
    }

    protected override void Update()
    {
        if (!allowTrail && Time.Now >= _readyAt) allowTrail = true;
    }

    public void drawFootprint(string state)
    {
        if (!allowTrail) return;
        var hero = players.Count > HeroIndex.Current ? players[HeroIndex.Current] : null;
        if (hero == null || _pool.Count == 0) return;
        var at = hero.Transform.Position;
        if (foot)
        {
            foot = false;
            at.X -= SideStep;
        }
        else
        {
            foot = true;
            at.X += SideStep;
        }
        var print = _pool[_next];
        _next = (_next + 1) % _pool.Count;
        print.Transform.Position = at;
        print.Transform.EulerAngles = new Vector3(0f, hero.Transform.EulerAngles.Y + 180f, 0f);
        print.GameObject.SetActive(true);
        print.Lay();
        Laid++;

        if (state == "Walking") time = 0.5f;
        else if (state == "Running") time = 0.3f;
        allowTrail = false;
        _readyAt = Time.Now + time;
    }
}
