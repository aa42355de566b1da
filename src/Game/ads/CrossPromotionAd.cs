using System.Collections;
using System.Numerics;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Ads;

// A promotion tile in a menu: shows one random promoted game in its format and opens the
// game's store page when tapped. Invisible and deaf to touches until its picture is in.
public class CrossPromotionAd : Component
{
    public AdType adType;
    public RawImage? Icon;
    public Button? button;
    public Game? currentGame;

    Action? _onClick;
    bool _shown;

    public bool IsShown => _shown;

    protected override void Awake()
    {
        // Downloaded pictures need a raw image; a plain image placed in the editor gives way.
        var image = GetComponent<Image>();
        var colour = Vector4.One;
        if (image != null)
        {
            colour = image.Color;
            Destroy(image);
        }
        Icon = GetComponent<RawImage>() ?? GameObject.AddComponent<RawImage>();
        if (image != null) Icon.Color = colour;
        button = GetComponent<Button>();
        if (button != null) button.TargetGraphic = Icon;
        Icon.RaycastTarget = false;
        Icon.Color = Icon.Color with { W = 0f };
    }

    protected override void OnEnable()
    {
        if (button == null) return;
        _onClick ??= GameLink;
        button.OnClick.AddListener(_onClick);
    }

    protected override void OnDisable()
    {
        if (button != null && _onClick != null) button.OnClick.RemoveListener(_onClick);
    }

    protected override void Start()
    {
        var feed = CrossPromo.ins;
        if (!SingleInstance.IsLive(feed) || !feed!.isloaded) return;
        currentGame = feed.LoadGame();
        if (currentGame != null) StartRoutine(LoadTexture());
    }

    // The picture address for this tile's format; any unknown format reads as native.
    public string CurrentGameAdType()
    {
        if (currentGame == null) return "";
        return (int)adType switch
        {
            0 => currentGame.Banner,
            1 => currentGame.Interstitial,
            _ => currentGame.Native,
        };
    }

    public IEnumerator LoadTexture()
    {
        string address = CurrentGameAdType();
        var request = Web.Get(address);
        yield return request;
        var bytes = request.Bytes;
        if (request.IsNetworkError || request.IsHttpError || bytes == null)
        {
            Log.Warn(PromoText.Printable(request.Error ?? "empty picture"));
            yield break;
        }
        var decode = PictureDecode.Start(bytes, "cross promotion " + PromoText.Printable(currentGame?.GameId));
        yield return decode;
        var texture = decode.Texture;
        if (texture == null || Icon == null)
        {
            Log.Warn("Cross promotion picture does not decode: " + PromoText.Printable(address));
            yield break;
        }
        Icon.Texture = texture;
        Icon.SetNativeSize();
        Icon.RaycastTarget = true;
        Icon.Color = Icon.Color with { W = 1f };
        _shown = true;
    }

    public void GameLink()
    {
        if (currentGame == null || !_shown) return;
        Links.Open(currentGame.GameLink + CrossPromo.ReferrerTag);
    }
}
