/*
 * What a network probe reports; Network answers NotReachable itself while Offline is set.
 */
namespace Marrowind.Platform.Services;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaLocalAreaNetwork,
}
