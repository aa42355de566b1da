namespace Marrowind.Game.Combat;

// The hero's finishing move. For now it only marks the targets: every enemy shows its
// "target" marker and a tap may pick one; the charge and the bites come with the combat work.
public class FuriousAttack : Component
{
    public List<GameObject> Enemies = new();
    public bool enableAttack;

    public void showTargets()
    {
        Enemies.Clear();
        Enemies.AddRange(GameObject.FindGameObjectsWithTag("Enemy"));
        foreach (var enemy in Enemies)
            enemy.Transform.Find("target")?.GameObject.SetActive(true);
        enableAttack = true;
    }
}
