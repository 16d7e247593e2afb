using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// A rich-text label. The text is parsed once per change into styled runs and laid out in the
/// rectangle with the current measurer (the host's font); the host draws the laid-out pieces. It
/// reports its preferred size to layouts (the widest unwrapped line, and the wrapped height at its
/// current width), can shrink its font to fit between a minimum and a maximum, and finds the link
/// under a screen point.
/// </summary>
public class TextLabel : Graphic, ILayoutElement
{
    private readonly Dictionary<int, Color> linkColors = [];
    private string text = "";
    private bool richText = true;
    private float fontSize = 36f;
    private float fontSizeMin = 18f;
    private float fontSizeMax = 72f;
    private bool autoSize;
    private bool bold;
    private bool wordWrap = true;
    private float lineSpacing;
    private HorizontalTextAlign alignment = HorizontalTextAlign.Left;
    private VerticalTextAlign verticalAlignment = VerticalTextAlign.Top;
    private RichText? parsed;
    private TextLayoutResult? layout;
    private (Vector2 Size, int Settings, int Measurer) layoutKey;
    private int settingsVersion;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value)
                return;
            text = value;
            parsed = null;
            Changed();
        }
    }

    public bool RichTextEnabled
    {
        get => richText;
        set
        {
            if (Set(ref richText, value))
                parsed = null;
        }
    }

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, MathF.Max(0f, value));
    }

    public float FontSizeMin
    {
        get => fontSizeMin;
        set => Set(ref fontSizeMin, MathF.Max(0f, value));
    }

    public float FontSizeMax
    {
        get => fontSizeMax;
        set => Set(ref fontSizeMax, MathF.Max(0f, value));
    }

    /// <summary>Shrinks or grows the font between the minimum and the maximum so the text fits.</summary>
    public bool EnableAutoSizing
    {
        get => autoSize;
        set => Set(ref autoSize, value);
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    public bool EnableWordWrapping
    {
        get => wordWrap;
        set => Set(ref wordWrap, value);
    }

    /// <summary>Extra space between lines in hundredths of the font size.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    public HorizontalTextAlign Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    public VerticalTextAlign VerticalAlignment
    {
        get => verticalAlignment;
        set => Set(ref verticalAlignment, value);
    }

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>The pictures inline sprite tags draw from.</summary>
    public TextSpriteSheet? SpriteSheet { get; set; }

    public RichText Parsed => parsed ??= RichTextParser.Parse(text, richText);

    /// <summary>The plain text without tags.</summary>
    public string PlainText => Parsed.PlainText;

    public IReadOnlyList<TextLink> Links => Parsed.Links;

    /// <summary>The font size the text is drawn at (the fitted one with auto-sizing).</summary>
    public float CurrentFontSize => Layout.FontSize > 0f ? Layout.FontSize : fontSize;

    /// <summary>The text laid out in the current rectangle.</summary>
    public TextLayoutResult Layout
    {
        get
        {
            var size = RectTransform.Size;
            var key = (size, settingsVersion, TextServices.Version);
            if (layout is null || layoutKey != key)
            {
                layout = Build(size.X, size.Y, wordWrap, autoSize);
                layoutKey = key;
            }
            return layout;
        }
    }

    public float MinWidth => 0f;
    public float PreferredWidth => Build(float.PositiveInfinity, float.PositiveInfinity, false, false, autoSize ? fontSizeMax : fontSize).Width;
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;
    public float PreferredHeight => Build(RectTransform.Size.X, float.PositiveInfinity, wordWrap, false, autoSize ? fontSizeMax : fontSize).Height;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    /// <summary>The size the text would take laid out in a given width (infinite: one line per break).</summary>
    public Vector2 GetPreferredValues(float width = float.PositiveInfinity)
    {
        var r = Build(width, float.PositiveInfinity, wordWrap && float.IsFinite(width), false, autoSize ? fontSizeMax : fontSize);
        return new Vector2(r.Width, r.Height);
    }

    /// <summary>The box the drawn text covers, in local space.</summary>
    public UiRect GetTextBounds()
    {
        var l = Layout;
        var r = RectTransform.Rect;
        if (l.Lines.Count == 0)
            return new UiRect(r.Center, Vector2.Zero);
        float left = l.Lines.Min(line => line.X);
        float right = l.Lines.Max(line => line.X + line.Width);
        float top = l.Lines[0].Top;
        float bottom = l.Lines[^1].Top + l.Lines[^1].Height;
        return new UiRect(r.XMin + left, r.YMax - bottom, right - left, bottom - top);
    }

    /// <summary>The index of the link whose characters lie under the screen point, or -1.</summary>
    public int FindIntersectingLink(Vector2 screenPoint, object? camera = null)
    {
        if (Links.Count == 0 || !RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, camera, out var local))
            return -1;
        var r = RectTransform.Rect;
        var fromTop = new Vector2(local.X - r.XMin, r.YMax - local.Y);
        foreach (var piece in Layout.Pieces)
        {
            if (piece.Style.Link >= 0 && piece.Box.Contains(fromTop))
                return piece.Style.Link;
        }
        return -1;
    }

    /// <summary>Draws one link's characters in a colour of their own (a hover highlight); null restores them.</summary>
    public void SetLinkColor(int linkIndex, Color? color)
    {
        if (color is { } c)
            linkColors[linkIndex] = c;
        else
            linkColors.Remove(linkIndex);
    }

    /// <summary>The colour a piece is drawn in.</summary>
    public Color ColorOf(TextPiece piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.Style.Link >= 0 && linkColors.TryGetValue(piece.Style.Link, out var hover))
            return hover;
        return piece.Style.ResolveColor(Color);
    }

    /// <summary>Lays the text out again now.</summary>
    public void ForceMeshUpdate() => layout = null;

    /// <summary>Labels draw through the host's text path, not as a mesh.</summary>
    protected override void OnPopulateMesh(UiMesh target)
    {
    }

    private TextLayoutResult Build(float width, float height, bool wrap, bool fit, float? size = null)
    {
        var measurer = TextServices.Measurer!;
        var settings = new TextLayoutSettings(width, height, size ?? fontSize, bold, wrap, alignment, verticalAlignment, lineSpacing);
        if (fit && float.IsFinite(height))
            settings = settings with { FontSize = TextLayout.FitFontSize(Parsed, settings, measurer, fontSizeMin, fontSizeMax) };
        if (!float.IsFinite(width) || !float.IsFinite(height))
            settings = settings with { Width = float.IsFinite(width) ? width : 0f, Height = 0f, Align = float.IsFinite(width) ? alignment : HorizontalTextAlign.Left, VerticalAlign = VerticalTextAlign.Top, WordWrap = wrap && float.IsFinite(width) };
        return TextLayout.Layout(Parsed, settings, measurer);
    }

    private bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Changed();
        return true;
    }

    private void Changed()
    {
        settingsVersion++;
        layout = null;
        SetVerticesDirty();
        if (!IsDestroyed)
            SetLayoutDirty();
    }
}
