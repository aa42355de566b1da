namespace Marrowind.Game.Customise;

// What the customisation screen's level panel shows for one campaign quest.
public readonly record struct LevelPanelRow(string Coin, string Score, float Fill)
{
    // By quest number 0 to 10; other quests keep what the panel was built with.
    public static readonly LevelPanelRow[] ByQuest =
    [
        new("100", "120", 0.01f),
        new("200", "240", 0.1f),
        new("300", "360", 0.2f),
        new("400", "410", 0.3f),
        new("500", "520", 0.4f),
        new("600", "630", 0.5f),
        new("700", "740", 0.6f),
        new("750", "750", 0.7f),
        new("800", "800", 0.8f),
        new("900", "850", 0.9f),
        new("950", "900", 1.0f),
    ];
}
