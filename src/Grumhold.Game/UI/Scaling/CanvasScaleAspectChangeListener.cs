using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Scaling;

/// <summary>
/// Scales a canvas by the height on phone shapes and by the width on tablet shapes, so a wide screen
/// keeps the layout's height and a narrow one its width, and tells the screen which shape it has.
/// </summary>
public sealed class CanvasScaleAspectChangeListener : Behaviour
{
    public CanvasScaler? _canvasScaler;

    /// <summary>Raised with true on tablet shapes (false on phone shapes).</summary>
    public UiEvent<bool> TabletAspectRatioActive { get; } = new();

    /// <summary>Raised with true on phone shapes (false on tablet shapes).</summary>
    public UiEvent<bool> PhoneAspectRatioActive { get; } = new();

    protected override void Awake() => _canvasScaler ??= GameObject.GetComponent<CanvasScaler>();

    protected override void OnEnable()
    {
        CanvasHelper.OnResolutionOrOrientationChanged += Apply;
        Apply();
    }

    protected override void Start() => Apply();

    protected override void OnDisable() => CanvasHelper.OnResolutionOrOrientationChanged -= Apply;

    private void Apply()
    {
        bool wide = CanvasHelper.AspectRatio >= ScreenShapes.PhoneAspect;
        if (_canvasScaler is not null)
            _canvasScaler.MatchWidthOrHeight = wide ? 1f : 0f;
        TabletAspectRatioActive.Invoke(!wide);
        PhoneAspectRatioActive.Invoke(wide);
    }
}
