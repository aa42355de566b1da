/*
 * Gets the engine an object lives in, or throws for templates.
 */
namespace Marrowind.Platform;

internal static class Engines
{
    public static Engine Require(GameObject go) =>
        go.Engine ?? throw new InvalidOperationException($"'{go.Name}' is a template: routines and delayed calls need a live object.");
}
