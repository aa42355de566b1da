/*
 * Names the kind of a parameter, whose value is kept as a float whichever kind it is.
 */
namespace Marrowind.Platform.Animation;

public enum AnimatorParameterType
{
    Bool,
    Trigger,
    Float,
    Int,
}
