using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// The running clan as plain lines, for the developer entries that save a run and continue it: a
/// continued run must print exactly what the saving run printed. Every line starts with "run", so a
/// script can pick them out of the log. Reading the next draws moves the generator on, so print last.
/// </summary>
public static class DevRunSummary
{
    /// <summary>How many of the generator's next draws the summary shows.</summary>
    public const int Draws = 5;

    public static IEnumerable<string> Lines(MainManager main, int slot)
    {
        var c = CultureInfo.InvariantCulture;
        string mode = SaveDataManager.Require().GetModeForClan();
        yield return string.Create(c,
            $"run slot={slot} mode={mode} level={main.level} gold={main.GetCurrentGold():R} raid={main.raidLevel} shop={main.shopTier} biome={main.currentBiome} difficulty={main.difficulty} battleMode={main.battleMode} season={main.season} dwarfID={main.dwarfID}");
        foreach (var dwarf in main.playerDwarfs)
            yield return DwarfLine("run.clan", dwarf);
        foreach (var dwarf in main.tavernDwarfs)
            yield return DwarfLine("run.tavern", dwarf);
        foreach (var item in main.playerItems)
            yield return ItemLine("run.item", item);
        foreach (var item in main.storageItems)
            yield return ItemLine("run.storage", item);
        foreach (var (type, states) in main.cardStates)
            yield return $"run.cards {type} {string.Join(" ", states)}";
        var draws = new string[Draws];
        for (int i = 0; i < Draws; i++)
            draws[i] = GameRandom.NextUInt().ToString(c);
        yield return "run.draws " + string.Join(" ", draws);
    }

    private static string DwarfLine(string prefix, Dwarf dwarf)
    {
        var worn = (dwarf.items ?? []).Where(slot => slot.Value is not null).Select(slot => slot.Key + ":" + slot.Value!.title);
        return string.Create(CultureInfo.InvariantCulture,
            $"{prefix} id={dwarf.id} name=\"{dwarf.name}\" level={dwarf.level} exp={dwarf.exp} color={dwarf.dwarfColor} face={dwarf.faceId} hair={dwarf.hairId} items=[{string.Join(", ", worn)}]");
    }

    private static string ItemLine(string prefix, Item item) =>
        string.Create(CultureInfo.InvariantCulture, $"{prefix} \"{item.title}\" rarity={item.rarity} type=\"{item.type}\" forge={item.forgeLevel}");
}
