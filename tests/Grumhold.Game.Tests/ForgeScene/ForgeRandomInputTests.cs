using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.ForgeScene;
using Grumhold.Game.Tests.ForgeScene.Support;

namespace Grumhold.Game.Tests.ForgeScene;

/// <summary>
/// A seeded storm of pointer, click, key, pad and touch input over the forge over the event map: nothing
/// raises, and after every frame each item of the run is shown in exactly one place (a panel place, a
/// forge slot or the hand), and every shown item is the run's.
/// </summary>
public sealed class ForgeRandomInputTests
{
    [Theory]
    [InlineData(70)]
    [InlineData(71)]
    public void A_seeded_storm_keeps_every_item_in_exactly_one_place(int seed)
    {
        using var hall = new ForgeStage(main =>
        {
            string[] rarities = ["normal", "good", "rare", "epic"];
            string[] titles = ["Recruit Helmet", "Wooden Bow", "Recruit Spear", "Dark Bow"];
            for (int i = 0; i < 12; i++)
                main.playerItems.Add(ItemHelpers.Instance.GetItem(titles[i % 4], rarities[i % 4], true)!);
            main.playerItems.Add(ArtifactDatabase.Instance.GetArtifact("Arkenstone", "rare", true)!);
            main.mythrilAmount["good"] = 30;
            main.mythrilAmount["rare"] = 12;
            main.AddGold(1e8);
        });
        var (log, inHall) = Storm(hall, seed, null, () => true);
        Assert.DoesNotContain(log, message => message.Contains("Exception", StringComparison.Ordinal));
        Assert.True(inHall > 300, $"the storm played {inHall} frames in the hall");
    }

    [Theory]
    [InlineData(104)]
    [InlineData(105)]
    public void A_seeded_storm_over_the_open_modifier_cards_raises_nothing_and_keeps_every_item(int seed)
    {
        using var hall = new ForgeStage(main =>
        {
            string[] titles = ["Recruit Helmet", "Wooden Bow", "Recruit Spear", "Dark Bow"];
            for (int i = 0; i < 8; i++)
                main.playerItems.Add(ItemHelpers.Instance.GetItem(titles[i % 4], "good", true)!);
            foreach (string rarity in ForgeManager.MythrilRarities)
                main.mythrilAmount[rarity] = 500;
            main.AddGold(1e9);
        });
        var (log, withCards) = Storm(hall, seed, OpenCards, () => ForgeManager.Instance?.upgradePanel?.ActiveSelf == true);
        Assert.DoesNotContain(log, message => message.Contains("Exception", StringComparison.Ordinal));
        Assert.True(withCards > 300, $"the storm played {withCards} frames over the cards");
    }

    /// <summary>
    /// 1500 frames of the seeded storm, the forge reopened whenever the storm leaves it; before each frame
    /// <paramref name="prepare"/> may set the forge up. Returns the log and the frames that <paramref name="counts"/>.
    /// </summary>
    private static (List<string> Log, int Counted) Storm(ForgeStage hall, int seed, Action<ForgeManager>? prepare, Func<bool> counts)
    {
        var storm = new RandomInput((ulong)seed, RandomInputKinds.All) { Rest = (1, 8) };
        using var log = Log.Capture();
        int frames = 0, counted = 0;
        while (frames < 1500)
        {
            if (!hall.Loaded.Contains(SceneBuildList.ForgeScene))
            {
                if (hall.Loaded.Contains(SceneBuildList.PauseMenu))
                    hall.Control.LoadOrUnloadPauseMenu();
                if (!hall.Loaded.Contains(SceneBuildList.EventScene) || hall.Main.battleChosen)
                    break;
                hall.Control.NavigateScene(NavigationOption.Forge);
                hall.Step(5);
                continue;
            }
            if (prepare is not null && ForgeManager.Instance is { } forge)
                prepare(forge);
            hall.Run.QueueInput(storm.Next());
            hall.Step();
            frames++;
            if (counts())
                counted++;
            Check(hall, frames);
        }
        return ([.. log.Entries.Select(entry => entry.Message)], counted);
    }

    // With the forge idle: an item of the panel on the anvil (when it is free) and the hammer: the cards open over the forge.
    private static void OpenCards(ForgeManager forge)
    {
        if (forge.upgradePanel?.ActiveSelf != false || !forge.isForgePanelShown || !forge.ActionAllowed || forge.SelectedItem?.item is not null || forge.HasAnyIngredient)
            return;
        if (forge.anvilItem?.item is null)
        {
            var place = forge.uIInventoryStorage?.uIItems.FirstOrDefault(view => view.item is { type: not "Artifact" });
            if (place?.item is not { } item || forge.anvilItem is null || !forge.anvilItem.PlaceItem(item))
                return;
            place.UpdateItem(null);
        }
        forge.HammerButton(true);
    }

    private static void Check(ForgeStage hall, int frame)
    {
        var main = hall.Main;
        var owned = new HashSet<Item>(main.playerItems.Concat(main.storageItems), ReferenceEqualityComparer.Instance);
        Assert.Equal(main.playerItems.Count + main.storageItems.Count, owned.Count);
        if (ForgeManager.Instance is not { uIInventoryStorage: { } panel } forge)
            return;
        var shown = panel.uIItems.Select(view => view.item)
            .Concat(forge.Slots.Select(slot => slot.item))
            .Append(forge.SelectedItem?.item)
            .OfType<Item>().ToList();
        var duplicates = shown.GroupBy(item => item, ReferenceEqualityComparer.Instance).Where(group => group.Count() > 1).ToList();
        Assert.True(duplicates.Count == 0, $"frame {frame}: an item shows in two places");
        Assert.All(shown, item => Assert.True(owned.Contains(item), $"frame {frame}: {item.title} shows but the run lost it"));
        // The panel's 22 places take all the inventory here: what is not in the forge or the hand shows.
        if (main.playerItems.Count <= panel.uIItems.Count)
            Assert.All(main.playerItems, item => Assert.True(shown.Contains(item, ReferenceEqualityComparer.Instance), $"frame {frame}: {item.title} shows nowhere"));
    }
}
