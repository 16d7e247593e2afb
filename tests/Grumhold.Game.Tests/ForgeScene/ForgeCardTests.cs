/*
 * Checks the modifier cards by opening them with a hammer strike and then comparing rolls, texts,
 * pictures, gold and mythril with the item on the anvil. Hall stocks the run for one upgrade and a
 * chosen number of rerolls, Strike opens the cards, and Cards, Reroll and Rolls fetch what the
 * tests click and compare. The bow is shared through a static field that Hall fills, so a test
 * must call Hall before it reads the field. Gold is budgeted in whole hammer costs, which lets
 * several tests expect a purse of exactly zero.
 */
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;
using Grumhold.Game.ForgeScene;
using Grumhold.Game.Tests.ForgeScene.Support;

namespace Grumhold.Game.Tests.ForgeScene;

/// <summary>
/// The modifier cards of a non-artifact upgrade: what they roll and show (texts, mythic rolls, previews,
/// the biome's art), the locks and the paid reroll, one choice per opening, the switched-off flip, and
/// the obtainable-modifier list beside the anvil.
/// </summary>
public sealed class ForgeCardTests
{
    /// <summary>
    /// Replaced by each call of Hall. xUnit runs the tests of one class one after another, so a
    /// test sees the bow of its own stage.
    /// </summary>
    private static Item? weapon;

    /// <summary>A forge with the weapon on the anvil and mythril for one upgrade; gold for the hammer and <paramref name="rerolls"/> rerolls.</summary>
    private static ForgeStage Hall(string rarity = "rare", int forgeLevel = 0, MainManager.Biome biome = MainManager.Biome.Forest, bool flip = false, int rerolls = 5)
    {
        var hall = new ForgeStage(main =>
        {
            weapon = ItemHelpers.Instance.GetItem("Wooden Bow", rarity, true)!;
            weapon.forgeLevel = forgeLevel;
            // Taken anew after the forge level was set by hand: the anvil refuses an item whose
            // checksum does not match, and the result of PlaceItem below is not checked.
            weapon.InitChecksum();
            main.playerItems.Add(weapon);
            // The price of one upgrade: 3 pieces at forge level 0, 6 at level 1. A test that
            // upgrades once can therefore expect 0 left.
            main.mythrilAmount[rarity] = 3 * (forgeLevel + 1);
            main.currentBiome = biome;
            // One cost for the strike and one for each reroll: the default of 5 gives six costs,
            // and 1 gives two. The cost is read from the finished bow, after its rarity and forge
            // level are set.
            main.SetGold((rerolls + 1) * (double)ItemHelpers.Instance.GetItemTotalCost(weapon));
            SaveDataManager.Require().playerSettings.cardFlipAnimation = flip ? "on" : "off";
        }, animation: false);
        hall.Anvil.PlaceItem(weapon!);
        return hall;
    }

    private static void Strike(ForgeStage hall)
    {
        // Asserting the key here makes a refused strike fail at its cause instead of later at
        // missing cards. The two steps give the panel time to open; with the flip on, the cards
        // are still turning afterwards.
        Assert.Equal("FORGE_UPGRADE_SUCCESS", hall.Forge.HammerButton(true));
        hall.Step(2);
    }

    /// <summary>
    /// The same card objects serve rerolls and later openings, so an array fetched once stays
    /// usable through a test.
    /// </summary>
    private static ModifierCard[] Cards(ForgeStage hall) => hall.Forge.upgradePanel!.GetComponent<ModifierCardPanel>()!.cards.OfType<ModifierCard>().ToArray();

    private static ReforgeButton Reroll(ForgeStage hall) => hall.Forge.upgradePanel!.GetComponentInChildren<ReforgeButton>()!;

    /// <summary>
    /// Copies the rolls into value tuples in card order, so a list taken before a reroll can be
    /// compared element by element with one taken after it.
    /// </summary>
    private static (string?, int)[] Rolls(ModifierCard[] cards) => [.. cards.Select(card => (card.ModIdentifier, card.ModValue))];

    [Theory]
    [InlineData("critDamage", 5, "+5% ")]
    [InlineData("critChance", 3, "+3% ")]
    [InlineData("ailmentChance", 2, "+2% ")]
    [InlineData("Weight", 35, "+35 ")]
    [InlineData("Strength", 4, "+4 ")]
    public void A_regular_roll_reads_its_value_a_percent_sign_for_the_chances_and_critical_damage_and_the_stat(string key, int value, string prefix)
    {
        // The cards are not needed here, because the line is built by a static method. The
        // expected text joins the prefix and the localized stat name, so critChance with 3 must
        // read "+3% " and then the name.
        using var hall = Hall();
        string stat = ClassesAndStatsTexts.Key(key).LocalizedOrKey();
        Assert.Equal(prefix + stat, ModifierCard.ModifierLine(key, value));
    }

    [Theory]
    [InlineData("mythic", 0, true)]
    [InlineData("legendary", 0, false)]
    [InlineData("mythic", 1, false)]
    public void A_mythic_item_at_its_first_mythic_step_rolls_three_mythic_cards_and_every_other_item_regular_ones(string rarity, int forgeLevel, bool mythic)
    {
        using var hall = Hall(rarity, forgeLevel);
        Strike(hall);
        var cards = Cards(hall);
        // Must name the same biome as Hall's default, since the cards roll from the current
        // biome's options.
        var mythicOptions = ItemHelpers.Instance.GetAllForgeMythicOptionsForBiome(weapon, MainManager.Biome.Forest);
        foreach (var card in cards)
        {
            Assert.Equal(mythic, card.IsMythicModifier);
            var preview = card.PreviewItem!;
            // Holds in all three cases: a legendary bow goes up to mythic, and a mythic one keeps
            // its rarity while its forge level rises.
            Assert.Equal("mythic", preview.rarity);
            if (mythic)
            {
                Assert.True(card.HasSpecialBorder);
                // The value of a mythic roll is the one listed for its key, so it is looked up and
                // not checked against a range.
                Assert.Equal(mythicOptions[card.ModIdentifier!], card.ModValue);
                Assert.Equal(card.ModValue, preview.mythicModifiers![card.ModIdentifier!]);
                // The text comes from the entry named after the modifier with "Forge" appended,
                // its {0} filled with the value in culture-neutral digits.
                Assert.Equal(ClassesAndStatsTexts.Key(card.ModIdentifier + "Forge").LocalizedOrKey().Replace("{0}", card.ModValue.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal),
                    card.modifierText!.Text);
            }
            else
            {
                // A later mythic step raises one of the item's own modifiers to its maximum.
                var options = forgeLevel > 0 ? weapon!.statModifiers!.Keys.ToList() : [.. ItemHelpers.statModifierOptionsForBiome[MainManager.Biome.Forest]];
                Assert.Contains(card.ModIdentifier, options);
                // The preview adds the roll to what the bow already has, with a missing modifier
                // counting as 0: 4 present and 3 rolled show as 7.
                Assert.Equal((weapon!.statModifiers?.GetValueOrDefault(card.ModIdentifier!) ?? 0) + card.ModValue, preview.statModifiers![card.ModIdentifier!]);
                Assert.Equal(ModifierCard.ModifierLine(card.ModIdentifier!, card.ModValue), card.modifierText!.Text);
            }
        }
        // The anvil's item is only previewed.
        Assert.Equal(rarity, weapon!.rarity);
    }

    /// <summary>
    /// The numbers are indexes into two sheets with different orders: Forest is background 0 but
    /// gem 1, and MountainPass is background 1 but gem 0.
    /// </summary>
    [Theory]
    [InlineData(MainManager.Biome.Forest, 0, 1)]
    [InlineData(MainManager.Biome.MountainPass, 1, 0)]
    [InlineData(MainManager.Biome.Glacier, 4, 4)]
    [InlineData(MainManager.Biome.Basic, 5, 5)]
    public void Each_card_shows_its_biome_background_and_gem_and_basic_takes_its_own(MainManager.Biome biome, int background, int gem)
    {
        using var hall = Hall(biome: biome);
        Strike(hall);
        Assert.All(Cards(hall), card =>
        {
            Assert.Equal(SpriteSheets.CardBackgrounds240.Entry(background), card.CardPicture);
            Assert.Equal(SpriteSheets.CardGems.Entry(gem), card.GemPicture);
        });
    }

    [Fact]
    public void In_a_biome_without_options_a_card_carries_no_modifier_and_choosing_it_only_upgrades()
    {
        using var hall = Hall(biome: MainManager.Biome.Basic);
        // A copy, so the comparison at the end would still notice if the upgrade changed the bow's
        // own dictionary.
        var before = new Dictionary<string, int>(weapon!.statModifiers!);
        Strike(hall);
        var card = Cards(hall)[1];
        Assert.Null(card.ModIdentifier);
        Assert.Equal(BattlePreparationTexts.ForgeNoModifier.LocalizedOrKey(), card.modifierText!.Text);
        card.ChooseModifier(false);
        var upgraded = hall.Anvil.item!;
        Assert.Equal("epic", upgraded.rarity);
        Assert.Equal(before, new Dictionary<string, int>(upgraded.statModifiers!));
        // The upgrade costs its three pieces even though no modifier was gained.
        Assert.Equal(0, hall.Main.mythrilAmount["rare"]);
    }

    [Fact]
    public void With_the_flip_off_the_cards_roll_reroll_and_finish_at_once()
    {
        using var hall = Hall();
        double gold = hall.Main.GetCurrentGold();
        int cost = hall.Forge.hammerCost;
        // Struck directly and without a step afterwards, unlike Strike, because the cards have to
        // be ready within the same call.
        hall.Forge.HammerButton(true);
        var cards = Cards(hall);
        Assert.All(cards, card => Assert.True(card.ActionAllowed && card.ModIdentifier is not null && !card.ShowsBackside));
        var first = Rolls(cards);
        hall.Click(Reroll(hall).GameObject);
        Assert.All(cards, card => Assert.True(card.ActionAllowed));
        // Two costs are gone, one for the strike and one for the reroll.
        Assert.Equal(gold - 2 * cost, hall.Main.GetCurrentGold());
        // The lists are compared as a whole, so a single changed card is enough.
        Assert.NotEqual(first, Rolls(cards));

        var chosen = cards[2];
        var (key, value) = (chosen.ModIdentifier!, chosen.ModValue);
        int had = weapon!.statModifiers?.GetValueOrDefault(key) ?? 0;
        hall.Click(chosen.GameObject);
        Assert.Equal("epic", hall.Anvil.item!.rarity);
        Assert.Equal(had + value, hall.Anvil.item.statModifiers![key]);
        Assert.False(hall.Forge.upgradePanel!.ActiveSelf);
        Assert.True(hall.Forge.CanNavigate());
    }

    [Fact]
    public void The_flip_turns_at_most_45_degrees_a_frame_rolls_before_it_shows_the_face_and_a_second_choice_in_the_flight_counts_for_nothing()
    {
        using var hall = Hall(flip: true);
        Strike(hall);
        var cards = Cards(hall);
        Assert.All(cards, card => Assert.False(card.ActionAllowed));
        float last = cards[0].CardAngle;
        while (!cards[0].ActionAllowed)
        {
            hall.Step();
            float now = cards[0].CardAngle;
            // A turn may end by jumping to 0, which would look like a large step back or a wrap,
            // so that value is let through. Any other frame may add at most the limit, with 0.01
            // allowed for rounding: from 170 degrees, 215 is still accepted.
            Assert.True(now == 0f || now - last <= ModifierCard.MaxDegreesPerFrame + 0.01f, $"turned from {last} to {now}");
            // The back shows strictly between 180 and 270 degrees. At 270 the face is already
            // visible, so the roll must be done by then.
            Assert.Equal(now is > 180f and < 270f, cards[0].ShowsBackside);
            last = now;
        }
        Assert.All(cards, card => Assert.NotNull(card.ModIdentifier));

        // Read after the strike was paid, so neither the choice nor the refused reroll may change
        // it.
        double gold = hall.Main.GetCurrentGold();
        var (key, value) = (cards[0].ModIdentifier!, cards[0].ModValue);
        int had = weapon!.statModifiers?.GetValueOrDefault(key) ?? 0;
        hall.Click(cards[0].GameObject);
        // Five frames start the flight without finishing it; the clicks that follow are meaningful
        // only while it lasts.
        hall.Step(5);
        // Within the flight: another card, its gem and the reroll are all turned away.
        cards[1].ChooseModifier(false);
        hall.Click(cards[2].gemImage!.GameObject);
        hall.Click(Reroll(hall).GameObject);
        // The cancel is turned away as well: the upgrade still has to arrive after the wait.
        hall.Click(hall.Forge.upgradePanel!.GetComponentInChildren<IconCancelForge>()!.GameObject);
        hall.Wait(1.0);
        var upgraded = hall.Anvil.item!;
        Assert.Equal(("epic", had + value), (upgraded.rarity, upgraded.statModifiers![key]));
        // Exactly one upgrade was paid for, since Hall supplied three pieces.
        Assert.Equal(0, hall.Main.mythrilAmount["rare"]);
        Assert.Equal(gold, hall.Main.GetCurrentGold());
        Assert.False(hall.Forge.upgradePanel.ActiveSelf);
        // The upgraded bow takes the old one's place in the run's items and does not lie beside
        // it.
        Assert.Equal(1, hall.Main.playerItems.Count(item => item.title == "Wooden Bow"));
    }

    [Fact]
    public void Locked_cards_keep_their_rolls_and_a_reroll_with_every_card_locked_or_the_gold_short_shakes_them_and_takes_nothing()
    {
        // Two costs in the purse: the strike takes one, which leaves enough for a single reroll.
        using var hall = Hall(rerolls: 1);
        Strike(hall);
        var cards = Cards(hall);
        // A right click locks; a click on a locked card unlocks it instead of choosing it.
        hall.Click(cards[0].GameObject, Engine.Input.MouseButton.Right);
        Assert.True(cards[0].IsLocked);
        hall.Click(cards[0].GameObject);
        Assert.False(cards[0].IsLocked);
        Assert.True(hall.Forge.upgradePanel!.ActiveSelf);
        // All three cards are unlocked at this point, so one click on each lock closes them all.
        foreach (var card in cards)
            hall.Click(card.lockImage!.GameObject);
        Assert.All(cards, card => Assert.True(card.IsLocked));

        double gold = hall.Main.GetCurrentGold();
        var rolls = Rolls(cards);
        hall.Click(Reroll(hall).GameObject);
        Assert.Equal(gold, hall.Main.GetCurrentGold());
        Assert.Equal(rolls, Rolls(cards));
        // A refused reroll shows itself only as a running tween on each card.
        Assert.All(cards, card => Assert.True(Tween.IsTweening(card.Transform)));

        // One card free: the one reroll paid leaves too little for a second.
        hall.Click(cards[1].lockImage!.GameObject);
        // Lets the shake run out before the next click. The same wait before the later refusal
        // makes sure the tween found there is a new one.
        hall.Wait(0.6);
        hall.Click(Reroll(hall).GameObject);
        // The last cost is spent on the middle card alone; the outer two are still locked and must
        // match their earlier rolls.
        Assert.Equal(0d, hall.Main.GetCurrentGold());
        Assert.Equal(rolls[0], (cards[0].ModIdentifier, cards[0].ModValue));
        Assert.Equal(rolls[2], (cards[2].ModIdentifier, cards[2].ModValue));
        var now = Rolls(cards);
        hall.Wait(0.6);
        hall.Click(Reroll(hall).GameObject);
        Assert.Equal(now, Rolls(cards));
        Assert.All(cards, card => Assert.True(Tween.IsTweening(card.Transform)));

        // In the guided first run the purse never stops a reroll: it empties.
        hall.Main.tutorialNumber = 1;
        hall.Wait(0.6);
        hall.Click(Reroll(hall).GameObject);
        // The purse was already at 0 and stays there, so the unaffordable reroll must not push it
        // below zero.
        Assert.Equal(0d, hall.Main.GetCurrentGold());
        Assert.Equal(now[0], (cards[0].ModIdentifier, cards[0].ModValue));
    }

    [Fact]
    public void The_cancel_puts_the_cards_away_and_reopening_rolls_three_new_unlocked_cards()
    {
        using var hall = Hall(rerolls: 1);
        Strike(hall);
        var cards = Cards(hall);
        // Locked on purpose before the cancel, so the check after reopening can show that the lock
        // was cleared.
        hall.Click(cards[0].lockImage!.GameObject);
        hall.ClickNamed("IconCancelForge");
        Assert.False(hall.Forge.upgradePanel!.ActiveSelf);
        Assert.Same(weapon, hall.Anvil.item);
        Strike(hall);
        Assert.True(hall.Forge.upgradePanel.ActiveSelf);
        Assert.All(cards, card => Assert.False(card.IsLocked));
        // Both strikes were paid in full from a purse of two costs, so the cancel gave no gold
        // back.
        Assert.Equal(0d, hall.Main.GetCurrentGold());
    }

    /// <summary>
    /// Null keys mean that the bow's own modifiers are expected, and a null heading means that the
    /// panel stays hidden. The order of the keys matters, because they are joined line by line.
    /// </summary>
    [Theory]
    [InlineData("rare", 0, MainManager.Biome.Forest, new[] { "Strength", "Speed", "resistPoison" }, "Forest")]
    [InlineData("mythic", 1, MainManager.Biome.Forest, null, "mythic")]
    [InlineData("rare", 0, MainManager.Biome.Basic, null, null)]
    public void The_obtainable_modifiers_list_the_biome_s_options_or_a_later_mythic_s_own(string rarity, int forgeLevel, MainManager.Biome biome, string[]? keys, string? heading)
    {
        using var hall = Hall(rarity, forgeLevel, biome);
        var panel = hall.Forge.upgradeInfoPanel!;
        Assert.Equal(heading is not null, panel.GameObject.ActiveSelf);
        if (heading is null)
            return;
        string text = panel.infoText!.Text;
        var expected = keys ?? [.. weapon!.statModifiers!.Keys];
        Assert.EndsWith(string.Join("\n", expected.Select(key => ClassesAndStatsTexts.Key(key).LocalizedOrKey())), text, StringComparison.Ordinal);
        // The heading comes from two text groups: the rarity name for a later mythic step,
        // otherwise the biome's name.
        Assert.Contains(heading == "mythic" ? ItemsTexts.Mythic.LocalizedOrKey() : BattlePreparationTexts.Key(heading).LocalizedOrKey(), text, StringComparison.Ordinal);
        // Off the anvil, and for an artifact, there is no list.
        hall.Anvil.UpdateItem(null);
        // The slot was emptied directly, so the forge is told to work out its state again before
        // the panel is checked.
        hall.Forge.ItemsChanged();
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Null(UpgradeInfoPanel.BuildInfoText(biome, ArtifactDatabase.Instance.GetArtifact("Arkenstone", "rare", true)));
    }

    [Fact]
    public void The_gem_names_the_forge_card_and_the_biome_in_its_colour_and_lists_the_biome_s_modifiers()
    {
        using var hall = Hall(biome: MainManager.Biome.Cave);
        Strike(hall);
        var gem = Cards(hall)[0].gemImage!.GetComponent<IconGemForge>()!;
        gem.ShowTooltip();
        string text = gem.TooltipText;
        // The check stops at the number sign, so the colour's digits are left open.
        Assert.StartsWith("<align=center><size=120%><line-height=80%><color=#", text, StringComparison.Ordinal);
        Assert.Contains(BattlePreparationTexts.ForgeCard.LocalizedOrKey() + "</size>\n" + BattlePreparationTexts.Key("Cave").LocalizedOrKey(), text, StringComparison.Ordinal);
        // The names must follow the order of the biome's option list, separated by commas and set
        // off by an empty line.
        Assert.EndsWith("\n\n" + string.Join(", ", ItemHelpers.statModifierOptionsForBiome[MainManager.Biome.Cave].Select(key => ClassesAndStatsTexts.Key(key).LocalizedOrKey())), text, StringComparison.Ordinal);
        Assert.Equal(EventCardFaces.Gem(MainManager.Biome.Cave), Cards(hall)[0].GemPicture);
    }
}
