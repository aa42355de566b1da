namespace Marrowind.Platform.UI;

// A text box. Sizes are in reference pixels and scale with the canvas. The core breaks the
// lines itself (with the system's measurer unless this text has its own), so the command
// the backend gets already holds its line breaks.
public sealed class Text : Graphic, IStateDescriber
{
    string _value = "";

    // Texts do not catch touches unless asked: a score over the play area must not eat taps.
    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    // Null: FontFace.Default.
    public FontFace? Font { get; set; }
    public float FontSize { get; set; } = 24f;
    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;
    public bool Wrap { get; set; } = true;

    // Picks the largest whole size from MinFontSize to MaxFontSize that fits the box.
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 10f;
    public float MaxFontSize { get; set; } = 40f;

    public ITextMeasurer? Measurer { get; set; }

    // The size and lines of the last draw (reference units), for tests and layout code.
    public float ShownFontSize { get; private set; }
    public string ShownText { get; private set; } = "";

    // The width of the text on one line at FontSize, in reference units.
    public float PreferredWidth(ITextMeasurer? measurer = null)
    {
        var engine = GameObject.Engine;
        var m = measurer ?? Measurer ?? (engine != null ? UiSystem.For(engine).TextMeasurer : ApproxTextMeasurer.Instance);
        TextLayout.Break(_value, float.MaxValue, false, m, Font ?? FontFace.Default, FontSize, null, out float widest);
        return widest;
    }

    // Layout is redone only when something it depends on changed.
    string? _keyText;
    float _keyWidth, _keyHeight, _keyScale, _keySize, _keyMin, _keyMax;
    bool _keyWrap, _keyBestFit;
    FontFace? _keyFont;
    ITextMeasurer? _keyMeasurer;

    internal override void Emit(UiDrawList list, in UiNode node, UiSystem system)
    {
        if (_value.Length == 0) return;
        var color = FinalColor(in node);
        if (!Begin(in node, color, out var centre, out var size, out float rotation, out float scaleY)) return;
        var font = Font ?? FontFace.Default;
        var m = Measurer ?? system.TextMeasurer;
        Resolve(size.X, size.Y, scaleY, font, m);
        ref var c = ref list.Add();
        c.Kind = UiDrawKind.Text;
        c.Position = centre - size * 0.5f;
        c.Size = size;
        c.Rotation = rotation;
        c.Color = color;
        c.Text = ShownText;
        c.Font = font;
        c.FontSize = ShownFontSize * scaleY;
        c.Align = Alignment;
    }

    void Resolve(float width, float height, float scale, FontFace? font, ITextMeasurer m)
    {
        if (_keyText == _value && _keyWidth == width && _keyHeight == height && _keyScale == scale && _keySize == FontSize &&
            _keyMin == MinFontSize && _keyMax == MaxFontSize && _keyWrap == Wrap && _keyBestFit == BestFit &&
            _keyFont == font && _keyMeasurer == m)
            return;
        _keyText = _value;
        _keyWidth = width;
        _keyHeight = height;
        _keyScale = scale;
        _keySize = FontSize;
        _keyMin = MinFontSize;
        _keyMax = MaxFontSize;
        _keyWrap = Wrap;
        _keyBestFit = BestFit;
        _keyFont = font;
        _keyMeasurer = m;

        float refSize = BestFit ? TextLayout.BestFit(_value, width, height, Wrap, MinFontSize, MaxFontSize, scale, m, font) : FontSize;
        ShownFontSize = refSize;
        ShownText = Wrap ? TextLayout.Wrap(_value, width, m, font, refSize * scale) : _value;
    }

    public void Describe(StateDumpWriter writer) => writer.Write("text", Value);
}
