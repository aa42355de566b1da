namespace Marrowind.Game.Ads;

// What the rewarded-video gate needs from the quest director on its object.
public interface ISkipOfferHandler
{
    // Hides the game world's banner.
    void HideBanner();

    // The video was watched: the failed quest counts as passed.
    void skipVideoWatched();

    // No video: the director shows its notice.
    void skipVideoNotWatched();
}
