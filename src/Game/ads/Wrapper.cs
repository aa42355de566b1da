namespace Marrowind.Game.Ads;

// The feed document: one object whose only member is the array.
public sealed class Wrapper<T>
{
    public T[]? Items;
}
