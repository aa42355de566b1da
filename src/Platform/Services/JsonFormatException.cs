namespace Marrowind.Platform.Services;

// One type for every kind of bad document, so callers catch exactly this.
public sealed class JsonFormatException : Exception
{
    public JsonFormatException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
