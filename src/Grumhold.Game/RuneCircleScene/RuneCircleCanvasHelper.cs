using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.UI.Scaling;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The circle's canvas keeps its height on very wide screens (2:1 and wider) and its width otherwise,
/// so the board's view fills the screen's height there rather than spilling over it.
/// </summary>
public sealed class RuneCircleCanvasHelper : Behaviour
{
    private CanvasScaler? _scaler;
    private readonly Action apply;

    public RuneCircleCanvasHelper() => apply = Apply;

    protected override void Awake() => _scaler = GameObject.GetComponent<CanvasScaler>();

    protected override void OnEnable()
    {
        CanvasHelper.OnResolutionOrOrientationChanged += apply;
        Apply();
    }

    protected override void OnDisable() => CanvasHelper.OnResolutionOrOrientationChanged -= apply;

    /// <summary>The match value for a screen of that width over height.</summary>
    public static float MatchFor(float aspect) => aspect >= 2f ? 1f : 0f;

    private void Apply()
    {
        if (_scaler is not null)
            _scaler.MatchWidthOrHeight = MatchFor(UiScreen.Size.X / Math.Max(1f, UiScreen.Size.Y));
    }
}
