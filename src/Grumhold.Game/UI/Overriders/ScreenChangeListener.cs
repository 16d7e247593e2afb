using Grumhold.Engine;
using Grumhold.Game.UI.Scaling;

namespace Grumhold.Game.UI.Overriders;

/// <summary>The wiring every layout that follows the screen shares: listen while active, apply at once on becoming active.</summary>
public abstract class ScreenChangeListener : Behaviour
{
    protected override void OnEnable()
    {
        CanvasHelper.OnResolutionOrOrientationChanged += Apply;
        Apply();
    }

    protected override void OnDisable() => CanvasHelper.OnResolutionOrOrientationChanged -= Apply;

    protected abstract void Apply();
}
