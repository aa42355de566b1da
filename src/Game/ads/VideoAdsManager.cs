/*
 * Starts the video network and plays plain or rewarded videos when other code asks. Awake settles
 * which copy of the manager survives and registers it in Instance; Start then initialises the
 * network, unless there is no connection, no game ID, no platform support or an earlier
 * initialisation. Each show call checks connection and readiness for itself, so a request made too
 * early does nothing. The outcome of a rewarded video comes back through HandleShowResult.
 */
using Marrowind.Platform.Ads;

namespace Marrowind.Game.Ads;

// The run-long video manager: initialises the video network and shows videos on request.
public class VideoAdsManager : Component
{
    public const string RewardedPlacement = "rewardedVideo";

    public static VideoAdsManager? Instance;

    public string androidGameID = ReleaseSettings.Current.androidGameId;

    // Kept for the scene editor; only the first identifier is used.
    public string iOSGameID = ReleaseSettings.Current.iOSGameId;

    public bool enableTestMode;

    protected override void Awake()
    {
        HousePromotions.EnsureInstalled();
        // A live earlier manager wins, and the newcomer's whole object goes, not just this
        // component.
        if (SingleInstance.IsLive(Instance) && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (!Connection.Available) return;
        if (string.IsNullOrEmpty(androidGameID))
        {
            Log.Error("Video ads failed to initialize: the game ID is null or empty.");
            return;
        }
        if (!VideoNetwork.IsSupported)
        {
            Log.Warn("Video ads are not supported on this platform.");
            return;
        }
        if (VideoNetwork.IsInitialized)
        {
            Log.Info("Video ads are already initialized.");
            return;
        }
        Log.Info("Initializing video ads for game ID " + androidGameID + " with test mode " + (enableTestMode ? "enabled" : "disabled") + ".");
        VideoNetwork.Initialize(androidGameID, enableTestMode);
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is destroyed as well; without the check it would clear the
        // survivor's registration.
        if (Instance == this) Instance = null;
    }

    public bool IsVideoReady() => Connection.Available && VideoNetwork.IsReady();

    public void ShowVideoAd()
    {
        if (Connection.Available && VideoNetwork.IsReady()) VideoNetwork.Show();
    }

    public void ShowRewardedVideoAd()
    {
        if (!Connection.Available || !VideoNetwork.IsReady(RewardedPlacement)) return;
        // The callback is passed only for rewarded videos; ShowVideoAd gets no outcome back.
        VideoNetwork.Show(RewardedPlacement, new ShowOptions { resultCallback = HandleShowResult });
    }

    // Only logged: the skip offer's own buttons decide what a video earns.
    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Error("Video failed to show.");
                break;
            case ShowResult.Skipped:
                Log.Warn("Video was skipped.");
                break;
            case ShowResult.Finished:
                Log.Info("Video completed.");
                break;
        }
    }
}
