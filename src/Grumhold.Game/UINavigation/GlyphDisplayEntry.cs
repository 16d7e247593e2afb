using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>One row of the hint bar: its glyph images side by side and, for most rows, a localised label.</summary>
public sealed class GlyphDisplayEntry : Behaviour
{
    /// <summary>Edge of one glyph in interface units.</summary>
    public const float GlyphSize = 40f;

    private readonly List<Image> _additionalImages = [];
    private string? _cachedTable;
    private string? _cachedKey;
    private bool _hasText;

    /// <summary>Where the glyph images go (laid out in a row).</summary>
    public RectTransform? ImageParent { get; set; }

    public TextLabel? Text { get; set; }

    /// <summary>Makes one glyph image under the image parent; by default a plain image of <see cref="GlyphSize"/>.</summary>
    public Func<Transform, Image>? GlyphImageTemplate { get; set; }

    public IReadOnlyList<Image> Images => _additionalImages;

    /// <summary>The label's text as last shown.</summary>
    public string? LabelText => Text?.Text;

    /// <summary>A row with a label.</summary>
    public void Init(string table, string? key, IReadOnlyList<UiSpriteRef> glyphs)
    {
        _hasText = true;
        _cachedTable = table;
        _cachedKey = key;
        Arrange(glyphs);
        UpdateText();
    }

    public void Init(UiSpriteRef glyph) => Init([glyph]);

    /// <summary>A row of glyphs alone.</summary>
    public void Init(IReadOnlyList<UiSpriteRef> glyphs)
    {
        _hasText = false;
        Arrange(glyphs);
        Text?.GameObject.SetActive(false);
    }

    /// <summary>Shows the label in the current language; a key without a translation shows itself.</summary>
    public void UpdateText()
    {
        if (Text is null)
            return;
        Text.GameObject.SetActive(_hasText);
        if (!_hasText)
            return;
        string text = _cachedTable is not null && _cachedKey is not null ? new TextKey(_cachedTable, _cachedKey).Localized() : "";
        Text.Text = string.IsNullOrEmpty(text) ? _cachedKey ?? "" : text;
    }

    /// <summary>A row with an image parent and a label beside it, for the bar's default template.</summary>
    public static GlyphDisplayEntry Create(Transform parent)
    {
        var row = new GameObject("Glyph Entry");
        var rect = row.AddComponent<RectTransform>();
        row.Transform.SetParent(parent, false);
        rect.SizeDelta = new Vector2(260f, 48f);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10f;
        group.ChildControlWidth = false;
        group.ChildControlHeight = false;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        var entry = row.AddComponent<GlyphDisplayEntry>();

        var images = new GameObject("Glyphs");
        var imagesRect = images.AddComponent<RectTransform>();
        images.Transform.SetParent(row.Transform, false);
        var imageRow = images.AddComponent<HorizontalLayoutGroup>();
        imageRow.Spacing = 4f;
        imageRow.ChildControlWidth = false;
        imageRow.ChildControlHeight = false;
        images.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        imagesRect.SizeDelta = new Vector2(GlyphSize, GlyphSize);
        entry.ImageParent = imagesRect;

        var label = new GameObject("Label");
        var labelRect = label.AddComponent<RectTransform>();
        label.Transform.SetParent(row.Transform, false);
        labelRect.SizeDelta = new Vector2(180f, GlyphSize);
        var text = label.AddComponent<TextLabel>();
        text.FontSize = 28f;
        text.RaycastTarget = false;
        text.VerticalAlignment = VerticalTextAlign.Middle;
        entry.Text = text;
        return entry;
    }

    private void Arrange(IReadOnlyList<UiSpriteRef> glyphs)
    {
        for (int i = 0; i < glyphs.Count; i++)
        {
            if (i == _additionalImages.Count)
                _additionalImages.Add(MakeImage());
            _additionalImages[i].Sprite = glyphs[i];
            _additionalImages[i].GameObject.SetActive(true);
        }
        for (int i = glyphs.Count; i < _additionalImages.Count; i++)
            _additionalImages[i].GameObject.SetActive(false);
    }

    private Image MakeImage()
    {
        var parent = ImageParent?.Transform ?? Transform;
        if (GlyphImageTemplate is not null)
            return GlyphImageTemplate(parent);
        var go = new GameObject("Glyph");
        var rect = go.AddComponent<RectTransform>();
        go.Transform.SetParent(parent, false);
        rect.SizeDelta = new Vector2(GlyphSize, GlyphSize);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
