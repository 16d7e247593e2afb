using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

public sealed partial class UILootItem
{
    // A gamepad has no pointer: the selection stands for it, showing the tooltip and the highlight.
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            ShowTooltip();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        if (_isShadow || IsPointerInside)
            return;
        _tooltip?.GameObject.SetActive(false);
        if (borderImage is not null)
            borderImage.Color = _currentColor;
    }
}
