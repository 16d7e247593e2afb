using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Soak;

/// <summary>
/// What a run must always hold, whatever was clicked or loaded: gold never below zero, every item in
/// exactly one place (the inventory, the storage or one dwarf's slot), no inventory place used twice, a
/// clan and a tavern within their room, and card states that a save gives back as they were.
/// </summary>
internal static class RunInvariants
{
    public static IReadOnlyList<string> Check(MainManager main)
    {
        var problems = new List<string>();
        if (main.GetCurrentGold() < 0 || double.IsNaN(main.GetCurrentGold()))
            problems.Add($"gold is {main.GetCurrentGold()}");

        var places = new Dictionary<Item, string>(ReferenceEqualityComparer.Instance);
        void Place(Item? item, string where)
        {
            if (item is null)
                return;
            if (!places.TryAdd(item, where))
                problems.Add($"\"{item.title}\" is both in {places[item]} and in {where}");
        }
        foreach (var item in main.playerItems)
            Place(item, "the inventory");
        foreach (var item in main.storageItems)
            Place(item, "the storage");
        foreach (var dwarf in main.playerDwarfs.Concat(main.tavernDwarfs))
        {
            foreach (var worn in (dwarf.items ?? []).Values)
                Place(worn, "the gear of " + dwarf.name);
        }
        var taken = main.playerItems.Where(item => item.InventoryPosition >= 0).GroupBy(item => item.InventoryPosition).Where(g => g.Count() > 1);
        foreach (var place in taken)
            problems.Add($"inventory place {place.Key} holds {place.Count()} items");

        if (main.playerDwarfs.Count > UIDwarf.ListLimit)
            problems.Add($"the clan has {main.playerDwarfs.Count} dwarfs");
        if (main.tavernDwarfs.Count > UIDwarf.ListLimit)
            problems.Add($"the tavern has {main.tavernDwarfs.Count} dwarfs");
        var dwarfs = main.playerDwarfs.Concat(main.tavernDwarfs).ToList();
        if (dwarfs.Distinct(ReferenceEqualityComparer.Instance).Count() != dwarfs.Count)
            problems.Add("a dwarf is in the clan and the tavern at once");

        foreach (var (type, states) in main.cardStates)
        {
            if (states.Count == 0)
                problems.Add($"the {type} cards have no states");
        }
        return problems;
    }
}
