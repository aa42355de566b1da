using Marrowind.Game.Combat;
using Marrowind.Game.Quests;
using Marrowind.Game.Story;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Rescue;

// What the rescue actors do to the world around them: the director's controls, the
// characters' animation flags and paths, the hero and the white flash.
internal static class RescueStage
{
    public static QuestManager? Director(GameObject? gm) => gm?.GetComponent<QuestManager>();

    public static dogsactive? Registry(GameObject? gm) => gm?.GetComponent<dogsactive>();

    public static GameObject? Hero(GameObject? gm)
    {
        var qm = Director(gm);
        int i = WorldLinks.HeroIndex;
        return qm != null && i >= 0 && i < qm.players.Count ? qm.players[i] : null;
    }

    // The jungle rescues take the action buttons too; the city ones only the stick.
    public static void ControlsOff(GameObject? gm, bool jungle)
    {
        var qm = Director(gm);
        if (qm == null) return;
        qm.Joystick?.SetActive(false);
        if (jungle) qm.CFPP?.SetActive(false);
    }

    public static void Flash(GameObject? gm) => gm?.GetComponent<Fadeinout>()?.Enter();

    public static void Flag(GameObject? character, string flag, bool value) => AnimatorOf(character)?.SetBool(flag, value);

    public static void Play(GameObject? character, string state) => AnimatorOf(character)?.Play(state);

    static Animator? AnimatorOf(GameObject? go) =>
        go == null ? null : go.GetComponent<Animator>() ?? go.GetComponentInChildren<Animator>(true);

    public static PathFollower? Path(GameObject? go) => go?.GetComponent<PathFollower>();

    public static void Pause(GameObject? go) => Path(go)?.Pause();

    public static void Resume(GameObject? go) => Path(go)?.Resume();

    public static void Show(GameObject? go, bool shown) => go?.SetActive(shown);

    public static GameObject? Child(GameObject? parent, int index) =>
        parent != null && index >= 0 && index < parent.Transform.ChildCount ? parent.Transform.GetChild(index).GameObject : null;

    public static void PlaceAt(GameObject? go, GameObject? spot, bool turn)
    {
        if (go == null || spot == null) return;
        if (turn) go.Transform.SetPositionAndRotation(spot.Transform.Position, spot.Transform.Rotation);
        else go.Transform.Position = spot.Transform.Position;
    }

    // The hero steps in front of the runaway car and holds it back: the car stops at its
    // spot, the hero stands at theirs, braced. Returns the hero's model for the release.
    public static GameObject? HoldCar(GameObject? gm, GameObject? car, GameObject? carpoint, GameObject? playerpoint)
    {
        Director(gm)?.Joystick?.SetActive(false);
        Pause(car);
        PlaceAt(car, carpoint, turn: false);
        PlaceAt(Hero(gm), playerpoint, turn: true);
        var model = Registry(gm)?.MainModel;
        Flag(model, "stop", true);
        Flag(model, "run", false);
        return model;
    }
}
