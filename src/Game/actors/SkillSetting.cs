/*
 * Carries what MonsterSkillC needs for one attempt.
 */
namespace Marrowind.Game.Actors;

// One timed special attack of a monster.
public struct SkillSetting
{
    public string skillName;
    public GameObject? skillPrefab;
    public string? skillAnimation;
    public GameObject? castEffect;
    public float castTime;
    public float delayTime;

    /// <summary>
    /// Casting 0.5 s, then recovering 1.5 s, keeps onSkill set for about 2 s.
    /// </summary>
    public static SkillSetting Default => new() { skillName = "", castTime = 0.5f, delayTime = 1.5f };
}
