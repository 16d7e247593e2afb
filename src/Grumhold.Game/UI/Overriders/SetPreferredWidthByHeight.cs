/*
 * Finds the LayoutElement and RectTransform in Start, then sets the preferred width in Update from
 * the current height: 90 at the default ratio gives about 160.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Overriders;

/// <summary>Keeps an element's preferred width at its height times a shape, every frame.</summary>
public sealed class SetPreferredWidthByHeight : Behaviour
{
    public float _targetAspectRatio = 1.777778f;
    private LayoutElement? _layoutElement;
    private RectTransform? _rectTransform;

    protected override void Start()
    {
        _layoutElement = GameObject.GetComponent<LayoutElement>();
        _rectTransform = GameObject.GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        // Needs both components; lacking either, it leaves the layout alone.
        if (_layoutElement is not null && _rectTransform is not null)
            _layoutElement.PreferredWidth = _rectTransform.Size.Y * _targetAspectRatio;
    }
}
