using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Combat;

// The walking hero's attack component: what the rest of the hero reads of it (model,
// animator mode, tutorial hooks, attack point) and the attack request of the on-screen
// button.
public class AttackTriggerC : Component
{
    public GameObject? mainModel;
    public Transform? attackPoint;
    public bool hitting;
    public bool useMecanim = true;
    public bool tutorial = true;
    public bool flinch;
    public Vector3 knock;
    public Component? questM;

    CharacterMotor? _motor;

    protected override void Awake()
    {
        mainModel ??= GameObject;
        var status = GetComponent<StatusC>();
        if (status != null)
        {
            status.mainModel = mainModel;
            status.useMecanim = useMecanim;
        }
    }

    protected override void Start()
    {
        _motor = GetComponent<CharacterMotor>();
        questM = QuestLink.Director(GetComponent<Manager>()?.gameManager);
    }

    public void Hit() => hitting = true;

    public void Jump() { }

    // Knocked back along the direction for a fifth of a second.
    public void Flinch(Vector3 direction)
    {
        knock = direction;
        if (_motor != null) _motor.canControl = false;
        StartRoutine(KnockBack());
    }

    System.Collections.IEnumerator KnockBack()
    {
        flinch = true;
        float until = Time.Now + 0.2f;
        var cc = GetComponent<Marrowind.Platform.Physics.CharacterController>();
        while (Time.Now < until)
        {
            cc?.Move(knock * 6f * Time.DeltaTime);
            yield return null;
        }
        flinch = false;
        if (_motor != null) _motor.canControl = true;
    }
}
