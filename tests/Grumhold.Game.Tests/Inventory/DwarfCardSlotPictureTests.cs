/*
 * Checks that the four equipment squares of a dwarf card take their picture from the kind of slot
 * and their tint from the worn item's rarity, with a grey tint for an empty slot.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Inventory.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>The equipment squares of a dwarf card show what kind of slot they are, worn or empty.</summary>
public sealed class DwarfCardSlotPictureTests
{
    [Fact]
    public void Each_square_shows_its_slot_kinds_picture_tinted_by_the_worn_rarity_or_grey_when_empty()
    {
        using var stage = new InventoryStage(Midrun());
        var card = stage.Card(0);
        var dwarf = card.dwarf!;
        Assert.Equal(4, card.Displays.Count());
        foreach (var display in card.Displays)
        {
            // The slot's key is the object's name without its prefix: "DisplayWeaponOffhand" gives
            // "WeaponOffhand".
            string slot = display.GameObject.Name["Display".Length..];
            var picture = CardSlotArt.For(slot);
            Assert.NotNull(picture);
            Assert.Equal(picture, display.itemImage!.Sprite);
            // A sprite can name a picture that does not exist, so the file itself is looked for in
            // the assets.
            Assert.True(File.Exists(Path.Combine(EnglishTables.RepositoryRoot, "assets", picture.Path + ".png")), picture.Path + " was not drawn");
            // The main hand square falls back to the shield when no weapon is worn there.
            var worn = dwarf.items.GetValueOrDefault(slot) ?? (slot == SlotKey.WeaponMainhand ? dwarf.items.GetValueOrDefault(SlotKey.Shield) : null);
            var expected = worn is null ? UIItem.EmptyColor : ItemHelpers.Instance.GetRarityColor(worn.rarity);
            Assert.Equal(expected, display.itemImage.Color);
        }
        // A card without a dwarf shows no pictures at all.
        var empty = stage.Panel.uIDwarfs.First(c => c.dwarf is null);
        // Pictures are hidden by zero alpha here.
        Assert.All(empty.Displays, display => Assert.Equal(0f, display.itemImage!.Color.A));
    }
}
