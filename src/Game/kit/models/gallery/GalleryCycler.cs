/*
 * Steps one gallery model through its poses on a timer and publishes the pose name for its plate.
 * Start looks up which parts the model has and lists its animator states. Update waits until the
 * clock reaches the current hold, then either moves to the next state or, for a model without
 * states, replays its burst and flash and toggles its gate. NextState picks the next hold, and
 * raises Version so that GalleryLabels knows to rewrite the text.
 */
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models.Effects;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.Gallery;

// Shows off one gallery model: steps its animator through every state of its base layer
// (heroes also swing on the rope layer), flaps a hero's wings when it flies or jumps,
// replays bursts and reopens a cage gate.
public sealed class GalleryCycler : Component
{
    const string RopeEntry = "rope swing";

    Animator? _animator;
    ClipPlayer? _wings;
    ParticleEffect? _burst;
    ShrinkAway? _flash;
    Animator? _gate;
    string[] _states = Array.Empty<string>();
    /// <summary>
    /// Starts at -1 so that the first step lands on state 0; a negative value also marks a model
    /// that has not shown anything yet.
    /// </summary>
    int _index = -1;
    float _clock;
    float _hold;

    // Seconds before the first change, so neighbours do not all change at once.
    public float Delay { get; set; }

    // What the model is doing now, for its label.
    public string Showing { get; private set; } = "";

    // Bumped whenever Showing changes.
    public int Version { get; private set; }

    protected override void Start()
    {
        _animator = GameObject.GetComponent<Animator>();
        var wings = Transform.Find("Hips/Wings");
        _wings = wings?.GameObject.GetComponent<ClipPlayer>();
        _burst = GameObject.GetComponent<ParticleEffect>();
        // Smoke, fire and snow are dropped here, so the replay in Update touches burst effects
        // alone.
        if (_burst != null && _burst.Kind != ParticleKind.Burst) _burst = null;
        _flash = GameObject.GetComponentInChildren<ShrinkAway>(includeInactive: true);
        var gate = Transform.Find(PartRoles.Gate);
        _gate = gate?.GameObject.GetComponent<Animator>();
        var states = new List<string>();
        if (_animator?.Controller is { } c)
        {
            foreach (var s in c.BaseLayer.States) states.Add(s.Name);
            if (c.Layers.Count > ModelControllers.RopeLayer) states.Add(RopeEntry);
        }
        _states = states.ToArray();
        // A Delay of 1.5 starts the clock at -1.5; with a hold of 0, the first change comes 1.5
        // seconds later.
        _clock = -Delay;
        _hold = 0f;
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        if (_clock < _hold) return;
        _clock = 0f;
        // A single state is played once; the next pass sets an endless hold, so it is not
        // restarted.
        if (_states.Length > 1 || (_states.Length == 1 && _index < 0)) NextState();
        else if (_states.Length == 1) _hold = float.PositiveInfinity;
        else
        {
            _hold = 2.2f;
            _burst?.Play();
            if (_flash != null) _flash.GameObject.SetActive(true);
            if (_gate != null)
            {
                // The gate's animator runs for 2.5 seconds, then stays off for 1 second before it
                // is enabled again.
                _gate.Enabled = !_gate.Enabled;
                _hold = _gate.Enabled ? 2.5f : 1f;
            }
        }
    }

    void NextState()
    {
        _index = (_index + 1) % _states.Length;
        var name = _states[_index];
        // Not null here, because _states is filled just when the animator has a controller.
        var animator = _animator!;
        bool rope = name == RopeEntry;
        if (animator.LayerCount > ModelControllers.RopeLayer) animator.SetLayerWeight(ModelControllers.RopeLayer, rope ? 1f : 0f);
        if (rope)
        {
            animator.Play(PoseNames.Idle, 0, 0f);
            animator.SetTrigger(ModelControllers.RopeTrigger);
        }
        else animator.Play(name, 0, 0f);
        var state = animator.Controller!.BaseLayer.FindState(name);
        float length = state?.Length ?? 1.6f;
        // A loop is held for two rounds and a one-shot for its length plus a second, within
        // limits: a 1-second loop gives 2, raised to 2.2. A name missing from the base layer
        // counts as a 1.6-second one-shot and gets 2.6.
        _hold = Math.Clamp(state is { Loop: true } ? length * 2f : length + 1f, 2.2f, 3.6f);
        var kind = rope ? PoseKind.Swing : PoseNames.KindOf(name);
        if (_wings != null) _wings.CrossFade(kind is PoseKind.Fly or PoseKind.Jump or PoseKind.Swing or PoseKind.Success or PoseKind.Fall ? PoseNames.Fly : PoseNames.Idle, 0.25f);
        Showing = name;
        Version++;
    }
}
