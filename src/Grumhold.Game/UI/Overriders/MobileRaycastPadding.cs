using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.UI.Scaling;

namespace Grumhold.Game.UI.Overriders;

/// <summary>Another touch area for a graphic on phones (left, bottom, right, top; negative enlarges it).</summary>
public sealed class MobileRaycastPadding : Behaviour
{
    public Vector4 _paddingOverride;
    private Graphic? _graphic;

    protected override void Awake() => _graphic = GameObject.GetComponent<Graphic>();

    protected override void Start()
    {
        if (ScreenPlatform.IsPhone && _graphic is not null)
            UiRaycastPaddingHelper.SetRaycastPadding(_graphic, _paddingOverride, includeChildren: false);
    }
}
