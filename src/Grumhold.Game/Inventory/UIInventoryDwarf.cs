using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

/// <summary>
/// A row of dwarf cards filled from one list: the clan on the inventory's "CharacterPanel", and in the
/// tavern the clan and (as <see cref="UIInventoryTavernDwarf"/>) the reserve. Dwarfs keep their cards
/// between visits; one without a card takes the lowest free one.
/// </summary>
public class UIInventoryDwarf : Behaviour, ISignalInventory
{
    public readonly List<UIDwarf> uIDwarfs = [];

    /// <summary>The template path of one card.</summary>
    public string slotPrefab = RunScreenTemplates.DwarfCard;

    public Transform? slotPanel;

    public int numberOfSlots = 10;

    public event Action? OnDetailsClicked;

    public event Action? OnDetailsClosed;

    /// <summary>The list the panel shows.</summary>
    public virtual List<Dwarf> DwarvesToInit => MainManager.Require().playerDwarfs;

    public IEnumerable<UIDwarf> UiDwarfSlotsWithDwarves => uIDwarfs.Where(c => c.dwarf is not null);

    public virtual void SignalDetailsClicked() => OnDetailsClicked?.Invoke();

    public virtual void SignalDetailsClosed() => OnDetailsClosed?.Invoke();

    protected virtual void AdditionalInfosToSet(UIDwarf slot)
    {
    }

    protected override void Awake()
    {
        var parent = slotPanel ?? Transform;
        for (int i = 0; i < numberOfSlots; i++)
        {
            var made = RunScreenTemplates.Instantiate(slotPrefab, parent);
            var card = made.GetComponentInChildren<UIDwarf>() ?? made.AddComponent<UIDwarf>();
            card.InventoryOwner = this;
            card.id = i;
            AdditionalInfosToSet(card);
            uIDwarfs.Add(card);
        }
    }

    protected override void Start()
    {
        var dwarves = DwarvesToInit;
        foreach (var d in dwarves.ToList())
        {
            if (d.Position >= 0 && d.Position < uIDwarfs.Count && uIDwarfs[d.Position].dwarf is null)
                UpdateSlot(d.Position, d);
            else
                d.Position = -1;
        }
        foreach (var d in dwarves.ToList())
        {
            if (d.Position < 0)
                AddNewDwarf(d);
        }
    }

    public void UpdateSlot(int slot, Dwarf? dwarf)
    {
        if (slot >= 0 && slot < uIDwarfs.Count)
            uIDwarfs[slot].UpdateDwarf(dwarf);
    }

    public bool TryUpdateSlot(int slot, Dwarf? dwarf)
    {
        if (slot < 0 || slot >= uIDwarfs.Count || uIDwarfs[slot].dwarf is not null)
            return false;
        uIDwarfs[slot].UpdateDwarf(dwarf);
        return true;
    }

    /// <summary>Puts the dwarf on the lowest free card; false, with a log line, when every card is taken.</summary>
    public bool AddNewDwarf(Dwarf dwarf)
    {
        if (uIDwarfs.FirstOrDefault(c => c.dwarf is null) is not { } free)
        {
            Log.Info("Inventory full!");
            return false;
        }
        free.UpdateDwarf(dwarf);
        return true;
    }

    public void RemoveDwarf(Dwarf? dwarf)
    {
        if (dwarf is not null && uIDwarfs.FirstOrDefault(c => c.dwarf == dwarf) is { } card)
            card.UpdateDwarf(null);
    }

    /// <summary>Redraws every card with its own dwarf.</summary>
    public void UpdateAll()
    {
        foreach (var card in uIDwarfs)
            card.UpdateDwarf(card.dwarf);
    }
}
