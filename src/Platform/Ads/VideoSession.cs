namespace Marrowind.Platform.Ads;

// One video on screen. It runs out (finished) or the player skips it once skipping is
// allowed (skipped); either way the result callback runs once and the placement reloads.
internal sealed class VideoSession : IAdTicker
{
    // Each promotion stays on screen this long before the next one comes.
    const float SecondsPerCreative = 4f;

    readonly VideoPlacement _placement;
    readonly Action<ShowResult>? _callback;
    readonly HouseAdSystem _system;
    readonly VideoPanel _panel;
    readonly float _duration, _skipAfter;
    readonly int _firstCreative;
    float _elapsed;
    int _shownSecondsLeft = -1, _shownSkipLeft = -1, _shownCreative = -1;
    bool _over;

    public VideoSession(VideoPlacement placement, Action<ShowResult>? callback, bool testMode)
    {
        _placement = placement;
        _callback = callback;
        _system = HouseAdSystem.Current;
        _duration = Math.Max(0.1f, HouseAds.VideoSeconds);
        _skipAfter = Math.Clamp(HouseAds.SkipAfterSeconds, 0f, _duration);
        _firstCreative = HouseAds.TakeCreativeIndex();
        _panel = new VideoPanel(_system.FullScreenLayer, testMode, Skip);
        _system.FullScreen = this;
        Refresh();
        _system.Track(this);
    }

    public string Placement => _placement.Name;
    public float Elapsed => _elapsed;
    public bool CanSkip => _elapsed >= _skipAfter - 1e-5f;
    internal VideoPanel Panel => _panel;

    public void Skip()
    {
        if (_over || !CanSkip) return;
        End(ShowResult.Skipped);
    }

    // Gone without being watched: the game or a test took it off the screen.
    public void Abort()
    {
        if (!_over) End(ShowResult.Failed);
    }

    bool IAdTicker.Tracked { get; set; }
    bool IAdTicker.NeedsTick => !_over;

    void IAdTicker.Tick(float realDelta)
    {
        _elapsed += realDelta;
        if (_elapsed >= _duration - 1e-5f)
        {
            End(ShowResult.Finished);
            return;
        }
        Refresh();
    }

    void End(ShowResult result)
    {
        _over = true;
        _panel.Destroy();
        if (_system.FullScreen == this) _system.FullScreen = null;
        VideoNetwork.SessionEnded(this);
        _placement.Spend();
        if (VideoNetwork.IsInitialized) _placement.Load();
        AdEvents.Raise(_callback, result);
    }

    // Texts change only when the whole second they show changes.
    void Refresh()
    {
        _panel.Progress.FillAmount = _elapsed / _duration;
        int creative = _firstCreative + (int)(_elapsed / SecondsPerCreative);
        if (creative != _shownCreative)
        {
            _shownCreative = creative;
            _panel.ShowCreative(HouseAds.CreativeAt(creative));
        }
        int left = (int)MathF.Ceiling(_duration - _elapsed - 1e-4f);
        if (left != _shownSecondsLeft)
        {
            _shownSecondsLeft = left;
            _panel.Countdown.Value = "Video ends in " + left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        int skipLeft = CanSkip ? 0 : (int)MathF.Ceiling(_skipAfter - _elapsed - 1e-4f);
        if (skipLeft != _shownSkipLeft)
        {
            _shownSkipLeft = skipLeft;
            _panel.Skip.Interactable = skipLeft == 0;
            _panel.SkipLabel.Value = skipLeft == 0 ? "Skip video" : "Skip in " + skipLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
