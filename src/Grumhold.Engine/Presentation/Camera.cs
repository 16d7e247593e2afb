using System.Numerics;

namespace Grumhold.Engine;

/// <summary>
/// An orthographic camera looking down −z at its object's x and y. <see cref="OrthographicSize"/> is
/// half the visible height in world units; the width follows the screen's aspect. Screen points are in
/// pixels from the bottom-left corner, y up.
/// </summary>
public sealed class Camera : Component
{
    private float orthographicSize = 5f;

    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = float.IsFinite(value) && value > 0.0001f ? value : orthographicSize;
    }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras of lower depth come first; the first enabled one is <see cref="Main"/>.</summary>
    public float Depth { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>The current engine's first enabled camera, or null.</summary>
    public static Camera? Main => EngineCore.Current?.GetSystem<PresentationSystem>()?.MainCamera;

    public int PixelWidth => PresentationSystem.For(GameObject.Core).ScreenWidth;

    public int PixelHeight => PresentationSystem.For(GameObject.Core).ScreenHeight;

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, PixelWidth, PixelHeight);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ScreenToWorldPoint(screen, PixelWidth, PixelHeight);

    /// <summary>The visible width in world units on the current screen (the height is twice the size).</summary>
    public float ViewWidth => 2f * orthographicSize * PixelWidth / Math.Max(1, PixelHeight);

    /// <summary>Pixels per world unit on a screen of that height.</summary>
    public float PixelsPerUnit(float screenHeight) => screenHeight / (2f * orthographicSize);

    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var eye = Transform.Position;
        float k = PixelsPerUnit(screenHeight);
        return new Vector3((world.X - eye.X) * k + screenWidth / 2f, (world.Y - eye.Y) * k + screenHeight / 2f, world.Z - eye.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen, float screenWidth, float screenHeight)
    {
        var eye = Transform.Position;
        float k = PixelsPerUnit(screenHeight);
        return new Vector3((screen.X - screenWidth / 2f) / k + eye.X, (screen.Y - screenHeight / 2f) / k + eye.Y, eye.Z + screen.Z);
    }

    internal override void OnOwnerActivated() => PresentationSystem.For(GameObject.Core).Cameras.Add(this);

    internal override void OnOwnerDeactivated() => PresentationSystem.Existing(GameObject.Core)?.Cameras.Remove(this);

    internal override void OnRemoved() => OnOwnerDeactivated();
}
