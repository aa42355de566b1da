using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Flow;

// Level select: every quest up to the stored one can be played (again); later ones show
// the lock and refuse the tap.
public class CLManager : Component
{
    public string levelKey = "Quest";
    public int level;
    public Texture?[] levelIcons = [];
    public GameObject? container;
    public Texture? lockImage;
    public GameObject? onBoard;

    protected override void Start()
    {
        level = Prefs.GetInt(levelKey);
        if (!Prefs.HasKey("OnBoardCr")) onBoard?.SetActive(true);
        if (container == null) return;
        var buttons = container.Transform;
        for (int i = 0; i < buttons.ChildCount; i++)
        {
            var image = buttons.GetChild(i).GameObject.GetComponent<Image>();
            if (image == null) continue;
            if (i <= level && i < levelIcons.Length) image.Texture = levelIcons[i];
            else if (i > level) image.Texture = lockImage;
        }
    }

    public void setLevel(int selectedLevel)
    {
        if (level < selectedLevel) return;
        Prefs.SetInt(levelKey, selectedLevel);
        // A chosen campaign quest leaves free mode.
        Prefs.SetInt("FreeMode", 0);
        SceneManager.LoadScene("Loading");
    }

    public void onBoardOff()
    {
        onBoard?.SetActive(false);
        Prefs.SetInt("OnBoardCr", 1);
    }
}
