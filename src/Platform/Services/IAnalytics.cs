/*
 * Receives event names from Analytics, which passes them on unchanged.
 */
namespace Marrowind.Platform.Services;

public interface IAnalytics
{
    void CustomEvent(string name);
}
