using Marrowind.Game.Ads;

namespace Marrowind.Game.Flow;

// Where the rating box's e-mail goes, from the release settings. Subject and body are kept
// in link-ready form (already escaped for a mail link), since the link is built from them
// as they are.
public static class SupportMail
{
    public static string Address => ReleaseSettings.Current.supportMail;
    public static string Subject => ReleaseSettings.Current.supportSubject;
    public static string Body => ReleaseSettings.Current.supportBody;
}
