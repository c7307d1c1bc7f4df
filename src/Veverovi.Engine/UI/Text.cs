using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.UI;

/// <summary>
/// A label with the rich-text subset (colour and size tags, line breaks), set in its rectangle with the same
/// font metrics on every host. Best fit shrinks the size, never below <see cref="minFontSize"/>, until the text
/// fits. Layouts are kept until the text, its style or its box change, so a still label costs no garbage.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _text = "";
    private Font? _font;
    private FontWeight _fontWeight;
    private float _fontSize = 34f;
    private HorizontalAlignment _horizontalAlignment;
    private VerticalAlignment _verticalAlignment;
    private bool _wrap = true;
    private bool _richText = true;
    private bool _bestFit;
    private float _minFontSize = 10f;
    private float _lineSpacing = 1f;

    private int _version;
    private TextStyle? _style;
    private int _styleVersion = -1;
    private float _styleScale;
    private TextLayout? _layout;
    private TextStyle? _layoutStyle;
    private Rect _layoutBox;
    private int _measuredVersion = -1;
    private float _measuredWidthFor;
    private float _preferredWidth;
    private float _preferredHeight;

    public string text { get => _text; set => Change(ref _text, value ?? ""); }

    /// <summary>A font of its own; when null the UI's font of <see cref="fontWeight"/> is used.</summary>
    public Font? font { get => _font; set => Change(ref _font, value); }

    public FontWeight fontWeight { get => _fontWeight; set => Change(ref _fontWeight, value); }

    public float fontSize { get => _fontSize; set => Change(ref _fontSize, Math.Max(1f, value)); }

    public HorizontalAlignment horizontalAlignment { get => _horizontalAlignment; set => Change(ref _horizontalAlignment, value); }

    public VerticalAlignment verticalAlignment { get => _verticalAlignment; set => Change(ref _verticalAlignment, value); }

    public bool wrap { get => _wrap; set => Change(ref _wrap, value); }

    public bool richText { get => _richText; set => Change(ref _richText, value); }

    public bool bestFit { get => _bestFit; set => Change(ref _bestFit, value); }

    public float minFontSize { get => _minFontSize; set => Change(ref _minFontSize, Math.Max(1f, value)); }

    public float lineSpacing { get => _lineSpacing; set => Change(ref _lineSpacing, value); }

    /// <summary>The width of the text on one line, line breaks aside.</summary>
    public float preferredWidth
    {
        get
        {
            Measure();
            return _preferredWidth;
        }
    }

    /// <summary>The height the text needs at the rectangle's current width.</summary>
    public float preferredHeight
    {
        get
        {
            Measure();
            return _preferredHeight;
        }
    }

    /// <summary>The layout last drawn, for tests and tools that read lines and runs.</summary>
    public TextLayout? lastLayout => _layout;

    public int layoutPriority => 0;

    public float GetMinSize(Axis axis) => 0f;

    public float GetPreferredSize(Axis axis) => axis == Axis.Horizontal ? preferredWidth : preferredHeight;

    public float GetFlexibleSize(Axis axis) => -1f;

    /// <summary>Lays the text out in a canvas box as it would be drawn there.</summary>
    public TextLayout LayoutIn(Rect box, float scale = 1f)
    {
        var style = StyleFor(scale);
        if (_layout is null || _layoutBox != box || !ReferenceEquals(_layoutStyle, style))
        {
            _layout = TextLayouter.Layout(_text, box, style);
            _layoutBox = box;
            _layoutStyle = style;
        }
        return _layout;
    }

    protected override void OnDraw(IRenderer renderer, UiDrawArea area)
    {
        if (_text.Length == 0)
        {
            return;
        }
        var layout = LayoutIn(area.rect, area.scale.Y);
        renderer.PushAlpha(drawColor.A);
        renderer.DrawText(layout);
        renderer.PopAlpha();
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _style = null;
        _layout = null;
        _layoutStyle = null;
        _measuredVersion = -1;
    }

    private void Measure()
    {
        var width = rectTransform.rect.Width;
        if (_measuredVersion == _version && _measuredWidthFor == width)
        {
            return;
        }
        _measuredVersion = _version;
        _measuredWidthFor = width;
        var style = new TextStyle(ResolvedFont(), _fontSize, Color.White, Wrap: _wrap, RichText: _richText, LineSpacing: _lineSpacing);
        _preferredWidth = TextLayouter.Layout(_text, new Rect(0f, 0f, float.MaxValue, float.MaxValue), style with { Wrap = false }).Bounds.Width;
        _preferredHeight = _text.Length == 0 ? 0f : TextLayouter.Layout(_text, new Rect(0f, 0f, width, float.MaxValue), style).Bounds.Height;
    }

    /// <summary>The style at a scale, remade only when a setting, the colour or the scale changed.</summary>
    private TextStyle StyleFor(float scale)
    {
        var opaque = drawColor with { A = 1f };
        if (_style is null || _styleVersion != _version || _styleScale != scale || _style.Color != opaque)
        {
            _style = new TextStyle(ResolvedFont(), _fontSize * scale, opaque, _horizontalAlignment, _verticalAlignment,
                _wrap, _richText, _lineSpacing, _bestFit ? _minFontSize * scale : null);
            _styleScale = scale;
            _styleVersion = _version;
        }
        return _style;
    }

    private Font ResolvedFont() => _font ?? UserInterface.Of(host).FontFor(_fontWeight);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        _version++;
        (transform as RectTransform)?.MarkLayoutDirty();
    }
}
