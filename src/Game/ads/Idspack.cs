namespace Marrowind.Game.Ads;

// The game's identity in the phone's application store.
public static class Idspack
{
    public const string PACKAGE_NAME = "com.quillory.marrowind";
    public const string GAME_FULLNAME = "Marrowind";
    public const string MORE_APPS_URL = "market://search?q=pub: Quillory";

    // This game's own page in the store (the rating links open it).
    public const string StorePage = "market://details?id=" + PACKAGE_NAME;
}
