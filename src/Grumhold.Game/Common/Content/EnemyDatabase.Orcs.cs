using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>
    /// Each ordinary kind's gear (equipment catalogue, in order), name and bounty. A bounty that
    /// replaces ignores what war gear added, so those kinds pay the same with or without it.
    /// </summary>
    private static readonly IReadOnlyDictionary<NormalOrc, (string[] Gear, string Name, int Bounty, bool Replaces)> NormalOrcKinds =
        new Dictionary<NormalOrc, (string[], string, int, bool)>
        {
            [NormalOrc.SpearOrc] = (["Wooden Spear"], "Spear Orc", 0, false),
            [NormalOrc.ArcherOrc] = (["Wooden Bow"], "Archer Orc", 0, false),
            [NormalOrc.BucklerOrc] = (["Wooden Spear", "Wooden Shield"], "Buckler Orc", 10, false),
            [NormalOrc.ShamanOrc] = (["Shamanic Mask", "Shamanic Staff", "Shamanic Shoulders"], "Shaman Orc", 80, true),
            [NormalOrc.CleaverOrc] = (["Cleaver"], "Cleaver Orc", 40, false),
            [NormalOrc.PikeOrc] = (["Pike"], "Pike Orc", 25, false),
            [NormalOrc.DefenderOrc] = (["Pike", "Reinforced Shield"], "Defender Orc", 40, false),
            [NormalOrc.FireMageOrc] = (["Black Mage Hood", "Black Mage Shoulders", "Orcish Staff of Fire"], "Fire Mage Orc", 125, true),
            [NormalOrc.BlackArcherOrc] = (["Dark Helmet", "Dark Quiver", "Dark Bow"], "Black Archer Orc", 125, true),
            [NormalOrc.ThunderMageOrc] = (["Black Mage Hood", "Black Mage Shoulders", "Orcish Staff of Thunder"], "Thunder Mage Orc", 150, true),
            [NormalOrc.BannerOrc] = (["Banner of Death"], "Banner Orc", 50, false),
            [NormalOrc.HammerOrc] = (["Orchammer"], "Hammer Orc", 60, false),
        };

    /// <summary>Each biome kind's gear (enemy catalogue, in order) and name; the ranger's quiver is drawn after these.</summary>
    private static readonly IReadOnlyDictionary<BiomeOrc, (string[] Gear, string Name)> BiomeOrcKinds =
        new Dictionary<BiomeOrc, (string[], string)>
        {
            [BiomeOrc.FrostOrc] = (["Orcish Staff of Frost", "White Orc Helmet", "White Orc Shoulders"], "Frost Orc"),
            [BiomeOrc.AxeOrc] = (["Skullsplitter", "Strong White Orc Helmet", "Strong White Orc Shoulders"], "Skullsplitter Orc"),
            [BiomeOrc.AcolyteOrc] = (["Acolyte Staff", "White Orc Helmet", "White Orc Shoulders"], "Acolyte Orc"),
            [BiomeOrc.FirefangOrc] = (["Firefang", "Burning Blade Dagger", "White Orc Helmet", "White Orc Shoulders"], "Firefang Orc"),
            [BiomeOrc.RangerOrc] = (["Bone Bow", "White Orc Helmet"], "Ranger Orc"),
        };

    /// <summary>An ordinary orc of that kind for a level: leather, war gear from level 15 on by a draw, the kind's gear, then levelled.</summary>
    public Dwarf GetNormalOrcForLevel(int lvl, NormalOrc normalOrc)
    {
        var orc = GetOrcBase(lvl);
        orc.id = (int)normalOrc;
        orc.bounty = 50;
        GiveItem(orc, "Leather Helmet");
        GiveItem(orc, "Leather Shoulders");

        float warGearChance = lvl switch
        {
            < 15 => 0f,
            < 20 => 0.25f,
            < 30 => 0.5f,
            < 50 => 0.75f,
            _ => 1f,
        };
        // Drawn at every level, so a card's later draws do not shift as the run passes level 15.
        if (GameRandom.Value < warGearChance)
        {
            GiveItem(orc, "Helmet of War");
            GiveItem(orc, "Shoulders of War");
            orc.bounty += 40;
        }

        if (NormalOrcKinds.TryGetValue(normalOrc, out var kind))
        {
            foreach (string title in kind.Gear)
                GiveItem(orc, title);
            if (normalOrc == NormalOrc.PikeOrc && lvl >= 50)
                GiveItem(orc, "Wooden Shield");
            orc.name = kind.Name;
            orc.bounty = kind.Replaces ? kind.Bounty : orc.bounty + kind.Bounty;
        }
        else
        {
            LogMissing("Normal Orc", (int)normalOrc);
        }
        AdjustOrcForLevel(orc, lvl);
        return orc;
    }

    /// <summary>A biome orc of that kind for a level: no leather and no war gear, enemy gear only, then levelled.</summary>
    public Dwarf GetBiomeOrcForLevel(int lvl, BiomeOrc biomeOrc)
    {
        var orc = GetOrcBase(lvl);
        orc.id = (int)biomeOrc;
        orc.bounty = 150;
        if (BiomeOrcKinds.TryGetValue(biomeOrc, out var kind))
        {
            foreach (string title in kind.Gear)
                GiveOrcItem(orc, title);
            if (biomeOrc == BiomeOrc.RangerOrc)
            {
                float r = GameRandom.Value;
                GiveOrcItem(orc, r < 0.25f ? "Dark Fire Quiver" : r < 0.5f ? "Dark Ice Quiver" : "Dark Poison Quiver");
            }
            orc.name = kind.Name;
        }
        else
        {
            LogMissing("Biome Orc", (int)biomeOrc);
        }
        AdjustOrcForLevel(orc, lvl);
        return orc;
    }
}
