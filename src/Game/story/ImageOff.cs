using System.Collections;

namespace Marrowind.Game.Story;

// A hint that shows for two seconds when its screen first comes up, and then gets out of
// the way for good.
public class ImageOff : Component
{
    static readonly WaitForSeconds TwoSeconds = new(2f);

    protected override void Start() => StartRoutine(Off());

    IEnumerator Off()
    {
        yield return TwoSeconds;
        GameObject.SetActive(false);
    }
}
