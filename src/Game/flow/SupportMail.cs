namespace Marrowind.Game.Flow;

// Where the rating box's e-mail goes. Subject and body are kept in link-ready form
// (already escaped for a mail link), since the link is built from them as they are.
public static class SupportMail
{
    public static string Address => "support@quillory.example";
    public static string Subject => "Marrowind%20feedback";
    public static string Body => "Hello%2C%20I%20would%20like%20to%20tell%20you%20about%20the%20game%3A%20";
}
