using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Combat;

// The flying hero's damage: every hit (an enemy's shot, a crash at speed) costs the walking
// hero 30 health, and a hit that leaves too little ends the quest and wrecks the flyer.
public class DamageManager : Component
{
    public List<AudioClip?> HitSound = new();
    public GameObject? Effect;
    public Image? health;
    public int HP = 100;
    public int HPmax;
    public double healthChange;
    public ParticleEffect? OnFireParticle;
    public Component? questM;

    // A bump slower than this is a brush against a wall, not a crash.
    public const float CrashSpeed = 20f;
    const double CrashGap = 1.0;
    double _lastCrash = double.NegativeInfinity;

    protected override void Start()
    {
        HPmax = HP;
        OnFireParticle?.Stop();
        questM = QuestLink.Director(null);
    }

    public void ApplyDamage(int damage)
    {
        var hero = QuestLink.ActiveHero(questM, HeroIndex.Current);
        var status = hero?.GetComponent<StatusC>();
        int left = 0;
        if (status != null)
        {
            status.health -= 30;
            left = status.health;
        }
        healthChange = left / (double)NewHealthBarC.HealthDivisor;
        if (health != null) health.FillAmount = (float)healthChange;
        if (healthChange < NewHealthBarC.EmptyBelow || left <= 9)
        {
            if (health != null) health.FillAmount = 0f;
            // The walker takes the flyer's place first: a flyer removed for good left a revive
            // or the next take-off with no hero to fly.
            GetComponent<Manager>()?.Switcher?.LandNow();
            QuestLink.GameOver(questM);
            OnDead();
            Wreck();
        }
        if (HitSound.Count > 0)
        {
            var clip = HitSound[GameRandom.Range(0, HitSound.Count)];
            if (clip != null) AudioSource.PlayClipAtPoint(clip, Transform.Position);
        }
        HP -= damage;
        if (HP < HPmax / 2) OnFireParticle?.Play();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        float speed = collision.RelativeVelocity.Length();
        if (speed >= CrashSpeed) Crash(speed);
    }

    // One crash is one hit, however many contacts or steps the meeting takes.
    public void Crash(float speed)
    {
        double now = Engine.Current.Clock.Time;
        if (now - _lastCrash < CrashGap) return;
        _lastCrash = now;
        ApplyDamage((int)speed);
    }

    // The flying hero's own death hook; nothing to do.
    public void OnDead() { }

    void Wreck()
    {
        if (Effect != null)
        {
            var wreck = GameObject.Instantiate(Effect, Transform.Position, Transform.Rotation);
            var rb = wreck.GetComponent<Rigidbody>();
            if (rb != null)
            {
                rb.Velocity = GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
                var axis = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
                if (axis.LengthSquared() < 1e-6f) axis = Vector3.UnitY;
                rb.AddTorque(Vector3.Normalize(axis) * GameRandom.Range(100, 2000), ForceMode.Impulse);
            }
        }
        GameObject.SetActive(false);
    }
}
