/*
 * Turns the contents of a unit's two artifact slots into battle values on its sheet.
 * CheckArtifacts first applies the effect keys the helper collects from the record, then registers
 * the title and use tokens slot by slot. Effects that are plain switches become text tokens in
 * specialItems, while amounts go into their own fields, many of them as fractions of one.
 * SetFromData calls this midway, once maximum mana and the single-target flag are known, because
 * two of the effects read them.
 */
using System.Globalization;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

public partial class DwarfStats
{
    /// <summary>Takes the artifacts' effect keys into the sheet, then the use tokens of both slots.</summary>
    public void CheckArtifacts(Dwarf dwarf)
    {
        var helpers = DwarfHelpers.Instance;
        var effects = helpers.GetSpecialStatsFromArtifacts(dwarf);
        if (effects.Count > 0)
            ApplyArtifactEffects(effects);
        // Slot order matters for twins: the first slot registers the title, and the second then
        // finds it in specialItems. A record without items passes null, which adds nothing.
        AddUseArtifacts(dwarf.items?.GetValueOrDefault(SlotKey.Artifact1));
        AddUseArtifacts(dwarf.items?.GetValueOrDefault(SlotKey.Artifact2));
    }

    /// <summary>
    /// The artifact's names and use tokens: one use adds "T", "T Consumable" and "T Use"; n uses add
    /// "T", "T Consumable" and "T 1 Use" to "T n Use". A second copy of a unique artifact adds nothing.
    /// </summary>
    public void AddUseArtifacts(Item? artifact)
    {
        if (artifact is null)
            return;
        string title = artifact.title;
        // The word must stand in capitals in the description. A null description counts as not
        // unique, so such a copy runs through the Add calls again.
        if (specialItems.Contains(title) && artifact.description?.Contains("UNIQUE", StringComparison.Ordinal) == true)
            return;
        // No stats or no "battleUses" key reads as 0, and then not even the title is registered.
        int uses = artifact.specialStats?.GetValueOrDefault("battleUses") ?? 0;
        if (uses <= 0)
            return;
        specialItems.Add(title);
        specialItems.Add(title + " Consumable");
        if (uses == 1)
        {
            specialItems.Add(title + " Use");
            return;
        }
        for (int i = 1; i <= uses; i++)
            specialItems.Add(UseToken(title, i));
    }

    /// <summary>The token of the n-th use of a numbered artifact: title, blank, n, " Use".</summary>
    public static string UseToken(string title, int useNumber) =>
        title + " " + useNumber.ToString(CultureInfo.InvariantCulture) + " Use";

    /// <summary>
    /// A key that is absent leaves its field as it was. Switch keys count by presence alone, so a
    /// value of 0 still turns them on. Amounts replace what the field held, except
    /// manaRestoreOnThunder, which adds up, and heartOfIron, where 0 means not set yet.
    /// </summary>
    private void ApplyArtifactEffects(OrderedDictionary<string, int> effects)
    {
        if (effects.ContainsKey("lightningRod"))
            specialItems.Add("Lightning Rod");
        if (effects.ContainsKey("immuneShock"))
            specialItems.Add("Shock Immunity");
        if (effects.ContainsKey("immuneBurn"))
            specialItems.Add("Burn Immunity");
        if (effects.TryGetValue("manaRestoreOnThunder", out int manaRestore))
            manaRestoreOnThunder += manaRestore;
        if (effects.TryGetValue("bockBeerHealPerc", out int bockBeer))
            bockBeerHealPerc = Percent(bockBeer);
        if (effects.ContainsKey("poisonVial"))
            specialItems.Add("Poison Vial");
        if (effects.TryGetValue("teslaCoil", out int teslaCoil))
        {
            specialItems.Add("Tesla Coil");
            teslaCoilDamageIncrease = Percent(teslaCoil);
        }
        if (effects.TryGetValue("darkCrystal", out int dark))
            darkCrystal = dark;
        if (effects.TryGetValue("holyCrystal", out int holy))
            holyCrystal = holy;
        if (effects.TryGetValue("oakenLog", out int oaken))
            oakenLog = oaken;
        // Besides storing the fraction, the orb fills the mana at once, so the maximum must be set
        // and the current mana zeroed before this runs.
        if (effects.TryGetValue("orbOfMana", out int orb))
        {
            orbOfMana = Percent(orb);
            _currentMana = _maxMana;
        }
        // The smaller cap of two is the stronger one.
        if (effects.TryGetValue("heartOfIron", out int heart) && (heartOfIron == 0 || heart < heartOfIron))
            heartOfIron = heart;
        if (effects.TryGetValue("scarabBrooch", out int scarab))
            scarabBrooch = Percent(scarab);
        if (effects.TryGetValue("chanceToWard", out int ward))
            chanceToWard = Percent(ward);
        if (effects.TryGetValue("dragonBacon", out int bacon))
            dragonBacon = bacon;
        if (effects.TryGetValue("ankh", out int ankh))
            ankhPower = ankh;
        if (effects.TryGetValue("chanceToWeb", out int web))
            chanceToWeb = Percent(web);
        if (effects.TryGetValue("webDamage", out int webHit))
            webDamage = Percent(webHit);
        if (effects.TryGetValue("poisonBurst", out int burst))
            poisonBurst = Percent(burst);
        if (effects.TryGetValue("chanceToBleedOnReflect", out int bleedOnReflect))
            chanceToBleedOnReflect = Percent(bleedOnReflect);
        if (effects.TryGetValue("blueberryAmount", out int blueberries))
            blueberryAmountMax = blueberries;
        if (effects.TryGetValue("hamHockAmount", out int hamHock))
            hamHockAmount = Percent(hamHock);
        if (effects.TryGetValue("chanceToDisintegrate", out int disintegrate))
        {
            chanceToDisintegrate = Percent(disintegrate);
            // Read here, so the flag must be set before the artifacts are checked. A value of 15
            // becomes 0.15 and then 0.3; nothing caps the result, so 60 ends at 1.2.
            if (isUltimateSingleTarget)
                chanceToDisintegrate = GameMath.Mul(chanceToDisintegrate, 2f);
        }
        if (effects.TryGetValue("bootsOfSpeed", out int boots))
            bootsOfSpeed = Percent(boots);
    }

    /// <summary>
    /// Divides as floats, so 15 gives 0.15 where whole-number division would give 0. The result is
    /// not clamped: 150 gives 1.5.
    /// </summary>
    private static float Percent(int value) => GameMath.Div(value, 100f);
}
