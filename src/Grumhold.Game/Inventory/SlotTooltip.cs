using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Findable;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The item tooltip as one item slot of the inventory uses it: shown while the pointer (or the
/// gamepad's selection, or a long press) rests on a filled slot, never while a hand holds something
/// (the held item's picture sits where the tooltip would), and closed again only by the slot that
/// opened it, so a neighbour entered first keeps its own.
/// </summary>
internal sealed class SlotTooltip
{
    private readonly Behaviour _slot;
    private readonly Action<TooltipItem, Item> _build;
    private TooltipItem? _tooltip;
    private Item? _shown;

    /// <param name="slot">The slot view; the tooltip is the one of its scene.</param>
    /// <param name="build">Fills the tooltip for the slot's item with the slot's own options.</param>
    public SlotTooltip(Behaviour slot, Action<TooltipItem, Item> build)
    {
        _slot = slot;
        _build = build;
    }

    /// <summary>Whether the pointer or the selection rests on the slot.</summary>
    public bool Hovered { get; private set; }

    /// <summary>The item tooltip of the slot's own screen; a screen beneath keeps its own out of sight.</summary>
    public TooltipItem? Tooltip =>
        _tooltip is { IsDestroyed: false } ? _tooltip : _tooltip = Find(_slot.GameObject);

    public void Enter(Item? item, bool handBusy)
    {
        Hovered = true;
        Refresh(item, handBusy);
    }

    public void Exit()
    {
        Hovered = false;
        Hide();
    }

    /// <summary>After the slot's item or the hand changed under a resting pointer: show what is there now.</summary>
    public void Refresh(Item? item, bool handBusy)
    {
        if (!Hovered)
            return;
        if (item is null || handBusy || Tooltip is not { } tooltip)
        {
            Hide();
            return;
        }
        _build(tooltip, item);
        _shown = tooltip.GameObject.ActiveSelf ? item : null;
    }

    /// <summary>Hides the tooltip when it still shows what this slot opened it for.</summary>
    public void Hide()
    {
        if (_shown is not null && Tooltip is { } tooltip && ReferenceEquals(tooltip.LastItem, _shown) && tooltip.GameObject.ActiveSelf)
            tooltip.HideTooltip();
        _shown = null;
    }

    /// <summary>The item tooltip of the scene that holds <paramref name="sceneObject"/>, or none.</summary>
    public static TooltipItem? Find(GameObject sceneObject) =>
        FindableManager.Exists ? FindableManager.Singleton.GetFindable<TooltipItem>(sceneObject) : null;

    /// <summary>Hides the scene's item tooltip whatever opened it: a hand just took an item.</summary>
    public static void HideAll(GameObject sceneObject)
    {
        if (Find(sceneObject) is { } tooltip && tooltip.GameObject.ActiveSelf)
            tooltip.HideTooltip();
    }
}
