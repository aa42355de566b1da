using Marrowind.Platform.Physics;

namespace Marrowind.Game.Player;

// On something the hero can walk up to (food): offers the tutorial canvas's eat button
// while the hero stands there.
public class PlayerCollision : Component
{
    public Component? canvasScript;
    public Component? questM;

    protected override void Start()
    {
        canvasScript = QuestLink.TutorialCanvas();
        questM = QuestLink.Director(null);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) QuestLink.CanvasShowEat(canvasScript);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) QuestLink.CanvasHideEat(canvasScript);
    }
}
