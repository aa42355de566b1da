namespace Marrowind.Game.Ambience;

// Day and night set-ups and their cameras; the hero's sleep switches to night and back.
public class DayNight : Component
{
    public GameObject? Day;
    public GameObject? Night;
    public List<GameObject?> Cams = new() { null, null, null };
    public GameObject? MainCam;
    public GameObject? NightCam;
    public bool startFlow = true;

    public bool IsNight => Night != null && Night.ActiveSelf;

    protected override void Update()
    {
        if (!startFlow) return;
        // The last active candidate wins.
        for (int i = 0; i < Cams.Count; i++)
            if (Cams[i] is { ActiveSelf: true } cam) MainCam = cam;
        startFlow = false;
    }

    public void startDay()
    {
        Day?.SetActive(true);
        Night?.SetActive(false);
        MainCam?.SetActive(true);
        NightCam?.SetActive(false);
    }

    public void startNight()
    {
        Day?.SetActive(false);
        Night?.SetActive(true);
        MainCam?.SetActive(false);
        NightCam?.SetActive(true);
    }
}
