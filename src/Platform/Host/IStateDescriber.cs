namespace Marrowind.Platform;

// A component that has something to say in a state dump (a text's string, an image's fill).
public interface IStateDescriber
{
    void Describe(StateDumpWriter writer);
}
