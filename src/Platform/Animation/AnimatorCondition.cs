/*
 * Tests one parameter of a state machine for a transition. The controller's Resolve fills in
 * ParameterIndex, and Holds uses that index to read the animator's value and compares it as Mode
 * asks.
 */
namespace Marrowind.Platform.Animation;

public sealed class AnimatorCondition
{
    public string Parameter { get; }
    public AnimatorConditionMode Mode { get; }
    public float Threshold { get; }

    // Resolved against the controller's parameters when an animator first binds to it.
    internal int ParameterIndex = -1;

    internal AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    internal bool Holds(float[] values)
    {
        // An unresolved or unknown parameter fails every mode, IsFalse included.
        if (ParameterIndex < 0) return false;
        float v = values[ParameterIndex];
        // The integer modes cut off fractions before comparing, so 2.9 equals 2.
        return Mode switch
        {
            AnimatorConditionMode.IsTrue or AnimatorConditionMode.TriggerSet => v != 0f,
            AnimatorConditionMode.IsFalse => v == 0f,
            AnimatorConditionMode.Greater => v > Threshold,
            AnimatorConditionMode.Less => v < Threshold,
            AnimatorConditionMode.IntEquals => (int)v == (int)Threshold,
            AnimatorConditionMode.IntNotEquals => (int)v != (int)Threshold,
            _ => false,
        };
    }
}
