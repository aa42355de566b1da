namespace Marrowind.Platform.Animation;

// Every kind of parameter is held as a float at run time: bools and triggers as 0 or 1,
// ints as whole numbers (exact far beyond any value a state machine uses).
public sealed class AnimatorParameter
{
    public string Name { get; }
    public AnimatorParameterType Type { get; }
    public float DefaultValue { get; }

    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        Name = name;
        Type = type;
        DefaultValue = defaultValue;
    }
}
