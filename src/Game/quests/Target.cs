namespace Marrowind.Game.Quests;

// Keeps its object facing the hero (signs, markers, onlookers).
public class Target : Component
{
    GameObject? _hero;

    protected override void Start()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag("Player")) _hero = go;
    }

    protected override void Update()
    {
        if (_hero != null && !_hero.IsDestroyed) Transform.LookAt(_hero.Transform.Position);
    }
}
