/*
 * Each Add writes after the text so far and returns a copy of the struct, so calls must be chained
 * or the result kept: the length lives in the copy, the characters in the shared buffer.
 */
using System.Globalization;

namespace Marrowind.Platform.Raylib.Hosting;

// Builds one line of text in a reused buffer, without strings: the overlay draws every frame.
internal ref struct CharLine
{
    readonly Span<char> _buffer;
    int _length;

    public CharLine(Span<char> buffer)
    {
        _buffer = buffer;
        _length = 0;
    }

    public ReadOnlySpan<char> Text => _buffer[.._length];

    public CharLine Add(ReadOnlySpan<char> s)
    {
        // Text that does not fit is cut: with 3 places left, "frame" adds "fra".
        int n = Math.Min(s.Length, _buffer.Length - _length);
        s[..n].CopyTo(_buffer[_length..]);
        _length += n;
        return this;
    }

    public CharLine Add(long v)
    {
        // A number that does not fit is left out whole, since cut digits would read as another
        // value.
        if (v.TryFormat(_buffer[_length..], out int n, default, CultureInfo.InvariantCulture)) _length += n;
        return this;
    }

    public CharLine Add(double v, string format)
    {
        if (v.TryFormat(_buffer[_length..], out int n, format, CultureInfo.InvariantCulture)) _length += n;
        return this;
    }
}
