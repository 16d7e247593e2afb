/*
 * Scales a label's font size, and by default its box, by one factor in Awake; without a TextLabel
 * it does nothing.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Overriders;

/// <summary>Larger text (and its box) in a phone layout, once, when made.</summary>
public sealed class MobileTextSizeChanger : Behaviour
{
    public float _scaleBy = 1.5f;
    public bool _scaleRectTransform = true;

    protected override void Awake()
    {
        if (GameObject.GetComponent<TextLabel>() is not { } text)
            return;
        // Auto sizing picks a size between two bounds, so both are scaled: 10 to 20 becomes 15 to
        // 30.
        if (text.EnableAutoSizing)
        {
            text.FontSizeMin *= _scaleBy;
            text.FontSizeMax *= _scaleBy;
        }
        else
        {
            text.FontSize *= _scaleBy;
        }
        if (_scaleRectTransform)
            text.RectTransform.SizeDelta *= _scaleBy;
    }
}
