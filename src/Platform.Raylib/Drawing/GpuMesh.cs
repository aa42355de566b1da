namespace Marrowind.Platform.Raylib.Drawing;

// A core mesh as uploaded: raylib indexes with 16 bits, so a big mesh becomes several parts.
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh[] Parts = Array.Empty<Raylib_cs.Mesh>();
    public int Version;
    public long LastUsedFrame;
}
