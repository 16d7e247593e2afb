using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using EngineColor = Grumhold.Engine.Color;

namespace Grumhold.Game.Developer.Samples;

/// <summary>
/// The game's own widgets on the engine's interface sample canvas (the developer screen "UiSample"):
/// a button animated under the pointer, two navigation layers of sample selectables, an icon button
/// with a rebindable hotkey, two item slots to drag an item between, and a battlerune stone that
/// glows each time it charges.
/// </summary>
public static class UiSampleWidgets
{
    public static readonly EngineColor ButtonColor = new(0.36f, 0.22f, 0.12f);
    public static readonly EngineColor ButtonHoverColor = new(0.95f, 0.72f, 0.25f);

    /// <summary>Builds the sample with the game's widgets in the scene being loaded.</summary>
    public static void Build(Scene scene) => UiSampleScene.Build(Add);

    private static void Add(Transform root, UiSpriteRef frame)
    {
        // The game's screens follow the window's shape; so does the sample of their widgets.
        Common.UI.ScreenCanvas.FollowWindowShape(root.GameObject);
        AddAnimatedButton(root, frame);
        UiSampleNavigation.Build(root, frame);
        UiSampleIcons.Build(root, frame);
        UiSampleOutline.Build(root);
        UiSampleGlow.Build(root);
    }

    // A button that brightens and grows under the pointer and shrinks while pressed, through the button
    // animation behaviours; its own colour tint is off so what shows is the animation alone. It sits
    // between the navigation row and the scroll view.
    private static void AddAnimatedButton(Transform root, UiSpriteRef frame)
    {
        var rect = UiSampleScene.Rect("Animated Button", root, Vector2.Zero, Vector2.Zero, new(0.5f), new(1100f, 200f), new(300f, 120f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = frame;
        image.Type = ImageType.Sliced;
        image.Color = ButtonColor;
        var button = rect.GameObject.AddComponent<Button>();
        button.Transition = SelectableTransition.None;
        Orvik.Animation.AnimationAssets.Button(rect.GameObject, ButtonColor, ButtonHoverColor, new EngineColor(0.3f, 0.3f, 0.3f));
        var label = UiSampleScene.Label("Label", rect.Transform, Vector2.Zero, new(280f, 80f), "<b>Forge</b>", 40f, centred: true);
        label.Alignment = HorizontalTextAlign.Center;
        label.VerticalAlignment = VerticalTextAlign.Middle;
    }
}
