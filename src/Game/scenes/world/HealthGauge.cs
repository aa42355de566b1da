using Marrowind.Game.Quests;

namespace Marrowind.Game.Scenes.World;

// Fills the health bar from the active hero's status until the hero's own bars take over.
internal sealed class HealthGauge : Component
{
    public Image? fill;
    QuestManager? _director;

    protected override void Start() => _director = GameObject.FindObjectOfType<QuestManager>();

    protected override void Update()
    {
        var status = _director?.status;
        if (fill == null || status == null || status.maxHealth <= 0) return;
        fill.FillAmount = status.health / (float)status.maxHealth;
    }
}
