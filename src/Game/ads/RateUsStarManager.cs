using System.Numerics;
using Marrowind.Game.Flow;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Ads;

// The rating box: each star entry is half a star. A good rating offers the store page, a
// poor one an e-mail to the publisher instead.
public class RateUsStarManager : Component
{
    public float numberOfStarsToAcceptReview = 2.5f;
    public GameObject?[] stars = [];
    public GameObject? buttonRateUs;
    public GameObject? buttonWriteUs;
    public string mailto = SupportMail.Address;
    public string subject = SupportMail.Subject;
    public string body = SupportMail.Body;

    protected override void Awake()
    {
        for (int i = 0; i < stars.Length; i++) SetColorAlpha(stars[i], 0f);
        buttonRateUs?.SetActive(false);
        buttonWriteUs?.SetActive(false);
    }

    public void OnClicked(int num)
    {
        for (int i = 0; i < stars.Length; i++) SetColorAlpha(stars[i], i <= num ? 1f : 0f);
        float rating = (num + 1) * 0.5f;
        bool good = rating >= numberOfStarsToAcceptReview;
        buttonRateUs?.SetActive(good);
        buttonWriteUs?.SetActive(!good);
    }

    public void Rateus() => Links.Open(Idspack.StorePage);

    // Subject and body are stored ready for the link, so they go in as they are.
    public void SendEmail()
    {
        string url = "mailto:" + mailto + "?subject=" + subject + "&body=" + body;
        Log.Info("url to open : " + url);
        Links.Open(url);
    }

    public void SetColorAlpha(GameObject? target, float alpha)
    {
        var image = target?.GetComponent<Image>();
        if (image == null) return;
        var c = image.Color;
        image.Color = new Vector4(c.X, c.Y, c.Z, alpha);
    }

    public void Play_ButtonClickSound()
    {
    }
}
