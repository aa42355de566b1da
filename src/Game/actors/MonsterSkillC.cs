namespace Marrowind.Game.Actors;

// Gives a hostile character timed special attacks: every few seconds it tries one of its
// skills, shows the cast effect and asks its behaviour to deliver it.
public class MonsterSkillC : Component
{
    public GameObject? mainModel;
    public float skillDistance = 4.5f;
    public float delay = 2f;
    public bool begin;
    public bool onSkill;
    public bool useSkill;
    public float wait;
    public GameObject? eff;
    public List<SkillSetting> skillSet = new() { SkillSetting.Default };

    AIsetC? _ai;
    Combat.StatusC? _status;
    // A wait rather than a routine: one back from the pool would start a routine each life.
    Countdown _begin;

    protected override void Start()
    {
        mainModel ??= GameObject;
        _ai = GetComponent<AIsetC>();
        _status = GetComponent<Combat.StatusC>();
        _begin.Start(1.5f);
    }

    // Back from the pool: its last life's skill is over.
    protected override void OnReuse()
    {
        (begin, onSkill, wait, _phase) = (false, false, 0f, 0);
        if (eff != null) GameObject.Destroy(eff);
        eff = null;
    }

    protected override void Update()
    {
        if (!begin || onSkill) return;
        if (wait >= delay)
        {
            Attempt();
            wait = 0f;
        }
        else wait += Time.DeltaTime;
    }

    // The attempt under way: 1 while casting, 2 while recovering. It goes on from LateUpdate,
    // where its routine used to resume, so a skill every few seconds allocates nothing.
    int _phase;
    double _wakeAt;
    float _recover;

    // Frame times are floats: without the slack a wait would miss its frame by a rounding error.
    const double WaitSlack = 1e-5;

    void Attempt()
    {
        if (!useSkill || (_status != null && _status.freeze) || skillSet.Count == 0) return;
        int index = skillSet.Count > 1 ? GameRandom.Range(0, skillSet.Count) : 0;
        var skill = skillSet[index];
        onSkill = true;
        if (skill.castEffect != null && mainModel != null)
            eff = GameObject.Instantiate(skill.castEffect, mainModel.Transform.Position, mainModel.Transform.Rotation, Transform);
        _ai?.ActivateSkill(skill.skillPrefab, skill.castTime, skill.delayTime, skill.skillAnimation, skillDistance);
        _phase = 1;
        _wakeAt = Engine.Current.Clock.Time + skill.castTime;
        _recover = skill.delayTime;
    }

    protected override void LateUpdate()
    {
        // Where the routine that ended the wait used to resume.
        if (_begin.Finished()) begin = true;
        if (_phase == 0) return;
        double now = Engine.Current.Clock.Time;
        if (now < _wakeAt - WaitSlack) return;
        if (_phase == 1)
        {
            if (eff != null) GameObject.Destroy(eff);
            eff = null;
            _phase = 2;
            _wakeAt = now + _recover;
            return;
        }
        _phase = 0;
        onSkill = false;
    }

    protected override void OnDisable() => _phase = 0;
}
