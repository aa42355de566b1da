using Marrowind.Game.Kit.Pictures;
using Marrowind.Game.Kit.Sounds;

namespace Marrowind.Tests.Kit;

// One cached kit of each kind for the whole test run, so each asset is made once here.
internal static class SharedKits
{
    public static readonly PictureKit Pictures = new();

    public static readonly SoundKit Sounds = new();
}
