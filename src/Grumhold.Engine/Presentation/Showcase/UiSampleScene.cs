using System.Numerics;
using Grumhold.Engine.UI;
using EngineColor = Grumhold.Engine.Color;

namespace Grumhold.Engine;

/// <summary>
/// A canvas that shows what the interface layer draws: a sliced panel with rich text, a filled ring, an
/// outlined icon and a scroll view with a scrollbar. It sits beside the engine showcase: the host opens
/// it with --ui-sample, and the window test reads its screenshot. The game may add its own widgets on
/// the same canvas (the engine knows none of them).
/// </summary>
public static class UiSampleScene
{
    public const string SceneName = "UiSample";

    public static readonly EngineColor PanelColor = new(0.16f, 0.19f, 0.26f);
    public static readonly EngineColor RingColor = new(1f, 0.6f, 0.1f);
    public static readonly EngineColor RowColor = new(0.27f, 0.34f, 0.47f);

    /// <param name="addWidgets">Called with the canvas and the sample's sliced frame once the sample stands.</param>
    public static void Load(EngineCore core, Action<Transform, UiSpriteRef>? addWidgets = null)
    {
        ArgumentNullException.ThrowIfNull(core);
        core.Scenes.Register(SceneName, 0, _ => Build(addWidgets));
        core.Scenes.LoadScene(SceneName);
    }

    /// <summary>Builds the sample in the scene being loaded; <paramref name="addWidgets"/> as for <see cref="Load"/>.</summary>
    public static void Build(Action<Transform, UiSpriteRef>? addWidgets)
    {
        var frame = UiImages.Register("Sprites/Sample/panel_frame", Frame(48, 12), new Vector4(12f));
        var ring = UiImages.Register("Sprites/Sample/ring", Ring(256, 0.72f));
        var gem = UiImages.Register("Sprites/Sample/gem", Gem(64));

        var root = new GameObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        scaler.MatchWidthOrHeight = 0.5f;
        Canvas.ForceUpdateCanvases();

        // The panel: a sliced frame, a bold title and a paragraph of rich text.
        var panel = Rect("Panel", root.Transform, new(0f, 1f), new(0f, 1f), new(0f, 1f), new(80f, -80f), new(800f, 560f));
        var panelImage = panel.GameObject.AddComponent<Image>();
        panelImage.Sprite = frame;
        panelImage.Type = ImageType.Sliced;
        panelImage.Color = PanelColor;
        var title = Label("Title", panel.Transform, new(40f, -30f), new(720f, 70f), "<b>Clan of the Iron Hill</b>", 52f);
        title.Color = new EngineColor(0.98f, 0.87f, 0.55f);
        Label("Body", panel.Transform, new(40f, -120f), new(720f, 400f),
            "Thorin deals <color=#40c4ffff>120</color> damage <size=80%><color=#fadd8cff>(Strength × 2)</color></size>.\n" +
            "<u>Underlined</u>, <mark=#ffff0060>marked</mark> and <b>bold</b> words wrap inside the panel.\n" +
            "<align=right><color=#66ff66>Gains in green</color></align>\n" +
            "<indent=10%>Indented: a <link=\"Strength\"><color=#faa68cff>Strength</color></link> link.",
            34f);

        // The ring: a dim full ring under a radial fill from the top, with its value in the middle.
        var ringBack = Rect("Ring Back", root.Transform, new(0.5f, 1f), new(0.5f, 1f), new(0.5f), new(240f, -330f), new(300f, 300f));
        var back = ringBack.GameObject.AddComponent<Image>();
        back.Sprite = ring;
        back.Color = new EngineColor(1f, 1f, 1f, 0.15f);
        var fill = Rect("Ring Fill", ringBack.Transform, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(300f, 300f)).GameObject.AddComponent<Image>();
        fill.Sprite = ring;
        fill.Color = RingColor;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.RadialTop;
        fill.FillAmount = 0.7f;
        var value = Label("Ring Value", ringBack.Transform, Vector2.Zero, new(200f, 60f), "<b>70%</b>", 44f, centred: true);
        value.Alignment = HorizontalTextAlign.Center;
        value.VerticalAlignment = VerticalTextAlign.Middle;

        // An icon with the sprite outline.
        var icon = Rect("Gem", root.Transform, new(0.5f, 1f), new(0.5f, 1f), new(0.5f), new(560f, -330f), new(128f, 128f)).GameObject.AddComponent<Image>();
        icon.Sprite = gem;
        var outline = new UiMaterial(UiMaterials.Load(SpriteOutlineProperties.MaterialPath)!);
        outline.SetColor(SpriteOutlineProperties.OutlineColor, new EngineColor(0f, 1f, 0f));
        outline.SetFloat(SpriteOutlineProperties.OutlineThickness, 4f);
        icon.Material = outline;

        BuildScrollView(root.Transform, frame);
        addWidgets?.Invoke(root.Transform, frame);
    }

    private static void BuildScrollView(Transform root, UiSpriteRef frame)
    {
        var view = Rect("Scroll View", root, new(1f, 0f), new(1f, 0f), new(1f, 0f), new(-80f, 80f), new(560f, 420f));
        var viewImage = view.GameObject.AddComponent<Image>();
        viewImage.Sprite = frame;
        viewImage.Type = ImageType.Sliced;
        viewImage.Color = new EngineColor(0.1f, 0.11f, 0.15f);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.ScrollSensitivity = 40f;

        var viewport = Rect("Viewport", view.Transform, Vector2.Zero, Vector2.One, new(0f, 1f), Vector2.Zero, Vector2.Zero);
        viewport.OffsetMin = new Vector2(10f, 10f);
        viewport.OffsetMax = new Vector2(-40f, -10f);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>().Color = EngineColor.Clear;
        scroll.Viewport = viewport;

        var content = Rect("Content", viewport.Transform, new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        column.Spacing = 8f;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (int i = 1; i <= 14; i++)
        {
            var row = Rect($"Row {i}", content.Transform, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(10f, 10f));
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 56f;
            row.GameObject.AddComponent<Image>().Color = i % 2 == 0 ? RowColor : (RowColor * 0.8f).WithAlpha(1f);
            var label = Label("Label", row.Transform, Vector2.Zero, Vector2.Zero, $"Row {i}: <color=#40c4ffff>{i * 37}</color> gold", 28f, centred: true);
            label.RectTransform.Stretch();
            label.RectTransform.OffsetMin = new Vector2(16f, 0f);
            label.VerticalAlignment = VerticalTextAlign.Middle;
        }

        var track = Rect("Scrollbar", view.Transform, new(1f, 0f), new(1f, 1f), new(1f, 0.5f), new(-10f, 0f), new(20f, -20f));
        track.GameObject.AddComponent<Image>().Color = new EngineColor(0.2f, 0.22f, 0.28f);
        var handle = Rect("Handle", track.Transform, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        var handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.Color = new EngineColor(0.6f, 0.65f, 0.75f);
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.HandleRect = handle;
        bar.TargetGraphic = handleImage;
        scroll.VerticalScrollbar = bar;
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        scroll.VerticalNormalizedPosition = 0.75f;
    }

    /// <summary>A rectangle under a parent, for the sample and what the game adds to it.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.Transform.SetParent(parent, false);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A rich-text label under a parent, for the sample and what the game adds to it.</summary>
    public static TextLabel Label(string name, Transform parent, Vector2 position, Vector2 size, string text, float fontSize, bool centred = false)
    {
        var rt = centred
            ? Rect(name, parent, new(0.5f), new(0.5f), new(0.5f), position, size)
            : Rect(name, parent, new(0f, 1f), new(0f, 1f), new(0f, 1f), position, size);
        var label = rt.GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.RaycastTarget = false;
        return label;
    }

    // A rounded frame: white inside, a lighter rim of a few pixels, transparent corners.
    private static UiPixelImage Frame(int size, int radius) => UiPixelImage.Generate(size, size, (x, y) =>
    {
        float cx = Math.Clamp(x + 0.5f, radius, size - radius), cy = Math.Clamp(y + 0.5f, radius, size - radius);
        float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
        float a = Math.Clamp(radius - d, 0f, 1f);
        float rim = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y)) < 3 ? 1.35f : 1f;
        return new EngineColor(MathF.Min(1f, 0.75f * rim), MathF.Min(1f, 0.75f * rim), MathF.Min(1f, 0.75f * rim), a);
    });

    // A white ring with soft edges; inner is the hole's radius as a share of the outer one.
    private static UiPixelImage Ring(int size, float inner) => UiPixelImage.Generate(size, size, (x, y) =>
    {
        float r = size / 2f;
        float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
        float a = Math.Clamp(r - d, 0f, 1f) * Math.Clamp(d - r * inner, 0f, 1f);
        return new EngineColor(1f, 1f, 1f, a);
    });

    // A diamond-shaped gem in two blues.
    private static UiPixelImage Gem(int size) => UiPixelImage.Generate(size, size, (x, y) =>
    {
        float c = size / 2f;
        float d = MathF.Abs(x + 0.5f - c) + MathF.Abs(y + 0.5f - c) * 1.3f;
        if (d > c * 0.9f)
            return EngineColor.Clear;
        return y < c ? new EngineColor(0.45f, 0.8f, 1f) : new EngineColor(0.15f, 0.45f, 0.85f);
    });
}
