using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Shrinks a row of the HUD laid out for the reference width (the top band) on a window narrower than
/// that row, so a tall window still shows both sides' bars whole; it never grows it.
/// </summary>
public class HudFitWidth : Behaviour
{
    /// <summary>The row's width in canvas units, margins included.</summary>
    public float width = 1920f;

    protected override void LateUpdate()
    {
        if (GameObject.GetComponentInParent<Canvas>()?.RootCanvas.RectTransform is not { } canvas)
            return;
        float room = canvas.Size.X;
        float scale = room > 0f && room < width ? room / width : 1f;
        if (Transform.LocalScale.X != scale)
            Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
