namespace Marrowind.Game.Customise;

// The showroom's video unlock: once the countdown panel it sits on has run its three
// seconds, the rewarded video is asked for; the panel goes away when the answer is in.
public class RewardedVideoOffer : Component
{
    public gameplay? menu;
    public string zone = "rewardedVideo";
    public float delay = 3f;
    float _left;
    bool _asked;

    protected override void OnEnable()
    {
        _left = delay;
        _asked = false;
    }

    protected override void Update()
    {
        if (_asked) return;
        _left -= Time.DeltaTime;
        if (_left > 0f) return;
        _asked = true;
        GameObject.SetActive(false);
        menu?.ShowAd(zone);
    }
}
