using System.Collections;
using Marrowind.Platform.Animation;

namespace Marrowind.Game.Quests;

public partial class QuestManager
{
    public const string TimeUpText = "TIME UP !";
    public const int LastKnownQuest = 15;

    static readonly WaitForSeconds OneSecond = new(1f);
    static readonly WaitForSeconds FiveSeconds = new(5f);
    static readonly WaitForSeconds AdDelay = new(2.5f);

    protected override void Update()
    {
        bool winKey = WinKeyEnabled && Input.GetKeyDown(Key.L);
        if (winKey) counter = 0;
        if (Input.GetKeyDown(Key.Escape) && !SettingsTookBack()) PauseMenu();
        if (!startQuest) return;

        for (int i = 0; i < Amount.Count; i++)
            if (Amount[i] == 0) counter++;

        if (allowTimer)
        {
            if (timerCount < 1)
            {
                Show(timerLabel, false);
                allowTimer = false;
                TimeUp();
                off();
                timerCount = 140;
            }
            else
            {
                timer();
                if (timerText != null) timerText.Value = NumberText.Of(timerCount);
                allowTimer = false;
            }
        }

        // A development shortcut: the running quest succeeds at once.
        if (winKey)
        {
            startQuest = true;
            counter = Amount.Count;
        }

        if (counter == Amount.Count && questId >= 0 && questId <= LastKnownQuest)
        {
            startQuest = false;
            questSuccessfull();
            StartRoutine(PostSuccessAd(questId));
            if (questId == 8)
            {
                Show(timerLabel, false);
                allowTimer = false;
            }
            else if (questId == 9) allowTimer = false;
        }
        counter = 0;
    }

    // One tick of the quest clock; the next is allowed a second later, from LateUpdate
    // where its routine used to resume (a routine a second was what a timed quest allocated).
    void timer()
    {
        timerCount--;
        _nextTick.Start(1f);
    }

    Countdown _nextTick;

    protected override void LateUpdate()
    {
        if (_nextTick.Finished()) allowTimer = true;
    }

    public void TimeUp()
    {
        SetPanelText(gameOverPanel, TimeUpText);
        PlayPanel(gameOverPanel, "GameOver_Open");
        StartRoutine(CloseTimeUp());
    }

    // The quest goes on after the time is up, so once the banner has gone the player gets
    // the pause and info buttons back: without a keyboard they are the only way out.
    IEnumerator CloseTimeUp()
    {
        yield return TwoSeconds;
        PlayPanel(gameOverPanel, "GameOver_Close");
        yield return OneSecond;
        if (!death) HandBackControls();
    }

    public void off()
    {
        _driveHidden |= Hide(drive);
        _healthHidden |= Hide(health);
        _pauseHidden |= Hide(pausebutton);
        _infoHidden |= Hide(infobutton);
    }

    // What off() hid, handed back by a revive or at the end of the time-up banner.
    bool _driveHidden, _healthHidden, _pauseHidden, _infoHidden;

    static bool Hide(GameObject? go)
    {
        if (go == null || !go.ActiveSelf) return false;
        go.SetActive(false);
        return true;
    }

    void HandBackControls()
    {
        if (_driveHidden) Show(drive, true);
        if (_healthHidden) Show(health, true);
        if (_pauseHidden) Show(pausebutton, true);
        if (_infoHidden) Show(infobutton, true);
        _driveHidden = _healthHidden = _pauseHidden = _infoHidden = false;
    }

    public void questSuccessfull()
    {
        StartRoutine(SuccessRoutine());
        Show(TargetPoint, false);
        Show(CurrentArrow, false);
    }

    IEnumerator SuccessRoutine()
    {
        var hold = FiveSeconds;
        if (Flying)
        {
            Transformation!.RotCamSwitch();
            hold = OneSecond;
        }
        yield return TwoSeconds;

        questProgress?.EnableRotateCamera();
        if (successSound != null) Audio.PlayOneShot(successSound, 0.8f);
        var animator = Dogs?.getActiveModel()?.GetComponent<Animator>();
        if (animator != null && animator.Controller != null) animator.Play("success");
        hideGUI();

        yield return hold;
        questProgress?.DisableRotateCamera();
        yield return OneSecond;
        showSuccessBox();
    }

    IEnumerator PostSuccessAd(int quest)
    {
        yield return AdDelay;
        switch (quest)
        {
            case 1 or 6 or 11:
                ShowInterstitial();
                break;
            case 14 or 15:
                break;
            default:
                ShowVideoAd();
                break;
        }
    }

    void showSuccessBox()
    {
        Analytics.CustomEvent("Level Success" + questId + "1");
        if (questId == 2 || questId == FreeModeQuest)
        {
            Show(rateBox, true);
            HideBanner();
        }
        else
        {
            Show(successBox, true);
            RequestBanner();
        }
        Time.TimeScale = ResultTimeScale;
    }

    public void hideSuccessStartNext()
    {
        Time.TimeScale = 1f;
        HideBanner();
        Show(successBox, true);
        Show(rateBox, false);
        questProgression();
    }

    public void startNext() => questProgression();

    void questProgression()
    {
        foreach (var icon in animals)
        {
            if (icon == null) continue;
            icon.SetActive(false);
            var count = ChildText(icon);
            if (count != null) count.Value = "";
        }
        pivotPoint = PivotStart;

        int q = questId;
        questId = q + 1;
        // Free mode runs quest 10 beside the campaign; finishing it moves nothing there.
        if (!FreeModeRun)
        {
            Progress.updateLevel("Quest", q);
            Prefs.SetInt("Quest", q + 1);
        }
        Prefs.SetInt("TotalScore", Prefs.GetInt("TotalScore") + 1000);
        if (questProgress != null) questProgress.goToArea = true;
        Unlock(q);
        SceneManager.LoadScene("InAppPurchase");
    }

    // What a finished quest unlocks on the customisation screen: the counter to raise, its
    // new value, and the notice's item number and place in the order of unlocks.
    internal static bool UnlockOf(int quest, out string key, out int value, out int number, out int levelNumber)
    {
        (key, value, number, levelNumber) = quest switch
        {
            0 => ("ClothesObjects", 1, 3, 0),
            1 => ("WeaponsObjects", 1, 5, 1),
            2 => ("PlayerTypeObjects", 1, 0, 2),
            3 => ("WeaponsObjects", 2, 6, 3),
            5 => ("HeadObjects", 1, 1, 4),
            6 => ("ClothesObjects", 2, 4, 5),
            7 => ("WeaponsObjects", 3, 7, 6),
            8 => ("HeadObjects", 2, 2, 7),
            9 => ("WeaponsObjects", 4, 8, 8),
            _ => ("", 0, 0, 0),
        };
        return key.Length > 0;
    }

    // The quest whose finish unlocks item 'value' of the counter 'key'; -1 if none does.
    internal static int QuestUnlocking(string key, int value)
    {
        for (int q = 0; q < FreeModeQuest; q++)
            if (UnlockOf(q, out var k, out int v, out _, out _) && k == key && v == value) return q;
        return -1;
    }

    static void Unlock(int quest)
    {
        if (!UnlockOf(quest, out var key, out int value, out int number, out int levelNumber)) return;
        Prefs.SetInt(key, value);
        WorldLinks.AnnounceUnlock(number, levelNumber);
    }

    AudioSource Audio => _audio ??= GetComponent<AudioSource>() ?? AddQuietSource();

    AudioSource AddQuietSource()
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 0f;
        return source;
    }
}
