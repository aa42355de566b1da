namespace Marrowind.Platform.Services;

// Where Resources looks for a name nobody registered (the backend loads files).
public interface IResourceProvider
{
    object? Load(string name, Type type);
}
