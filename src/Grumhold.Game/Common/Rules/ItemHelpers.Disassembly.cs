using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>The six ladder rarities, "normal" first: one mythril piece of each per lode.</summary>
    private static readonly string[] MythrilRarities = ["normal", "good", "rare", "epic", "legendary", "mythic"];

    /// <summary>
    /// The mythril pieces taking the item apart yields, one rarity name per piece. A lode yields one
    /// piece of each rarity per unit of its "mythrilAmount". Any other item may yield a spare "normal"
    /// piece off the anvil, then (above "normal") a "normal" piece and rolled pieces for the rest of its
    /// forge points; the rune circle's forge mythril raises every chance.
    /// </summary>
    public List<string> GetMythrilDropList(Item item, bool isOnAnvil)
    {
        var pieces = new List<string>();
        float gain = 1f + GameMath.Div(RuneCircleManager.GetOutOfCombatStat(OutOfCombatStat.forgeMythrilGained), 100f);

        if (item.title is "Mythril Motherlode" or "Mythril Lode")
        {
            // A lode without its amount (an old or damaged save) yields nothing rather than failing.
            int lodes = item.specialStats?.GetValueOrDefault("mythrilAmount") ?? 0;
            for (int i = 0; i < lodes; i++)
                pieces.AddRange(MythrilRarities);
            return pieces;
        }

        if (!isOnAnvil && GameRandom.Value < GameMath.Mul(0.5f, gain))
            pieces.Add("normal");
        if (item.rarity == "normal")
            return pieces;

        pieces.Add("normal");
        float chance = GameMath.Mul(0.25f, gain);
        for (int i = 1; i <= GetItemForgePoints(item) - 2; i++)
            pieces.Add(RollMythrilPiece(i, chance));
        return pieces;
    }

    /// <summary>
    /// Takes the item apart into mythril: the pieces are added to the run's stock and returned.
    /// The bucket and potions cannot be taken apart (null, nothing changes); removing the item is
    /// the caller's task.
    /// </summary>
    public List<string>? DisassembleItem(Item? item)
    {
        if (item is null || item.title == "Bucket" || item.type == "Consumable")
            return null;
        var run = MainManager.Require();
        var pieces = GetMythrilDropList(item, false);
        run.mythrilAmount ??= new(StringComparer.Ordinal);
        foreach (string rarity in pieces)
            run.mythrilAmount[rarity] = GameMath.SaturatingAdd(run.mythrilAmount.GetValueOrDefault(rarity), 1);
        return pieces;
    }

    /// <summary>
    /// Piece <paramref name="i"/> of a disassembly: the rarest rarity it may reach that passes its own
    /// draw, tested from the top down; "normal" when every test fails.
    /// </summary>
    private static string RollMythrilPiece(int i, float chance)
    {
        if (i == 4 && GameRandom.Value < chance)
            return "legendary";
        if (i >= 3 && GameRandom.Value < chance)
            return "epic";
        if (i >= 2 && GameRandom.Value < chance)
            return "rare";
        if (GameRandom.Value < chance)
            return "good";
        return "normal";
    }
}
