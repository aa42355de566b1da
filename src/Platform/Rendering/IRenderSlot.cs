namespace Marrowind.Platform.Rendering;

// Where an item sits in its render list, so removal is a swap with the last entry.
internal interface IRenderSlot
{
    int RenderSlot { get; set; }
}
