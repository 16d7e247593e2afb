/*
 * Swaps an element's local position and scale each time the base class calls Apply, which happens
 * on enabling and on screen changes. Awake records the defaults first, so going back to a narrower
 * shape restores them.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI.Scaling;

namespace Grumhold.Game.UI.Overriders;

/// <summary>On very wide phones (2:1 and wider) an element takes another place and scale; elsewhere it keeps its own. Off phones it removes itself.</summary>
public sealed class PositionScaleChangeOnAspectRatio : ScreenChangeListener
{
    public Vector3 _newLocalPosition;
    public Vector3 _newLocalScale = Vector3.One;
    private RectTransform? _rectTransform;
    private Vector3 _defaultLocalPosition;
    private Vector3 _defaultLocalScale;

    protected override void Awake()
    {
        if (!ScreenPlatform.IsPhone)
        {
            Destroy(this);
            return;
        }
        _rectTransform = GameObject.GetComponent<RectTransform>();
        _defaultLocalPosition = Transform.LocalPosition;
        _defaultLocalScale = Transform.LocalScale;
    }

    protected override void Apply()
    {
        // Guards against a call that still arrives after Awake has asked for removal. Off phones
        // no defaults were recorded, so carrying on could set position and scale to zero.
        if (IsDestroyed || !ScreenPlatform.IsPhone)
            return;
        bool wide = CanvasHelper.AspectRatio >= ScreenShapes.WidePhoneAspect;
        Transform.LocalPosition = wide ? _newLocalPosition : _defaultLocalPosition;
        Transform.LocalScale = wide ? _newLocalScale : _defaultLocalScale;
        if (wide)
            GameObject.GetComponent<ObjectFadeInOutAnimations>()?.OverrideOriginalPosition(_newLocalPosition);
    }
}
