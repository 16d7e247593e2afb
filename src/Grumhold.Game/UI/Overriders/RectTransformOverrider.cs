/*
 * Records the RectTransform's size in Awake, sets the overridden axes in OnEnable and writes the
 * recorded size back in OnDisable. All sizing goes through Set, where null leaves an axis alone
 * and a missing RectTransform makes the call do nothing.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Overriders;

/// <summary>Another width or height while the component is on; the recorded ones when it goes off.</summary>
public sealed class RectTransformOverrider : Behaviour
{
    public RectTransform? _rectTransform;
    public bool _overrideWidth;
    public float _newWidth;
    public bool _overrideHeight;
    public float _newHeight;
    private float _startWidth;
    private float _startHeight;

    protected override void Awake()
    {
        _rectTransform ??= GameObject.GetComponent<RectTransform>();
        if (_rectTransform is null)
            return;
        _startWidth = _rectTransform.Size.X;
        _startHeight = _rectTransform.Size.Y;
    }

    protected override void OnEnable() => Set(_overrideWidth ? _newWidth : null, _overrideHeight ? _newHeight : null);

    /// <summary>
    /// Both axes are written even if one or neither was overridden, so a size changed elsewhere in
    /// the meantime also returns to its value from Awake.
    /// </summary>
    protected override void OnDisable() => Set(_startWidth, _startHeight);

    private void Set(float? width, float? height)
    {
        if (_rectTransform is null)
            return;
        if (width is { } w)
            _rectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, w);
        if (height is { } h)
            _rectTransform.SetSizeWithCurrentAnchors(RectAxis.Vertical, h);
    }
}
