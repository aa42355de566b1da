using Marrowind.Platform;
using Marrowind.Platform.Preferences;

namespace Marrowind.Game.Flow;

// Keeps "SavedQuest" at the highest campaign position ever reached, so replaying an
// earlier quest from level select never loses the furthest point.
public class CLProgress : Component
{
    public void updateLevel(string key, int currentLevel)
    {
        Prefs.SetInt(key, currentLevel + 1);
        int level = Prefs.GetInt(key);
        if (Prefs.GetInt("SavedQuest") < level)
        {
            Prefs.SetInt("SavedQuest", level);
        }
    }

    public int getUpdatedLevel(string key, int currentLevel)
    {
        updateLevel(key, currentLevel);
        return Prefs.GetInt(key);
    }

    public void ResetData()
    {
        Prefs.SetInt("SavedQuest", 0);
    }
}
