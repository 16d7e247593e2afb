using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.UI.Scaling;

namespace Grumhold.Game.UI.Overriders;

/// <summary>Wider gaps between a row's or column's elements on phones, for fingers.</summary>
public sealed class MobileSpacing : Behaviour
{
    public float _mobileSpacingOverride = 30f;

    protected override void Start()
    {
        if (ScreenPlatform.IsPhone && GameObject.GetComponent<HorizontalOrVerticalLayoutGroup>() is { } group)
            group.Spacing = _mobileSpacingOverride;
    }
}
