using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Scaling;

/// <summary>Chooses once, when made, whether its canvas scales by the height (phone shapes) or by the width.</summary>
public sealed class CanvasResolution : Behaviour
{
    protected override void Awake()
    {
        if (GameObject.GetComponent<CanvasScaler>() is not { } scaler)
            return;
        var size = UiScreen.Size;
        scaler.MatchWidthOrHeight = size.X / size.Y >= ScreenShapes.PhoneAspect ? 1f : 0f;
    }
}
