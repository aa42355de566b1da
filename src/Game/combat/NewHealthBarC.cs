using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Combat;

// The hero's bars: health (always out of 200, whatever the hero's maximum), power and
// stamina. Potions and eating top health up to the maximum.
public class NewHealthBarC : Component
{
    public const float HealthDivisor = 200f;
    public const float EmptyBelow = 0.08f;

    public Image? health;
    public Image? power;
    public Image? stamina;
    public int maxHp;
    public float healthChange;
    public float barMultiply = 1.6f;
    public float hptext;
    public GameObject? player;

    // Layout of an older display that draws nothing any more.
    public Vector2 maxHpBarPosition = new(20f, 20f);
    public Vector2 hpBarPosition = new(152f, 48f);
    public Vector2 mpBarPosition = new(152f, 71f);
    public Vector2 expBarPosition = new(152f, 94f);
    public Vector2 levelPosition = new(24f, 86f);
    public int maxHpBarWidth = 310;
    public int maxHpBarHeigh = 115;
    public int barHeight = 19;
    public int expBarHeight = 8;
    public GuiStyle? textStyle;
    public GuiStyle? hpTextStyle;

    StatusC? _status;
    PlayerInputControllerC? _controller;
    float _powerFill = 1f;

    protected override void Awake() => hptext = barMultiply * 100f;

    protected override void Start()
    {
        player ??= GameObject.FindWithTag("Player") ?? GameObject;
        _status = player.GetComponent<StatusC>();
        _controller = player.GetComponent<PlayerInputControllerC>();
        if (_status != null) maxHp = _status.maxHealth;
        if (health == null) TakeOverWorldBar();
        // The success camera's time never changes while the scene runs.
        _powerFill = (float)(QuestLink.SuccessTime(QuestLink.SuccessCamera()) / 100.0);
    }

    // The world's health display fills itself until the hero's bars are there; the hero's
    // bar takes its fill picture over.
    void TakeOverWorldBar()
    {
        var director = QuestLink.Director(player?.GetComponent<Manager>()?.gameManager) as Marrowind.Game.Quests.QuestManager;
        var display = director?.health;
        if (display == null) return;
        health = display.Transform.Find("HealthFill")?.GameObject.GetComponent<Image>();
        if (health == null) return;
        var gauge = Companions.Find(display, "HealthGauge");
        if (gauge != null) gauge.Enabled = false;
    }

    protected override void Update()
    {
        if (power != null) power.FillAmount = _powerFill;
        if (_status != null)
        {
            healthChange = _status.health / HealthDivisor;
            if (health != null) health.FillAmount = healthChange < EmptyBelow ? 0f : healthChange;
        }
        if (stamina != null && _controller != null) stamina.FillAmount = _controller.stamina / 100f;
    }

    public void increaseHealth(int amount)
    {
        var s = _status ?? (player ?? GameObject).GetComponent<StatusC>();
        if (s == null) return;
        if (s.health + amount < s.maxHealth) s.health += amount;
        else s.health = s.maxHealth;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var n = other.GameObject.Name;
        if (n == "PotionC" || n == "PotionC(Clone)") increaseHealth(40);
    }
}
