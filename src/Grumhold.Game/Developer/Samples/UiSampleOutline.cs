using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.UI.Scaling;
using Grumhold.Game.UI.Widgets;
using Grumhold.Game.UINavigation;
using EngineColor = Grumhold.Engine.Color;

namespace Grumhold.Game.Developer.Samples;

/// <summary>
/// The sample's outlined picture, the gold counter and the camera read-out: a rune stone on an element
/// that the outline material rings while the gamepad selects the element, the run's gold in the short
/// number format, and the world camera's size as it follows the window's shape.
/// </summary>
public static class UiSampleOutline
{
    /// <summary>The gold the sample's clan holds, large enough to show the short format.</summary>
    public const double SampleGold = 123_456d;

    public static readonly EngineColor OutlineColor = new(1f, 0.85f, 0.2f);

    /// <summary>Puts a rune stone on the element's left, outlined while the gamepad has the element selected.</summary>
    public static void AddRuneStone(RewiredSelectable element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var sprite = UiImages.Register("Sprites/Sample/rune_stone", RuneStone(24), Vector4.Zero);
        var rect = UiSampleScene.Rect("Rune Stone", element.Transform, new(0f, 0.5f), new(0f, 0.5f), new(0.5f), new(34f, 0f), new(48f, 48f));
        bool wasActive = rect.GameObject.ActiveSelf;
        rect.GameObject.SetActive(false);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        var outline = rect.GameObject.AddComponent<SpriteOutline>();
        outline.Thickness = 2;
        var follow = rect.GameObject.AddComponent<ButtonOutline>();
        follow.Button = element;
        follow._spriteOutline = outline;
        rect.GameObject.SetActive(wasActive);
        image.Material?.SetColor(SpriteOutlineProperties.OutlineColor, OutlineColor);
    }

    /// <summary>The gold counter under the icon button, and the camera's size under it.</summary>
    public static void Build(Transform canvas)
    {
        if (Common.MainManager.Instance is { } main)
            main.SetGold(SampleGold);
        var gold = UiSampleScene.Label("Gold Counter", canvas, new(1640f, -240f), new(260f, 50f), "", 34f);
        canvas.Find("Gold Counter")!.GameObject.AddComponent<GoldCounter>().goldText = gold;

        var cameraObject = new GameObject("Sample Camera");
        var camera = cameraObject.AddComponent<Camera>();
        // The sample draws no world: its camera keeps the host's own dark backdrop.
        camera.BackgroundColor = new EngineColor(18f / 255f, 20f / 255f, 28f / 255f);
        cameraObject.AddComponent<SetCameraSize>();
        var readOut = UiSampleScene.Label("Camera Size", canvas, new(1640f, -295f), new(260f, 40f), "", 26f);
        var show = canvas.Find("Camera Size")!.GameObject.AddComponent<CameraSizeReadOut>();
        show.camera = camera;
        show.text = readOut;
    }

    // A rounded grey stone with a carved gold mark.
    private static UiPixelImage RuneStone(int size) => UiPixelImage.Generate(size, size, (x, y) =>
    {
        float cx = x + 0.5f - size / 2f, cy = y + 0.5f - size / 2f;
        float r = MathF.Sqrt(cx * cx * 1.3f + cy * cy);
        if (r > size / 2f - 1f)
            return EngineColor.Clear;
        bool mark = (Math.Abs(cx) < 1.5f && Math.Abs(cy) < 6f) || (Math.Abs(cy - 2f + cx) < 1.2f && Math.Abs(cx) < 4f);
        return mark ? new EngineColor(0.95f, 0.75f, 0.2f) : new EngineColor(0.5f, 0.52f, 0.56f);
    });
}

/// <summary>Writes a camera's size to a label when it changes.</summary>
public sealed class CameraSizeReadOut : Behaviour
{
    public Camera? camera;
    public TextLabel? text;
    private float _shown = float.NaN;

    protected override void Update()
    {
        if (camera is null || text is null)
            return;
        float size = MathF.Round(camera.OrthographicSize);
        if (size == _shown)
            return;
        _shown = size;
        Log.Info("Sample camera size " + size.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
        text.Text = "Camera size: " + size.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
