using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;

namespace Veverovi.Engine.UI;

/// <summary>
/// A label with the rich-text subset (colour and size tags, line breaks), set in its rectangle with the same
/// font metrics on every host. Best fit shrinks the size, never below <see cref="minFontSize"/>, until the text
/// fits. The text is laid out in the element's own box at its own size and drawn scaled and moved to where the
/// element shows, so the layout is kept until the text, its style or its box change: moving, scaling or fading a
/// label costs no layout and no garbage. A new text is set into the same layout objects again, with the style
/// kept, so a counter that changes every frame makes no garbage beyond its own new text.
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
    private Color? _outlineColor;
    private float _outlineWidth = 3f;
    private TextLayout? _outlineLayout;
    private int _outlineOfLayoutNumber = -1;
    private TextStyle? _outlineStyle;
    private TextStyle? _outlineStyleOf;

    // Any change moves the version; only a change of a setting other than the text moves the settings' version,
    // so a new text keeps the style and is set again into the same layout objects.
    private int _version;
    private int _settingsVersion;
    private TextStyle? _style;
    private int _styleVersion = -1;
    private TextLayout? _layout;
    private int _layoutVersion = -1;
    private TextStyle? _layoutStyle;
    private Vector2 _layoutBoxSize;
    private (TextStyle Wrapped, TextStyle OneLine)? _measureStyles;
    private int _measureStyleVersion = -1;
    private TextLayout? _measureLayout;
    private int _measuredVersion = -1;
    private float _measuredWidthFor;
    private float _preferredWidth;
    private float _preferredHeight;

    public string text { get => _text; set => Change(ref _text, value ?? "", isSetting: false); }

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

    /// <summary>A ring of this colour around every glyph, so the text reads over any background; null draws none.</summary>
    public Color? outlineColor { get => _outlineColor; set => Change(ref _outlineColor, value); }

    /// <summary>How far, in canvas pixels, the outline reaches beyond the glyphs.</summary>
    public float outlineWidth { get => _outlineWidth; set => Change(ref _outlineWidth, Math.Max(0f, value)); }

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

    /// <summary>
    /// The layout last drawn, in the element's own box (its top-left corner at 0, 0, unscaled), for tests and
    /// tools that read lines and runs.
    /// </summary>
    public TextLayout? lastLayout => _layout;

    /// <summary>Layouts made since start; lets tests see that an unchanged label is not laid out again.</summary>
    public int layoutsMade { get; private set; }

    public int layoutPriority => 0;

    public float GetMinSize(Axis axis) => 0f;

    public float GetPreferredSize(Axis axis) => axis == Axis.Horizontal ? preferredWidth : preferredHeight;

    public float GetFlexibleSize(Axis axis) => -1f;

    /// <summary>The text laid out in the element's own box, remade only when the text, its style or the box size changed.</summary>
    public TextLayout LayoutInOwnBox()
    {
        var style = CurrentStyle();
        var size = rectTransform.rect.Size;
        if (_layout is null || _layoutVersion != _version || _layoutBoxSize != size || !ReferenceEquals(_layoutStyle, style))
        {
            _layout = SetInto(_layout, _text, new Rect(0f, 0f, size.X, size.Y), style);
            _layoutVersion = _version;
            _layoutBoxSize = size;
            _layoutStyle = style;
            layoutsMade++;
        }
        return _layout;
    }

    protected override void OnDraw(IRenderer renderer, UiDrawArea area)
    {
        if (_text.Length == 0)
        {
            return;
        }
        var layout = LayoutInOwnBox();
        renderer.PushAlpha(drawColor.A);
        if (_outlineColor is { } outline && _outlineWidth > 0f)
        {
            DrawOutline(renderer, area, layout, outline);
        }
        renderer.DrawText(layout, area.rect.Min, area.scale.Y);
        renderer.PopAlpha();
    }

    /// <summary>The text in the outline colour drawn eight times around its place, under the text itself.</summary>
    private void DrawOutline(IRenderer renderer, UiDrawArea area, TextLayout layout, Color outline)
    {
        if (_outlineLayout is null || _outlineOfLayoutNumber != layoutsMade)
        {
            var opaque = outline with { A = 1f };
            if (_outlineStyle is null || !ReferenceEquals(_outlineStyleOf, _layoutStyle) || _outlineStyle.Color != opaque)
            {
                _outlineStyle = _layoutStyle! with { Color = opaque };
                _outlineStyleOf = _layoutStyle;
            }
            _outlineLayout = SetInto(_outlineLayout, _text, new Rect(0f, 0f, _layoutBoxSize.X, _layoutBoxSize.Y), _outlineStyle);
            _outlineOfLayoutNumber = layoutsMade;
        }
        var reach = _outlineWidth * area.scale.Y;
        renderer.PushAlpha(outline.A);
        for (var step = 0; step < 8; step++)
        {
            var angle = step * MathF.PI / 4f;
            renderer.DrawText(_outlineLayout, area.rect.Min + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, area.scale.Y);
        }
        renderer.PopAlpha();
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _style = null;
        _layout = null;
        _layoutStyle = null;
        _outlineLayout = null;
        _outlineStyle = null;
        _outlineStyleOf = null;
        _measureStyles = null;
        _measureLayout = null;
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
        var styles = MeasureStyles();
        _measureLayout = SetInto(_measureLayout, _text, new Rect(0f, 0f, float.MaxValue, float.MaxValue), styles.OneLine);
        _preferredWidth = _measureLayout.Bounds.Width;
        if (_text.Length == 0)
        {
            _preferredHeight = 0f;
            return;
        }
        _measureLayout = SetInto(_measureLayout, _text, new Rect(0f, 0f, width, float.MaxValue), styles.Wrapped);
        _preferredHeight = _measureLayout.Bounds.Height;
    }

    /// <summary>The plain styles the size is measured with, wrapped and on one line; remade only when a setting changed.</summary>
    private (TextStyle Wrapped, TextStyle OneLine) MeasureStyles()
    {
        if (_measureStyles is not { } styles || _measureStyleVersion != _settingsVersion || !ReferenceEquals(styles.Wrapped.Font, ResolvedFont()))
        {
            var wrapped = new TextStyle(ResolvedFont(), _fontSize, Color.White, Wrap: _wrap, RichText: _richText, LineSpacing: _lineSpacing);
            styles = (wrapped, wrapped with { Wrap = false });
            _measureStyles = styles;
            _measureStyleVersion = _settingsVersion;
        }
        return styles;
    }

    /// <summary>A layout of the text: <paramref name="layout"/> set again when there is one, else a new one.</summary>
    private static TextLayout SetInto(TextLayout? layout, string text, Rect box, TextStyle style) =>
        layout is null ? TextLayouter.Layout(text, box, style) : TextLayouter.Relayout(layout, text, box, style);

    /// <summary>The style, remade only when a setting other than the text, or the colour, changed.</summary>
    private TextStyle CurrentStyle()
    {
        var opaque = drawColor with { A = 1f };
        if (_style is null || _styleVersion != _settingsVersion || _style.Color != opaque)
        {
            _style = new TextStyle(ResolvedFont(), _fontSize, opaque, _horizontalAlignment, _verticalAlignment,
                _wrap, _richText, _lineSpacing, _bestFit ? _minFontSize : null);
            _styleVersion = _settingsVersion;
        }
        return _style;
    }

    private Font ResolvedFont() => _font ?? UserInterface.Of(host).FontFor(_fontWeight);

    /// <param name="isSetting">False for the text itself: a new text keeps the style.</param>
    private void Change<T>(ref T field, T value, bool isSetting = true)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        _version++;
        if (isSetting)
        {
            _settingsVersion++;
        }
        if (transform is RectTransform box && SizeIsReadByLayout(box))
        {
            box.MarkLayoutDirty();
        }
    }

    /// <summary>
    /// Only a fitter on the label or a group around it reads the size the text asks for; the text itself is
    /// set in its own box when drawn. A label nobody measures (a live counter, say) then changes without laying
    /// out its whole canvas again. A fitter or group added or switched on later marks the layout itself.
    /// </summary>
    private static bool SizeIsReadByLayout(RectTransform box) =>
        box.GetComponent<ContentSizeFitter>() is not null || box.parent?.GetComponent<LayoutGroup>() is not null;
}
