using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>A kind outside the table pays this much per level.</summary>
    private const int UnknownRareOrcMultiplier = 80;

    /// <summary>
    /// Each rare kind's gear in order (enemy pieces marked), the title of what it drops (null: drawn
    /// between "Solstice" and "Equinox") and its bounty per level.
    /// </summary>
    private static readonly IReadOnlyDictionary<RareOrc, ((string Title, bool Enemy)[] Gear, string? Loot, int PerLevel)> RareOrcKinds =
        new Dictionary<RareOrc, ((string, bool)[], string?, int)>
        {
            [RareOrc.HealingRain] = ([E("Shamanic Rain Staff"), I("Shamanic Mask"), I("Shamanic Shoulders")], "Staff of Water", 50),
            [RareOrc.Barrier] = ([E("Reinforced Barrier Shield"), E("Sharp Pike"), I("Helmet of War"), I("Elite Shoulders")], "Bastion", 80),
            [RareOrc.PiercingArrow] = ([E("Dark Piercing Bow"), E("Dark Poison Quiver"), I("Elite Helmet")], "Bow of the Sun Archer", 80),
            [RareOrc.StaggeringShot] = ([E("Dark Staggering Bow"), E("Dark Ice Quiver"), I("Helmet of War")], "Moonlight Bow", 80),
            [RareOrc.Bloodseeker] = ([I("Elite Dagger"), E("Elite Poison Dirk"), I("Elite Helmet"), I("Elite Shoulders")], "White Death", 80),
            [RareOrc.Tornado] = ([E("Orcish Tornado Staff"), I("Black Mage Hood"), I("Black Mage Shoulders")], "Staff of Thunder", 120),
            [RareOrc.Earthquake] = ([E("Orcish Worldbreaker"), I("Elite Helmet"), I("Elite Shoulders")], "Worldbreaker", 80),
            [RareOrc.Pyromaniac] = ([E("Orcish Pyro Staff"), I("Black Mage Hood"), I("Black Mage Shoulders")], "Serpent Staff", 100),
            [RareOrc.Eruption] = ([E("Orcish Eruption Staff"), I("Black Mage Hood"), I("Black Mage Shoulders")], "Staff of Fire", 100),
            [RareOrc.VoidSlash] = ([I("Void Sword"), I("Helmet of War"), I("Elite Shoulders")], "Void Sword", 200),
            [RareOrc.Blizzard] = ([E("Orcish Staff of Winter"), E("White Orc Helmet"), E("White Orc Shoulders")], "Winter", 200),
            [RareOrc.ChakramThrow] = ([I("Solstice"), I("Equinox"), E("White Orc Helmet"), E("White Orc Shoulders")], null, 150),
            [RareOrc.Shieldwall] = ([I("Reinforced Shield"), E("Sharp Pike"), I("Helmet of War"), I("Elite Shoulders")], "Bulwark", 80),
            [RareOrc.CommandCharge] = ([I("Centurion Banner"), I("Elite Helmet"), I("Elite Shoulders")], "Centurion Banner", 80),
            [RareOrc.Kugelblitz] = ([I("Stormforge"), I("Black Mage Hood"), I("Black Mage Shoulders")], "Stormforge", 80),
            [RareOrc.ChainHeal] = ([I("Oakenrod"), I("Shamanic Mask"), I("Shamanic Shoulders")], "Oakenrod", 80),
        };

    /// <summary>
    /// A rare orc of that kind for a level: a personal name and title, the kind's gear and loot, two
    /// orc artifacts and a random trait, levelled; its bounty follows the level it ends at.
    /// </summary>
    public Dwarf GetRareOrcForLevel(int lvl, RareOrc rareOrc)
    {
        var orc = GetRareOrcBase(lvl);
        string title = OrcTitles[GameRandom.Range(0, OrcTitles.Count)];
        orc.id = orc.typeID = 151 + (int)rareOrc;

        int perLevel = UnknownRareOrcMultiplier;
        if (RareOrcKinds.TryGetValue(rareOrc, out var kind))
        {
            foreach (var (itemTitle, enemy) in kind.Gear)
            {
                if (enemy)
                    GiveOrcItem(orc, itemTitle);
                else
                    GiveItem(orc, itemTitle);
            }
            // The chakram thrower's drop is drawn only after all four pieces are requested.
            string loot = kind.Loot ?? (GameRandom.Value < 0.5f ? "Solstice" : "Equinox");
            orc.lootItem = Loot(loot);
            perLevel = kind.PerLevel;
        }
        else
        {
            LogMissing("Rare Orc", (int)rareOrc);
        }

        orc.name = OrcNames[GameRandom.Range(0, OrcNames.Count)] + " " + title;
        GiveOrcArtifacts(orc, lvl);
        orc.items[SlotKey.Passive] = Traits.GetRandomPassiveItem();
        LevelUp(orc, GetEstimatedExpForLevel(lvl));
        orc.bounty = GetScaledBounty(GameMath.ClampToInt((long)orc.level * perLevel));
        return orc;
    }

    private static (string, bool) E(string title) => (title, true);

    private static (string, bool) I(string title) => (title, false);
}
