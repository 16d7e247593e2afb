namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    private const int EliteBounty = 500;

    /// <summary>The "Elite Orc" (id 100): a dagger fighter with a second blade from level 26 and other artifacts from 99.</summary>
    public Dwarf GetEliteOrcForLevel(int lvl)
    {
        var orc = GetEliteOrcBase(lvl);
        GiveItem(orc, "Elite Helmet");
        GiveItem(orc, "Elite Shoulders");
        GiveItem(orc, "Elite Dagger");
        if (lvl >= 26)
            GiveItem(orc, "Elite Dirk");
        // Below 99 both slots hold a ring of its own: two rings, not one.
        bool late = lvl >= 99;
        orc.items[SlotKey.Artifact1] = Artifact(late ? "Pickaxe" : "Ring of Blood");
        orc.items[SlotKey.Artifact2] = Artifact(late ? "Poison Vial" : "Ring of Blood");
        return FinishElite(orc, lvl, 100, "Elite Orc");
    }

    /// <summary>The "Elite Orc Reaper" (id 101).</summary>
    public Dwarf GetEliteOrcReaperForLevel(int lvl)
    {
        var orc = GetEliteOrcBase(lvl);
        GiveItem(orc, "Elite Helmet");
        GiveItem(orc, "Elite Shoulders");
        GiveOrcItem(orc, "Orcish Crimson Scythe");
        orc.items[SlotKey.Artifact1] = Artifact("Tome of Insight");
        orc.items[SlotKey.Artifact2] = Artifact("Ring of Restoration");
        return FinishElite(orc, lvl, 101, "Elite Orc Reaper");
    }

    /// <summary>The "Elite Orc Warlock" (id 102).</summary>
    public Dwarf GetEliteOrcWarlockForLevel(int lvl)
    {
        var orc = GetEliteOrcBase(lvl);
        GiveOrcItem(orc, "Orcish Night Hood");
        GiveOrcItem(orc, "Orcish Night Shoulders");
        GiveOrcItem(orc, "Orcish Nightstaff");
        orc.items[SlotKey.Artifact1] = Artifact("Amulet of Warding");
        orc.items[SlotKey.Artifact2] = Artifact("Ring of Blood");
        return FinishElite(orc, lvl, 102, "Elite Orc Warlock");
    }

    /// <summary>Id, name and scaled bounty, then the levelling. Elite orcs carry no trait and drop nothing.</summary>
    private Dwarf FinishElite(Dwarf orc, int lvl, int id, string name)
    {
        orc.id = id;
        orc.name = name;
        orc.bounty = GetScaledBounty(EliteBounty);
        LevelUp(orc, GetEstimatedExpForLevel(lvl));
        return orc;
    }
}
