using System.Collections;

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
    readonly WaitForSeconds _start = new(1.5f), _cast = new(0.5f), _after = new(1.5f);

    protected override void Start()
    {
        mainModel ??= GameObject;
        _ai = GetComponent<AIsetC>();
        _status = GetComponent<Combat.StatusC>();
        StartRoutine(Begin());
    }

    IEnumerator Begin()
    {
        yield return _start;
        begin = true;
    }

    protected override void Update()
    {
        if (!begin || onSkill) return;
        if (wait >= delay)
        {
            StartRoutine(Attempt());
            wait = 0f;
        }
        else wait += Time.DeltaTime;
    }

    IEnumerator Attempt()
    {
        if (!useSkill || (_status != null && _status.freeze) || skillSet.Count == 0) yield break;
        int index = skillSet.Count > 1 ? GameRandom.Range(0, skillSet.Count) : 0;
        var skill = skillSet[index];
        onSkill = true;
        if (skill.castEffect != null && mainModel != null)
            eff = GameObject.Instantiate(skill.castEffect, mainModel.Transform.Position, mainModel.Transform.Rotation, Transform);
        _ai?.ActivateSkill(skill.skillPrefab, skill.castTime, skill.delayTime, skill.skillAnimation, skillDistance);
        _cast.Seconds = skill.castTime;
        yield return _cast;
        if (eff != null) GameObject.Destroy(eff);
        eff = null;
        _after.Seconds = skill.delayTime;
        yield return _after;
        onSkill = false;
    }
}
