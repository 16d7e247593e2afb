using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Common;

public static partial class DwarfDatabase
{
    /// <summary>
    /// Frame of each trait, by title, in "abilities/icons_abilities_passive". The two random-trait
    /// placeholders share one frame.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> PassiveSpriteIndex =
        TitleTable<int>(
        [
            new("None", 0),
            new("Poison Arrows", 1),
            new("Poison Blade", 2),
            new("Ice Arrows", 3),
            new("Frost Blade", 4),
            new("Fire Arrows", 5),
            new("Burning Blade", 6),
            new("Berserker", 7),
            new("Sharp", 8),
            new("Born Defender", 9),
            new("Agile", 10),
            new("Fast Reflexes", 11),
            new("Bleeding Blade", 12),
            new("Mana Blade", 13),
            new("Hot Tempered", 14),
            new("Cold Blooded", 15),
            new("Static", 16),
            new("Quick Learner", 17),
            new("Wise", 18),
            new("Prodigy", 19),
            new("Retribution", 20),
            new("Thorns", 21),
            new("Epiphany", 22),
            new("Explosive Arrows", 23),
            new("Alcoholic", 24),
            new("Reckless", 25),
            new("Call of Thunder", 26),
            new("Call of Fire", 27),
            new("Call of Darkness", 28),
            new("Retaliation", 29),
            new("Heart of Darkness", 30),
            new("Heart of Fire", 31),
            new("Heart of Thunder", 32),
            new("Static Blade", 33),
            new("Random Passive Beastmaster", 34),
            new("Random Passive Cannoneer", 34),
            new("Corrosive Shells", 35),
            new("Disruptor Shells", 36),
            new("Explosive Shells", 37),
            new("Galvanic Shells", 38),
            new("Incendiary Shells", 39),
            new("Shattering Shells", 40),
            new("Shrapnel Shells", 41),
            new("Subzero Shells", 42),
            new("Rimu Harvest", 43),
        ]);

    /// <summary>
    /// Frame of each debuff's icon in "icons_ui/debuff_symbols". <see cref="StatusHandler.Debuff.None"/>
    /// and <see cref="StatusHandler.Debuff.FrozenTomb"/> have no entry and show no icon.
    /// </summary>
    public static readonly IReadOnlyDictionary<StatusHandler.Debuff, int> DEBUFF_SPRITE_NUM =
        Table(new OrderedDictionary<StatusHandler.Debuff, int>
        {
            [StatusHandler.Debuff.Poisoned] = 0,
            [StatusHandler.Debuff.Feared] = 1,
            [StatusHandler.Debuff.Bleeding] = 2,
            [StatusHandler.Debuff.Burning] = 3,
            [StatusHandler.Debuff.Frozen] = 4,
            [StatusHandler.Debuff.Chilled] = 5,
            [StatusHandler.Debuff.Shocked] = 6,
            [StatusHandler.Debuff.Arrow] = 7,
            [StatusHandler.Debuff.Silenced] = 8,
            [StatusHandler.Debuff.Pinned] = 9,
            [StatusHandler.Debuff.Fractured] = 10,
        });
}
