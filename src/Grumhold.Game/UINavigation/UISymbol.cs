using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>An icon with an outline: kept on by a mode, or shown while the icon is selected (thicker with a gamepad).</summary>
public sealed class UISymbol : Behaviour, ISelectHandler, IDeselectHandler
{
    private bool _stayOn;

    public Color OutlineColor { get; private set; } = Color.White;

    /// <summary>The outline's width in pixels; 0 when off.</summary>
    public float OutlineThickness { get; private set; }

    public void SetOutlineColor(Color color) => OutlineColor = color;

    public void SetOutlineActive()
    {
        _stayOn = true;
        OutlineThickness = Thickness;
    }

    public void SetOutlineInactive()
    {
        _stayOn = false;
        OutlineThickness = 0f;
    }

    public void OnSelect(BaseEventData eventData) => OutlineThickness = Thickness;

    public void OnDeselect(BaseEventData eventData)
    {
        if (!_stayOn)
            OutlineThickness = 0f;
    }

    private static float Thickness => MainManager.CurrentControlScheme == EControlScheme.Gamepad ? 3f : 1f;
}
