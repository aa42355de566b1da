/*
 * Passes one list through each picture group in turn; the order of these calls, and of the entries
 * within each group, becomes the order of the returned array.
 */
namespace Marrowind.Game.Kit.Pictures;

// Collects every picture of the kit in a fixed order.
public static class PictureCatalogue
{
    public static PictureEntry[] Build()
    {
        var list = new List<PictureEntry>();
        ButtonPictures.Add(list);
        HudPictures.Add(list);
        BrandPictures.Add(list);
        MenuPictures.Add(list);
        UnlockPictures.Add(list);
        QuestPictures.Add(list);
        BriefingPictures.Add(list);
        TargetPictures.Add(list);
        GuidePictures.Add(list);
        StoryPictures.Add(list);
        return list.ToArray();
    }
}
