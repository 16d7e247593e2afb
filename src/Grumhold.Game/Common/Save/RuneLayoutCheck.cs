using System.Globalization;
using Grumhold.Game.RuneCircleScene;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Common;

/// <summary>
/// Whether a rune circle read from a data string or a loadout file is one the board can hold: every arm,
/// slot and placed rune the board has and nothing else, each within its bounds, each rune one of the
/// catalogue's that fits its slot, each level and profession on arms that reach it, and invested points
/// equal to what that layout costs. Strings travel between players and files can be edited, so nothing
/// of such a record is used before this has passed it, and its runes are then the catalogue's own.
/// </summary>
internal static class RuneLayoutCheck
{
    // The catalogue's definitions by type and title, every rune the game can hand out (the battlerune
    // one included: whether the player may use it is a question of ownership, asked later).
    private static readonly Dictionary<(RuneType Type, string Title), (Rune Definition, bool Tier3Only)> Catalogue = BuildCatalogue();

    private static Dictionary<(RuneType, string), (Rune, bool)> BuildCatalogue()
    {
        var catalogue = new Dictionary<(RuneType, string), (Rune, bool)>();
        foreach (var rune in RuneDatabase.AllTierDefinitions(withArmageddon: true))
            catalogue.TryAdd((rune.runeType, rune.title), (rune, false));
        foreach (var rune in RuneDatabase.Tier3Definitions())
            catalogue.TryAdd((rune.runeType, rune.title), (rune, true));
        return catalogue;
    }

    /// <summary>What makes the layout one the board cannot hold, or none when it can; its points are <see cref="PriceProblem"/>'s.</summary>
    public static string? Problem(SlotRuneData data)
    {
        if (data.runeArmInvestments is not { } arms || data.investedRuneSlotPoints is not { } levels
            || data.activeRunes is not { } placed || data.professionsUnlocked is not { } professions)
            return "a part of the circle is missing";

        if (arms.Count != RuneBoard.Arms.Count || !RuneBoard.Arms.All(arm => arms.ContainsKey(arm.Property)))
            return "the arms are not the board's eight";
        foreach (var (arm, points) in arms)
        {
            if (points is < 0 or > RuneBoard.MaxArmPoints)
                return $"the arm {arm} holds {N(points)} points";
        }

        if (levels.Count != RuneBoard.Slots.Count || placed.Count != RuneBoard.Slots.Count)
            return "the slots are not the board's " + N(RuneBoard.Slots.Count);
        var uniques = new HashSet<string>(StringComparer.Ordinal);
        foreach (var slot in RuneBoard.Slots)
        {
            if (!levels.TryGetValue(slot.Id, out int level) || !placed.TryGetValue(slot.Id, out var rune))
                return $"the slot {N(slot.Id)} is missing";
            if (level is < 0 or > RuneBoard.MaxSlotLevel)
                return $"the slot {N(slot.Id)} is at level {N(level)}";
            if (level > 0 && arms[slot.Arm] < slot.RequiredRunePoints)
                return $"the slot {N(slot.Id)} has levels its arm does not reach";
            if (rune is not null && RuneProblem(rune, slot) is { } problem)
                return $"the rune in slot {N(slot.Id)} {problem}";
            if (rune is { isUnique: true } && !uniques.Add(rune.title))
                return $"the unique rune {rune.title} is placed twice";
        }

        foreach (var (profession, unlocked) in professions)
        {
            var row = RuneBoard.Professions.FirstOrDefault(candidate => candidate.Profession == profession);
            if (row is null)
                return $"{profession} is no profession of the circle";
            if (unlocked && (arms[row.Arm1] < RuneBoard.MaxArmPoints || arms[row.Arm2] < RuneBoard.MaxArmPoints))
                return $"{profession} is unlocked without both its arms full";
        }

        return null;
    }

    /// <summary>
    /// For a layout <see cref="Problem"/> passed: why its invested points are not what it cost, or none.
    /// Points that match their layout cannot be refunded into more than was paid.
    /// </summary>
    public static string? PriceProblem(SlotRuneData data)
    {
        if (data.investedRunePoints < 0)
            return "the invested points are negative";
        int price = Price(data);
        return price == data.investedRunePoints ? null : $"the layout costs {N(price)} points, not the {N(data.investedRunePoints)} it claims";
    }

    /// <summary>What the layout cost on this board; the layout has passed the shape checks of <see cref="Problem"/>.</summary>
    public static int Price(SlotRuneData data) => RuneBoard.LayoutPrice(
        data.runeArmInvestments.Values.Sum(),
        RuneBoard.Slots.Select(slot => (slot.Tier, data.investedRuneSlotPoints[slot.Id])),
        data.professionsUnlocked.Count(entry => entry.Value));

    /// <summary>
    /// Makes a layout that passed <see cref="Problem"/> the game's own: each placed rune a fresh copy of
    /// its catalogue definition at its tier and binding (no value of the text survives), the placed runes
    /// in a map of their own, and nothing of the account's or the slot's (owned runes, an inheritance item,
    /// spare points) taken from it.
    /// </summary>
    public static void Rebuild(SlotRuneData data)
    {
        var placed = new OrderedDictionary<int, Rune?>();
        foreach (var (position, rune) in data.activeRunes)
        {
            placed[position] = rune is null ? null : new Rune(Catalogue[(rune.runeType, rune.title)].Definition)
            {
                tier = rune.tier,
                damageType = rune.damageType,
                profession = rune.profession,
                placementPosition = position,
            };
        }
        data.activeRunes = placed;
        data.inventoryRunes = [];
        data.inheritanceItems = [];
        data.availableRunePoints = 0;
    }

    /// <summary>Why the rune is none the catalogue has for that slot, or none when it is.</summary>
    private static string? RuneProblem(Rune rune, RuneBoard.SlotRow slot)
    {
        if (rune.title is null || !Catalogue.TryGetValue((rune.runeType, rune.title), out var entry))
            return "is no rune of the catalogue";
        if (rune.runeType != slot.Type || rune.tier != slot.Tier || (entry.Tier3Only && rune.tier != 3))
            return $"does not fit a tier {N(slot.Tier)} {slot.Type} slot";
        if (!BindingFits(entry.Definition, rune.damageType, rune.profession))
            return $"is bound in a way the catalogue never binds {rune.title}";
        return null;
    }

    // A specific rune keeps its own binding; any other is unbound or bound to one element or one
    // profession, as its kind allows, from the lists a draw or a variant picks from.
    private static bool BindingFits(Rune definition, DamageType damageType, Profession profession)
    {
        bool element = profession == Profession.All && RuneDatabase.POSSIBLE_DIRECT_DAMAGE_TYPES.Contains(damageType);
        bool bound = damageType == DamageType.All && RuneDatabase.POSSIBLE_PROFESSIONS.Contains(profession);
        return definition.runeSubType switch
        {
            RuneSubType.Specific => damageType == definition.damageType && profession == definition.profession,
            RuneSubType.DamageType => element,
            RuneSubType.Profession => bound,
            _ => element || bound,
        };
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
