namespace Marrowind.Game.Customise;

// Dresses a hero of a game scene in the chosen body and wings.
public class textureAdjust : Component
{
    public GameObject?[] models = [];
    public GameObject?[] wings_ = [];

    protected override void Start()
    {
        for (int i = 0; i < models.Length; i++) models[i]?.SetActive(false);
        for (int i = 0; i < wings_.Length; i++) wings_[i]?.SetActive(false);
        int body = ChangeGadgets.ClothsCount;
        if (body >= 0 && body < models.Length) models[body]?.SetActive(true);
        if (body >= 0 && body < wings_.Length) wings_[body]?.SetActive(true);
    }
}
