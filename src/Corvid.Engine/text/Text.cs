using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>A graphic that shows text, with colour, b, i, size and quad tags. Its sizes can be read at any time.</summary>
public class Text : MaskableGraphic, ILayoutSource
{
    private readonly TextGenerator _generator = new();

    [Stored]
    private string _content = "";

    [Stored]
    private Font? _font;

    [Stored]
    private int _fontSize = 14;

    [Stored]
    private FontStyle _style;

    [Stored]
    private Alignment _alignment;

    [Stored]
    private float _lineSpacing = 1f;

    [Stored]
    private bool _richText = true;

    [Stored]
    private bool _wrap = true;

    [Stored]
    private bool _truncate;

    private float _builtScale;

    /// <summary>The text with its markup. Null is taken as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Content
    {
        get => _content;
        set => ChangeShape(ref _content, value ?? "");
    }

    /// <summary>None stands for the default font.</summary>
    public Font? Font
    {
        get => _font.OrNull();
        set => ChangeShape(ref _font, value);
    }
    public int FontSize
    {
        get => _fontSize;
        set => ChangeShape(ref _fontSize, value);
    }
    public FontStyle Style
    {
        get => _style;
        set => ChangeShape(ref _style, value);
    }
    public Alignment Alignment
    {
        get => _alignment;
        set => ChangeMesh(ref _alignment, value);
    }
    public float LineSpacing
    {
        get => _lineSpacing;
        set => ChangeShape(ref _lineSpacing, value);
    }
    public bool RichText
    {
        get => _richText;
        set => ChangeShape(ref _richText, value);
    }
    public bool Wrap
    {
        get => _wrap;
        set => ChangeShape(ref _wrap, value);
    }

    /// <inheritdoc cref="TextSettings.Truncate"/>
    public bool Truncate
    {
        get => _truncate;
        set => ChangeMesh(ref _truncate, value);
    }

    public float PreferredWidth => _generator.PreferredWidth(Content, Settings);
    public float PreferredHeight => _generator.PreferredHeight(Content, Settings);
    public override Texture? MainTexture => UsedFont.Texture;

    /// <summary>Its present look and rectangle, for a generator of one's own.</summary>
    public virtual TextSettings Settings =>
        new(UsedFont, _fontSize)
        {
            Style = _style,
            Color = Color,
            Area = RectTransform.Rect,
            Alignment = _alignment,
            LineSpacing = _lineSpacing,
            RichText = _richText,
            Wrap = _wrap,
            Truncate = _truncate,
            PixelScale = PixelScale,
        };

    /// <summary>The present text laid out in the present rectangle, to ask for lines and caret places.</summary>
    public TextGenerator Layout
    {
        get
        {
            _generator.Layout(Content, Settings);
            return _generator;
        }
    }

    private protected virtual Font FallbackFont => Font.Default;
    private Font UsedFont => _font.IsAlive() ? _font : FallbackFont;
    private float PixelScale => Canvas is { } canvas ? canvas.ScaleFactor : 1f;

    public LayoutSize Measure(int axis) => new(0f, axis == 0 ? PreferredWidth : PreferredHeight);

    protected override void OnBuildMesh(MeshBuilder mesh)
    {
        _builtScale = PixelScale;
        _generator.Generate(Content, Settings, mesh);
    }

    protected override void OnCanvasChanged()
    {
        if (PixelScale != _builtScale)
            SetVerticesDirty();
    }
}
