using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

// A gamepad player lands on the grid: when its layer becomes current, when the pad takes over, and
// back on the place last used, which every selection on the grid's layer remembers.
public sealed partial class UIInventory
{
    private Action<EControlScheme>? _schemeHandler;
    private Action<GameObject>? _selectionHandler;
    private Action? _layerHandler;

    protected override void OnEnable()
    {
        _schemeHandler ??= _ => SelectFirstEntry();
        _selectionHandler ??= RememberSelection;
        _layerHandler ??= SelectFirstEntry;
        MainManager.OnControlSchemeChanged += _schemeHandler;
        SelectableChangeManager.OnSelectionChanged += _selectionHandler;
        if (_navigationLayer is not null)
            _navigationLayer.OnLayerSelected += _layerHandler;
    }

    protected override void OnDisable()
    {
        MainManager.OnControlSchemeChanged -= _schemeHandler;
        SelectableChangeManager.OnSelectionChanged -= _selectionHandler;
        if (_navigationLayer is not null)
            _navigationLayer.OnLayerSelected -= _layerHandler;
    }

    private void RememberSelection(GameObject selected)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad || selected is null
            || (_navigationLayer is not null && NavigationLayer.CurrentLayer != _navigationLayer))
            return;
        int index = _instantiatedSelectables.FindIndex(target => target.GameObject == selected);
        if (index >= 0)
            LastSelectedInventorySlotId = index;
    }
}
