/*
 * Picks the comparison that AnimatorCondition.Holds makes on a parameter's float value.
 */
namespace Marrowind.Platform.Animation;

public enum AnimatorConditionMode
{
    IsTrue,
    IsFalse,
    TriggerSet,
    Greater,
    Less,
    IntEquals,
    IntNotEquals,
}
