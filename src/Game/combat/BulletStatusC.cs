/*
 * Works out an attack's damage once, then delivers it on trigger contact. Setting has to run
 * before the first touch, since it fixes the side, the owner and the totalDamage that
 * OnTriggerEnter reads. A touch goes either to a DamageManager or, once Counts has checked the
 * tags, to a StatusC, whose returned text becomes the popup's number.
 */
using System.Numerics;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Combat;

// The damage an attack template or projectile carries. Set up once by whoever creates it;
// a touch on a character of the other side damages its status, shows a popup and, for the
// hero's hits, the target's health bar and fire.
public class BulletStatusC : Component
{
    public int damage = 10;
    public int damageMax = 20;
    public int playerAttack = 5;
    public int totalDamage;
    public int variance = 15;
    public string shooterTag = "Player";
    public GameObject? shooter;
    public GameObject? Popup;
    public GameObject? hitEffect;
    public bool flinch;
    public bool penetrate;
    public string popDamage = "";
    public int AttackType;
    public int element;

    public void Setting(int str, int mgk, string tag, GameObject? owner)
    {
        shooterTag = tag;
        shooter = owner;
        playerAttack = AttackType == 0 ? str : mgk;
        // The spread is a percentage around 100, roughly 85 to 115 at the default variance. With
        // spread 90, playerAttack 20 and roll 15, 90 * 35 / 100 gives 31, as integer division
        // drops the half.
        int spread = GameRandom.Range(100 - variance, 100 + variance);
        int roll = damageMax > damage ? GameRandom.Range(damage, damageMax) : damage;
        totalDamage = spread * (playerAttack + roll) / 100;
    }

    /// <summary>
    /// A shooter tag other than Player or Enemy belongs to no side, so it matches no target.
    /// </summary>
    public static bool Counts(string shooterTag, GameObject target) =>
        shooterTag == "Player" ? target.CompareTag("Enemy") :
        shooterTag == "Enemy" && (target.CompareTag("Player") || target.CompareTag("Ally"));

    protected override void OnTriggerEnter(Collider other)
    {
        // A collider on a child object still counts for the body that carries it.
        var target = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        // The flying hero has no status of its own: its damage takes the hit.
        if (shooterTag == "Enemy" && target.GetComponent<DamageManager>() is { } flyer)
        {
            flyer.ApplyDamage(totalDamage);
            if (hitEffect != null) GameObject.Instantiate(hitEffect, Transform.Position, Transform.Rotation);
            if (!penetrate) Engine.Current.Pool.Release(GameObject);
            return;
        }
        if (!Counts(shooterTag, target)) return;
        var status = target.GetComponent<StatusC>();
        if (status == null) return;
        bool heroShot = shooterTag == "Player";
        var at = heroShot ? target.Transform.Position : Transform.Position;
        GameObject? popup = Popup != null ? Engine.Current.Pool.Spawn(Popup, at, Transform.Rotation) : null;

        popDamage = AttackType == 0 ? status.OnDamage(totalDamage, element) : status.OnMagicDamage(totalDamage, element);

        if (heroShot)
        {
            shooter?.GetComponent<ShowEnemyHealth>()?.GetHP(status.maxHealth, target, target.Name);
            GetComponent<CatchFireC>()?.catchFire(target);
        }
        var pop = popup?.GetComponent<DamagePopup>();
        if (pop != null) pop.damage = popDamage;
        if (hitEffect != null) GameObject.Instantiate(hitEffect, Transform.Position, Transform.Rotation);
        if (flinch)
        {
            var d = target.Transform.Position - Transform.Position;
            // Normalizing a zero offset would give NaN, so coinciding positions send a zero
            // direction instead.
            var dir = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.Zero;
            target.SendMessage("Flinch", dir);
        }
        // A penetrating shot stays live and can hurt further targets with the same totalDamage.
        if (!penetrate) Engine.Current.Pool.Release(GameObject);
    }
}
