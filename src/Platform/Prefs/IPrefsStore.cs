namespace Marrowind.Platform.Preferences;

// A key holds one int or one string. Reads never take a default: an absent key (or
// one holding the other type) reads 0 or "".
public interface IPrefsStore
{
    int GetInt(string key);

    string GetString(string key);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    // For the host only; the game itself never asks for a flush.
    void Flush();
}
