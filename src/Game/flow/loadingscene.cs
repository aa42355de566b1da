using System.Collections;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Flow;

// The loading screen: opens the scene named in levelName in the background and shows how
// far the load has come.
public class loadingscene : Component
{
    const float NearlyDone = 0.8f;

    public string levelName = "Enter Scene Name";
    public GameObject? loadobj;
    public Image? loadingBarFiller;

    protected override void Start() => StartRoutine(Load());

    IEnumerator Load()
    {
        var load = SceneManager.LoadSceneAsync(levelName);
        while (true)
        {
            if (load.IsDone)
            {
                loadobj?.SetActive(false);
                yield break;
            }
            if (loadingBarFiller != null)
            {
                loadingBarFiller.FillAmount = load.Progress;
                if (loadingBarFiller.FillAmount > NearlyDone) loadingBarFiller.FillAmount = 1f;
            }
            yield return null;
        }
    }
}
