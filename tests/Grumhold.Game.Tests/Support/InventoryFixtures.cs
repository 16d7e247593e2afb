using Grumhold.Game.Common;
using Grumhold.Game.Tests.EventScene.Support;

namespace Grumhold.Game.Tests.Inventory.Support;

/// <summary>Runs and items the inventory's tests open on.</summary>
internal static class InventoryFixtures
{
    /// <summary>An item of the tables at normal rarity, as the shops make it.</summary>
    public static Item Item(string title) => ItemHelpers.Instance.GetItem(title, "normal", true)
        ?? throw new InvalidOperationException("No item titled " + title);

    public static Item Potion(string title) => ArtifactDatabase.Instance.GetConsumable(title, "normal")
        ?? throw new InvalidOperationException("No potion titled " + title);

    /// <summary>The event map's mid-run clan of six with these items in the inventory, in order, without places.</summary>
    public static Action<MainManager> Midrun(params string[] titles) => main =>
    {
        EventMapRuns.Midrun(main);
        foreach (var title in titles)
            main.playerItems.Add(Item(title));
    };

    /// <summary>Adds filler items up to <paramref name="count"/> in the inventory.</summary>
    public static void FillInventory(MainManager main, int count)
    {
        while (main.playerItems.Count < count)
            main.playerItems.Add(Item("Recruit Helmet"));
    }
}
