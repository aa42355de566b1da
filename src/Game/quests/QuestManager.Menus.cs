/*
 * Handles the director's pause window, rating panels, eat button and speed buttons. PauseMenu and
 * Resume are a pair: what one hides, stops or silences, the other brings back, with showWindow and
 * Time.TimeScale telling which is due. The three speed methods differ only in the numbers they
 * give SetSpeed.
 */
using Marrowind.Platform.Animation;

namespace Marrowind.Game.Quests;

public partial class QuestManager
{
    // Dead, the game-over panels are the way on; a pause window over them would resume
    // the game under a failure panel.
    public void PauseMenu()
    {
        if (death) return;
        if (FightsWithPad(questId)) Show(CFPP, false);
        Show(Joystick, false);
        // A second press, or one while time already stands still, resumes instead; Resume also
        // shows again the controls hidden just above.
        if (showWindow || Time.TimeScale == 0f)
        {
            Resume();
            return;
        }
        Time.TimeScale = 0f;
        showWindow = true;
        Show(pauseWindow, true);
        Game.Audio.AppSoundManager.Get().PauseAll();
        RequestBanner();
    }

    public void Resume()
    {
        showWindow = false;
        if (FightsWithPad(questId)) Show(CFPP, true);
        Show(Joystick, true);
        Time.TimeScale = 1f;
        Show(pauseWindow, false);
        Game.Audio.AppSoundManager.Get().ResumeAll();
        HideBanner();
    }

    public void RateUs()
    {
        Links.Open("market://details?id=" + WorldLinks.PackageName);
        Show(rateBox, false);
        Show(rateuscanvas, true);
        Time.TimeScale = 1f;
        HideBanner();
    }

    public void norateus()
    {
        Show(rateuscanvas, false);
        Show(rateBox, true);
        HideBanner();
    }

    public void showEat()
    {
        WorldLinks.OfferFood(CurrentHero);
        Show(Eat, true);
    }

    public void hideEat() => Show(Eat, false);

    // Five bites from a full bar; the sixth press closes the button and refills it.
    public bool Eatbar()
    {
        // The fifth bite passes only because float rounding leaves a hair over 0.2 after four;
        // changing the step or the limit can change the count.
        if (eatProgress > 0.2f)
        {
            eatProgress -= 0.2f;
            if (EatBAR != null) EatBAR.FillAmount = eatProgress;
            allowEat = true;
            return true;
        }
        Show(Eat, false);
        eatProgress = 1f;
        allowEat = false;
        return false;
    }

    public void speedup() => SetSpeed(140f, 40f, 1.1f);

    public void speeddown() => SetSpeed(80f, 12f, 1f);

    public void speedslow() => SetSpeed(50f, 8f, 1f);

    /// <summary>
    /// The first two numbers go to the joystick, the third to the active model's animator, which is
    /// skipped if there is none.
    /// </summary>
    void SetSpeed(float x, float y, float animationSpeed)
    {
        WorldLinks.SetJoystickSpeed(Joystick, x, y);
        var animator = Dogs?.getActiveModel()?.GetComponent<Animator>();
        if (animator != null) animator.Speed = animationSpeed;
    }
}
