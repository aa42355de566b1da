using Marrowind.Game.Player;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Combat;

// The character status every fighter carries: health, defences, status flags and death.
// The game's changes: a death reports to the quest director (the hero's as the lost quest,
// anyone else's as a killed target) and takes the character off the minimap; an enemy
// claims its minimap mark when it starts.
public class StatusC : Component, IStateDescriber
{
    public const string NoDeathBodyMessage = "This Object didn't assign the Death Body";

    public int maxHealth = 100;
    public int health = 100;
    public int maxMana = 100;
    public int mana = 100;
    public int atk = 5;
    public int def;
    public int matk = 5;
    public int mdef;
    public int addAtk;
    public int addDef;
    public int addMatk;
    public int addMdef;
    public int buffDef;
    public int buffMdef;
    public int level = 1;
    public int exp;
    public int maxExp = 100;
    public bool dead;
    public bool dodge;
    public bool freeze;
    public bool silence;
    public bool useMecanim = true;
    public GameObject? mainModel;
    public GameObject? deathBody;
    public GameObject? minimapMark;
    public Component? questM;

    // Per element, how much of a hit lands, in percent; element 0 is a plain hit.
    public int[] elementEffective = { 100, 100, 100, 100, 100, 100 };

    // The body left where the character died, once it has.
    public GameObject? LastDeathBody { get; private set; }

    // What this copy was made with: a fallen enemy comes back from the pool and must start
    // as the copy it was, not at zero health with its last life's flags.
    int _madeHealth, _madeMana, _madeBuffDef, _madeBuffMdef;
    bool _madeDodge, _madeFreeze, _madeSilence;

    protected override void Awake()
    {
        elementEffective = (int[])elementEffective.Clone();
        (_madeHealth, _madeMana, _madeBuffDef, _madeBuffMdef) = (health, mana, buffDef, buffMdef);
        (_madeDodge, _madeFreeze, _madeSilence) = (dodge, freeze, silence);
    }

    protected override void Start()
    {
        questM = QuestLink.Director(null);
        if (minimapMark != null)
        {
            minimapMark.SetActive(true);
            return;
        }
        if (!GameObject.CompareTag("Enemy")) return;
        string wanted = Name + "Mark";
        foreach (var m in GameObject.FindGameObjectsWithTag("Mark"))
        {
            if (m.Name != wanted) continue;
            var mark = m.GetComponent<MinimapMark>();
            if (mark == null || mark.target != null) continue;
            mark.target = GameObject;
            break;
        }
    }

    protected override void OnReuse()
    {
        dead = false;
        (health, mana, buffDef, buffMdef) = (_madeHealth, _madeMana, _madeBuffDef, _madeBuffMdef);
        (dodge, freeze, silence) = (_madeDodge, _madeFreeze, _madeSilence);
        LastDeathBody = null;
        // The furious attack's mark over it belonged to its last life.
        FuriousAttack.ShowMark(GameObject, false);
    }

    public string OnDamage(int amount, int element) => TakeHit(amount, element, def + addDef + buffDef);

    public string OnMagicDamage(int amount, int element) => TakeHit(amount, element, mdef + addMdef + buffMdef);

    string TakeHit(int amount, int element, int defence)
    {
        if (dead) return NumberText.Of(amount);
        if (dodge) return "Evaded";
        int d = amount - defence;
        int percent = element >= 0 && element < elementEffective.Length ? elementEffective[element] : 100;
        int product = d * percent;
        d = product < 100 ? 1 : product / 100;
        health -= d;
        if (health <= 0)
        {
            dead = true;
            health = 0;
            Death();
        }
        return NumberText.Of(d);
    }

    // Counts a kill and removes the target, with no death body.
    public void FuriousKill(GameObject target)
    {
        QuestLink.TargetKilled(QuestLink.Director(null), target);
        GameObject.Destroy(target);
    }

    public void Death()
    {
        dead = true;
        if (GameObject.CompareTag("Player"))
        {
            QuestLink.GameOver(questM ?? QuestLink.Director(null));
        }
        else
        {
            questM = QuestLink.Director(null);
            GetComponent<MinimapItem>()?.Remove();
            QuestLink.TargetKilled(questM, GameObject);
        }
        LeaveBody();
    }

    void LeaveBody()
    {
        var t = Transform;
        // Bodies a respawn clears away go back to the pool: a copy per kill was 13-21 KB.
        if (deathBody != null) LastDeathBody = Engine.Current.Pool.Spawn(deathBody, t.Position, t.Rotation);
        else Log.Info(NoDeathBodyMessage);
        // The hero is only hidden, so that a revive can bring the same object back. An enemy
        // the pool made goes back to it for the next respawn (a copy was 21-26 KB); one
        // placed with the scene is destroyed.
        if (GameObject.CompareTag("Player")) GameObject.SetActive(false);
        else Engine.Current.Pool.Release(GameObject);
    }

    // Back on its feet with full health where it fell (the game-over panel's revive).
    public void Revive()
    {
        dead = false;
        health = maxHealth;
        if (LastDeathBody != null)
        {
            Transform.Position = LastDeathBody.Transform.Position;
            Engine.Current.Pool.Release(LastDeathBody);
            LastDeathBody = null;
        }
        GameObject.SetActive(true);
    }

    public void Heal(int amount) => health = Math.Min(maxHealth, health + amount);

    public void gainEXP(int amount)
    {
        exp += amount;
        while (maxExp > 0 && exp >= maxExp)
        {
            exp -= maxExp;
            level++;
        }
    }

    public void Describe(StateDumpWriter writer)
    {
        writer.Write("health", health);
        writer.Write("maxHealth", maxHealth);
    }
}
