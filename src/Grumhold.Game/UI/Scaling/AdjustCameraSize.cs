using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Scaling;

/// <summary>Sets its camera's size once, when made, from the screen's shape: narrower screens see more height.</summary>
public sealed class AdjustCameraSize : Behaviour
{
    public float dividingFactor = 1f;
    private Camera? _camera;

    protected override void Awake()
    {
        _camera = GameObject.GetComponent<Camera>();
        if (_camera is null)
            return;
        var size = UiScreen.Size;
        float orthographic = SizeFor(size.X / size.Y);
        if (dividingFactor != 1f)
            orthographic /= dividingFactor;
        _camera.OrthographicSize = orthographic;
    }

    /// <summary>The camera size of a screen shape.</summary>
    public static float SizeFor(float aspect) => aspect switch
    {
        >= ScreenShapes.PhoneAspect => 270f,
        > 1.625f => 288f,
        > 1.575f => 300f,
        > 1.475f => 320f,
        _ => 360f,
    };
}
