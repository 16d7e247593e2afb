using Grumhold.Game.Common;

namespace Grumhold.Game.RaidScene;

/// <summary>
/// The passives each raid's card lists, in the order shown: a key of the table "Raid" (which also
/// names the icon under the raid folder) and the numbers its description takes.
/// </summary>
public static class RaidPassives
{
    public static IReadOnlyList<(string Key, int[] Numbers)> Of(RaidTitle title) => title switch
    {
        RaidTitle.TrollCave => [("battlecry", [10, 25, 30]), ("cleave", [])],
        RaidTitle.TrollMountain or RaidTitle.TrollForest => [("battlecry", [8, 30, 30]), ("cleave", [])],
        RaidTitle.SpiderBlack => [("poison_domain", [6]), ("poison_fangs", []), ("arachnid", [5, 5])],
        RaidTitle.SpiderShadow or RaidTitle.SpiderTrinity => [("poison_domain", [6]), ("poison_fangs", []), ("arachnid", [5, 5])],
        RaidTitle.DragonFire => [("dragonstorm", []), ("stormbite", []), ("ashbringer", []), ("dragoncurse", [])],
        RaidTitle.DragonIce => [("dragonstorm", []), ("stormbite", []), ("frozentomb", [])],
        RaidTitle.DragonStorm => [("dragonstorm", []), ("stormbite", []), ("mirrorscales", []), ("manaburn", [])],
        RaidTitle.DemonForge => [("heat", []), ("disintegrate", [15]), ("living_flame", []), ("purging_flames", []), ("trial_by_fire", [30, 16])],
        _ => [],
    };

    /// <summary>Every key the cards use, once each, for the content check.</summary>
    public static IEnumerable<string> AllKeys() =>
        Enum.GetValues<RaidTitle>().SelectMany(t => Of(t).Select(p => p.Key)).Distinct(StringComparer.Ordinal);
}
