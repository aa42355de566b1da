namespace Marrowind.Game.Flow;

// Where the illustrated story introduction goes, before the first quest. Until the story
// scenes exist this page only introduces the city and hands over to the loading screen,
// as the story does when it ends.
public class StoryIntroHook : Component
{
    public void Continue() => SceneManager.LoadScene("Loading");
}
