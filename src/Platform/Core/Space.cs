/*
 * Selects whether Transform's turns and moves follow its own axes or the world's.
 */
namespace Marrowind.Platform;

public enum Space
{
    Self,
    World,
}
