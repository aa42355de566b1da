using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Ads;

// Decodes a downloaded picture off the main thread; a routine yields it and resumes when done.
internal sealed class PictureDecode : IAsyncOperation
{
    volatile bool _done;
    Texture? _texture;

    public bool IsDone => _done;

    // Null when the bytes are not a picture we read.
    public Texture? Texture => _done ? _texture : null;

    public static PictureDecode Start(byte[] bytes, string name)
    {
        var op = new PictureDecode();
        Task.Run(() =>
        {
            try { op._texture = PngDecoder.Decode(bytes, name); }
            finally { op._done = true; }
        });
        return op;
    }
}
