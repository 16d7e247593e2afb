using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.TavernScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

public sealed partial class UIDwarf
{
    public const int ListLimit = 10;
    public const float BeerRepeatSeconds = 0.5f;

    /// <summary>Plays when beer gives a level on a tavern card.</summary>
    public Animator? tavernLevelUpEffect;

    private bool _retireDown;
    private bool _detailsDown;
    private bool _upgradeDown;
    private float _upgradeDownTime = float.MinValue;
    private int _upgradeAmount;

    /// <summary>The dwarf hand on a card: pick up from a card with a dwarf, swap with it, or place on an empty one.</summary>
    public void DoSwapLogicDwarf(Dwarf? heldDwarf, UIDwarf dwarfSender)
    {
        var main = MainManager.Require();
        if (dwarf is not null)
        {
            if (SelectedItem?.item is not null)
                return;
            if (heldDwarf is null)
            {
                dwarfSender.UpdateDwarf(dwarf);
                UpdateDwarf(null);
                TutorialManagerInventory.Report("pickup");
            }
            else
            {
                InsertDwarf(heldDwarf, dwarfSender);
            }
            return;
        }
        if (heldDwarf is null)
            return;
        if (isTavernSlot && main.playerDwarfs.Count == 1 && !main.tavernDwarfs.Contains(heldDwarf))
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_CANNOT_MOVE_LAST_DWARF", GameObject);
            return;
        }
        UpdateDwarf(heldDwarf);
        AdjustDwarfLocation(heldDwarf);
        dwarfSender.UpdateDwarf(null);
        TutorialManagerInventory.Report("moved");
        UIItem.PlayEquip();
    }

    /// <summary>Swaps the held dwarf with this card's: the hand takes this card's dwarf.</summary>
    public void InsertDwarf(Dwarf heldDwarf, UIDwarf dwarfSender)
    {
        var main = MainManager.Require();
        if (isTavernSlot && main.playerDwarfs.Count == 1 && !main.tavernDwarfs.Contains(heldDwarf))
            return;
        var found = main.playerDwarfs.Find(d => d.id == heldDwarf.id) ?? main.tavernDwarfs.Find(d => d.id == heldDwarf.id);
        if (found is null)
            return;
        dwarfSender.UpdateDwarf(dwarf);
        UpdateDwarf(found);
        AdjustDwarfLocation(found);
        TutorialManagerInventory.Report("swapped");
    }

    /// <summary>
    /// Keeps the lists with the cards: a dwarf on a tavern card belongs to the reserve, on any other card
    /// to the clan. A list left over full sends the dwarf in the hand to the other one at once.
    /// </summary>
    public void AdjustDwarfLocation(Dwarf adjustDwarf)
    {
        var main = MainManager.Require();
        if (isTavernSlot && main.playerDwarfs.Remove(adjustDwarf))
            main.tavernDwarfs.Add(adjustDwarf);
        else if (!isTavernSlot && main.tavernDwarfs.Remove(adjustDwarf))
            main.playerDwarfs.Add(adjustDwarf);
        if (SelectedDwarf?.dwarf is not { } held || held == adjustDwarf)
            return;
        if (main.playerDwarfs.Count > ListLimit && main.playerDwarfs.Remove(held))
            main.tavernDwarfs.Add(held);
        if (main.tavernDwarfs.Count > ListLimit && main.tavernDwarfs.Remove(held))
            main.playerDwarfs.Add(held);
    }

    /// <summary>One level from the clan's beer: exactly the experience missing to the next level.</summary>
    public void GainBeerExp()
    {
        if (dwarf is null)
            return;
        var main = MainManager.Require();
        int need = dwarf.GetExpForNextLevel() - dwarf.exp;
        if (main.beerExp < need)
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_NOT_ENOUGH_BEER", GameObject);
            return;
        }
        main.beerExp -= need;
        int ups = dwarf.GainExpRetirement(need);
        var stats = new OrderedDictionary<string, double>(StringComparer.Ordinal) { ["levelUps"] = ups };
        int gain = dwarf.GrantStatGrowth(DwarfHelpers.Instance.GetStatIncreaseFromLastBattle(dwarf, stats, false));
        if (ups > 0 && gain / ups > 2)
            MainManager.PlatformHandler?.UnlockAchievement(Achievement.ACH_GROWTH, 0);
        UpdateDwarf(dwarf);
        SoundManager.Require().PlaySound("burp", true, 0.6f, 1.1f);
        if (tavernLevelUpEffect is not null)
        {
            tavernLevelUpEffect.GameObject.SetActive(true);
            tavernLevelUpEffect.Play("tavern_level_up_effect", 0, 0f);
        }
    }

    // Every card reads the pad each frame: only the selected one acts. On the inventory the
    // secondary button opens the card's sheet, as its info button does, which the stick never reaches.
    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        if (!IsSelected)
            return;
        if (!isTavernSlot && InventoryManager.Instance is not null && dwarf is not null
            && RewiredHelper.CheckActionUp(player, RewiredConsts.Action.UiSecondaryAction, ref _detailsDown, null))
            ShowDetails();
        if (dwarf is not null && RewiredHelper.CheckActionUp(player, RewiredConsts.Action.UiSell, ref _retireDown, null))
        {
            if (InventoryManager.Instance is { } inventory)
                inventory.AskRetirement(dwarf, this);
            else if (TavernManager.Instance is { } tavern)
                tavern.AskRetirement(dwarf, this);
        }
        if (!isTavernSlot || dwarf is null)
            return;
        if (player.GetButton(RewiredConsts.Action.UiSecondaryAction))
        {
            _upgradeDown = true;
            PourWhileHeld(Time.UnscaledTime);
        }
        else if (_upgradeDown)
        {
            _upgradeDown = false;
            _upgradeAmount = 0;
        }
    }

    /// <summary>
    /// One beer hold step at <paramref name="now"/> (unscaled seconds): a level when 0.5 s have passed since
    /// the last, the next one 0.46 s later, and from the tenth level on 0.499 s apart.
    /// </summary>
    public void PourWhileHeld(float now)
    {
        if (now - _upgradeDownTime < BeerRepeatSeconds)
            return;
        _upgradeAmount++;
        _upgradeDownTime = _upgradeAmount >= 10 ? now - 0.001f : now - 0.04f;
        GainBeerExp();
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        CursorManager.Require().SetNormalCursor();
        var touch = TouchController.Instance;
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && touch is not null)
        {
            if (touch.LongPressActive)
                return;
            touch.SetTouchType(TouchType.Drag);
        }
        if (touch is not null)
            touch.Dropped = false;
        OnPointerClick(eventData);
    }

    public void OnDrop(PointerEventData eventData)
    {
        var touch = TouchController.Instance;
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && touch is not null)
        {
            if (!touch.DragActive)
                return;
            touch.Dropped = true;
        }
        OnPointerClick(eventData);
    }

    /// <summary>The source is clicked twice only when nothing was dropped and both hands are empty, else once.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        var touch = TouchController.Instance;
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && touch is not null && !touch.DragActive)
            return;
        if (touch is not { Dropped: true } && SelectedItem?.item is null && SelectedDwarf?.dwarf is null)
            OnPointerClick(eventData);
        OnPointerClick(eventData);
    }

    /// <summary>Selects the first equipment display holding an item (1 to 4 forward, 4 to 1 backward).</summary>
    public bool CheckEquipmentSlots(bool forward)
    {
        var displays = new[] { itemSlot1, itemSlot2, itemSlot3, itemSlot4 };
        if (!forward)
            Array.Reverse(displays);
        foreach (var display in displays)
        {
            if (display?.Item is not null)
            {
                display.Select();
                return true;
            }
        }
        return false;
    }

    /// <summary>Selects the first artifact slot holding an item.</summary>
    public bool TrySelectArtifacts()
    {
        if (FirstFilledArtifact() is not { } filled)
            return false;
        filled.Select();
        return true;
    }

    internal UIArtifact? FirstFilledArtifact() =>
        artifact1?.item is not null ? artifact1 : artifact2?.item is not null ? artifact2 : null;

    public override Selectable? FindSelectableOnLeft() => Sideways(-Vector2.UnitX);

    public override Selectable? FindSelectableOnRight() => Sideways(Vector2.UnitX);

    public override Selectable? FindSelectableOnUp()
    {
        if (InventoryManager.Instance is not null && SelectedDwarf?.dwarf is not null)
            return null;
        return SelectedItem?.item is null ? base.FindSelectableOnUp() : null;
    }

    public override Selectable? FindSelectableOnDown()
    {
        if (TavernDown() is { } tavernStep)
            return tavernStep;
        if (SelectedDwarf?.dwarf is not null)
            return null;
        // The tavern's dwarf cards stand without the inventory: no grid lies below them there.
        var grid = InventoryManager.Instance?.UIInventory;
        if (SelectedItem?.item is not null && grid is not null)
            return SelectableHelper.FindSelectableOfList(this, -Vector2.UnitY, grid.InstantiatedSelectables, null, false);
        if (FirstFilledArtifact() is { } artifact)
            return artifact;
        if (Displays.FirstOrDefault(d => d.Item is not null) is { } display)
            return display;
        return grid is not null
            ? SelectableHelper.FindSelectableOfList(this, -Vector2.UnitY, grid.InstantiatedSelectablesWithItem.ToList(), null, false)
            : base.FindSelectableOnDown();
    }

    private Selectable? Sideways(Vector2 direction)
    {
        if (_inventoryOwner is null)
            return null;
        bool placing = SelectedDwarf?.dwarf is not null && SelectedItem?.item is null;
        var candidates = placing ? _inventoryOwner.uIDwarfs : [.. InventoryOwnerInstancesWithDwarf];
        if (TavernSideways(direction, candidates, placing) is { } tavernStep)
            return tavernStep;
        return Beside(direction, candidates, placing) ?? SelectableHelper.FindSelectableOfList(this, direction, candidates, null, true);
    }

    // In the inventory, with nothing in the hand, the cards' row leads on to the hall's buttons beside it
    // (the rune circle, the formations, the menu, the storage, the forge) before it wraps round: the pad
    // has no other way to them.
    private Selectable? Beside(Vector2 direction, IReadOnlyList<UIDwarf> candidates, bool placing)
    {
        if (placing || SelectedItem?.item is not null || InventoryManager.Instance is null
            || SelectableHelper.FindSelectableOfList(this, direction, candidates, null, false) is not null)
            return null;
        var beside = direction.X < 0f ? base.FindSelectableOnLeft() : base.FindSelectableOnRight();
        return beside is UIDwarf || beside?.GetComponentInParent<UIDwarf>() is not null ? null : beside;
    }
}
