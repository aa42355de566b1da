using System.Collections;

namespace Marrowind.Game.Story;

// The white flash of a won rescue. Going white follows the game's clock; coming back
// ignores it, so the screen clears even while a result panel has slowed the game down.
public class Fadeinout : Component
{
    static readonly WaitForSeconds OneSecond = new(1f);

    public Image? WhiteScreen;
    public float fadeTime = 1f;

    readonly WaitForSeconds _hold = new(1f);

    protected override void Start() => WhiteScreen?.GameObject.SetActive(false);

    public void Enter() => StartRoutine(FadeEnter());

    public void Exit() => StartRoutine(FadeExit());

    public void Fadein() => WhiteScreen?.CrossFadeAlpha(1f, 1f, false);

    public void FadeOut() => WhiteScreen?.CrossFadeAlpha(0f, 1f, true);

    IEnumerator FadeEnter()
    {
        Show();
        Fadein();
        _hold.Seconds = fadeTime;
        yield return _hold;
        FadeOut();
        yield return OneSecond;
        WhiteScreen?.GameObject.SetActive(false);
    }

    IEnumerator FadeExit()
    {
        Show();
        Fadein();
        yield return OneSecond;
        FadeOut();
        yield return OneSecond;
        WhiteScreen?.GameObject.SetActive(false);
    }

    void Show()
    {
        if (WhiteScreen == null) return;
        WhiteScreen.GameObject.SetActive(true);
        WhiteScreen.CrossFadeAlpha(0f, 0f, false);
    }
}
