/*
 * Adjusts a RectTransform in Awake, without checking the platform itself, in a fixed order: size,
 * position, anchors, then the position of an optional second object. Without a RectTransform on
 * its own object it changes nothing, the second object included.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Overriders;

/// <summary>Resizes, moves and re-anchors an element of a phone layout once, when made (44 × 44 by default, the least a finger hits well).</summary>
public sealed class MobileRectTransformSizeChanger : Behaviour
{
    public static readonly Vector2 LegacyFixedSize = new(44f, 44f);

    public bool _useLegacyFixedSize = true;
    public float _scaleMultiplier = 1.5f;
    public bool _useCustomSize;
    public Vector2 _customSize = new(60f, 60f);
    public bool _applyPositionOffset;
    public Vector2 _positionOffset;
    public bool _offsetAdditionalObject;
    public GameObject? _additionalObject;
    public Vector2 _additionalObjectOffset;
    public bool _overrideAnchorPosition;
    public Vector2 _mobileAnchorOverride;
    public bool _overrideAnchors;
    public Vector2 _anchorMin = new(0.5f, 0.5f);
    public Vector2 _anchorMax = new(0.5f, 0.5f);

    protected override void Awake()
    {
        if (GameObject.GetComponent<RectTransform>() is not { } rect)
            return;
        // The legacy flag beats the custom size, and the multiplier counts only when both are off:
        // a SizeDelta of 40 × 20 at 1.5 then becomes 60 × 30.
        rect.SizeDelta = _useLegacyFixedSize ? LegacyFixedSize : _useCustomSize ? _customSize : rect.SizeDelta * _scaleMultiplier;
        if (_applyPositionOffset)
            rect.AnchoredPosition += _positionOffset;
        // This assigns where the step above adds, so with both flags on the override replaces the
        // offset.
        if (_overrideAnchorPosition)
            rect.AnchoredPosition = _mobileAnchorOverride;
        if (_overrideAnchors)
        {
            rect.AnchorMin = _anchorMin;
            rect.AnchorMax = _anchorMax;
        }
        if (_offsetAdditionalObject && _additionalObject?.GetComponent<RectTransform>() is { } other)
            other.AnchoredPosition += _additionalObjectOffset;
    }
}
