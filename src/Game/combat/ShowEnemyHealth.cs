using System.Numerics;

namespace Marrowind.Game.Combat;

// On the hero: after a hit, shows the struck character's health bar for a few seconds.
public class ShowEnemyHealth : Component
{
    public GameObject? healthCanvas;
    public Image? barFiller;
    public Text? nameText;
    public float duration = 7f;
    public bool show;
    public int maxHp = 1;
    public int hp;
    public float wait;
    public GameObject? target;
    public string enemyName = "";

    StatusC? _targetStatus;
    // Set once the shown character has fallen: the pool may hand the same object out again
    // within the bar's seconds, and its full health is then another life's.
    bool _fallen;

    public void GetHP(int max, GameObject who, string name)
    {
        maxHp = Math.Max(1, max);
        target = who;
        _targetStatus = who.GetComponent<StatusC>();
        _fallen = false;
        enemyName = name;
        if (nameText != null) nameText.Value = name;
        wait = duration;
        show = true;
        healthCanvas?.SetActive(true);
    }

    protected override void Update()
    {
        if (!show) return;
        if (target == null || target.IsDestroyed || _targetStatus == null || _targetStatus.dead) _fallen = true;
        hp = _fallen ? 0 : _targetStatus!.health;
        if (barFiller != null) barFiller.FillAmount = Math.Clamp(hp / (float)maxHp, 0f, 1f);
        wait -= Time.DeltaTime;
        if (wait > 0f) return;
        show = false;
        healthCanvas?.SetActive(false);
    }
}
