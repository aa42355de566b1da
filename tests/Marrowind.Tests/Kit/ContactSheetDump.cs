using Marrowind.Game.Kit.Pictures;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.Kit;

// Writes every picture of the kit onto one PNG in the temp folder, so the art can be looked at
// after a test run: marrowind-pictures.png.
public class ContactSheetDump
{
    public static string SheetPath => Path.Combine(Path.GetTempPath(), "marrowind-pictures.png");

    [Fact]
    public void Contact_sheet_of_all_pictures_is_written()
    {
        var kit = SharedKits.Pictures;
        var all = new List<Texture>();
        foreach (var name in kit.Names)
        {
            all.Add(kit.Get(name)!);
        }

        var sheet = ContactSheet.Build(all, cell: 160, columns: 10);
        File.WriteAllBytes(SheetPath, PngEncoder.Encode(sheet));

        Assert.Equal(1600, sheet.Width);
        Assert.Equal(160 * ((all.Count + 9) / 10), sheet.Height);
        Assert.True(new FileInfo(SheetPath).Length > 1000);
    }
}
