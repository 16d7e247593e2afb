using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// The row of dwarf panels on the results screen. While it creates them it applies the battle to each
/// dwarf that took part: the Phoenix Feather's revival, experience and level-ups, gold from level-up
/// artifacts, lifetime statistics, stat growth and the growth of the artifacts that grow with their
/// bearer. All of it is done in the screen's creation phase, before the opening step saves the run.
/// </summary>
public sealed partial class LayoutCreator : Behaviour
{
    /// <summary>The template path of one dwarf panel; a <see cref="DwarfItem"/> sits in its children.</summary>
    public string dwarfPanelPrefab = ResultTemplates.DwarfPanel;

    /// <summary>The panels made, in participant order.</summary>
    public List<DwarfItem> Panels { get; } = [];

    protected override void Awake()
    {
        var main = MainManager.Require();
        var helpers = DwarfHelpers.Instance;
        // Ties keep the clan's order: the sort is stable.
        var participants = main.playerDwarfs.OrderBy(dwarf => dwarf.position).Take(main.GetNumParticipatingDwarves()).ToList();
        // Taken once, before anyone is revived: on game over nobody stands up again.
        bool gameOver = main.isGameOver();
        double exp = ResultOutcomes.BattleExp(main);

        foreach (var dwarf in participants)
        {
            var panel = EngineCore.RequireCurrent().Templates.Instantiate(dwarfPanelPrefab, Transform);
            var dwarfItem = panel.GetComponentInChildren<DwarfItem>(true)
                ?? throw new InvalidOperationException("The dwarf panel template has no " + nameof(DwarfItem) + ".");
            var battleStats = StatsOf(main, dwarf);
            dwarfItem.battleStats = battleStats;
            ApplyBattle(main, helpers, dwarf, dwarfItem, battleStats, gameOver, exp);
            dwarfItem.UpdateDwarf(dwarf);
            Panels.Add(dwarfItem);
        }
        FitRow(Panels.Count);
    }

    // A full clan is wider than the screen: the row shrinks until every panel fits side by side.
    private void FitRow(int count)
    {
        if (GameObject.GetComponent<RectTransform>() is not { } row || count == 0)
            return;
        var spacing = GameObject.GetComponent<HorizontalLayoutGroup>()?.Spacing ?? 0f;
        float panel = Panels[0].Transform.Parent?.GetComponent<RectTransform>()?.SizeDelta.X ?? 0f;
        float needed = count * panel + (count - 1) * spacing;
        if (needed <= row.SizeDelta.X || needed <= 0f)
            return;
        float scale = row.SizeDelta.X / needed;
        row.SizeDelta = row.SizeDelta with { X = needed };
        row.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }

    private void ApplyBattle(MainManager main, DwarfHelpers helpers, Dwarf dwarf, DwarfItem dwarfItem,
        OrderedDictionary<string, double> battleStats, bool gameOver, double exp)
    {
        var arkenstone = helpers.GetArtifact(dwarf, "Arkenstone");
        var amulet = helpers.GetArtifact(dwarf, "Amulet of Warding");
        var ring = helpers.GetArtifact(dwarf, "Black Lotus Ring");
        ring?.InitChecksum();

        if (dwarf.hasFallen)
        {
            dwarfItem.battleDeath = main.battleDeaths.GetValueOrDefault(dwarf.id);
            MainManager.PlatformHandler?.UpdateOnlineStats("deathsDwarves", 1);
            if (arkenstone is not null)
                AdjustArkenstoneStatIncrease(arkenstone, 0.9f);
        }

        if (!gameOver)
        {
            bool fell = dwarf.hasFallen;
            if (fell && dwarf.Revive())
                UseFeather(helpers, dwarf, battleStats);
            if (exp > 0d)
            {
                if (ring is not null && ring.statModifiers.GetValueOrDefault("battleEssence") > 0)
                    battleStats["Black Lotus Ring"] = 1;
                if (arkenstone is not null)
                    battleStats["Arkenstone"] = 1;
            }
        }

        int battleExp = GameMath.TruncateToInt(exp);
        int levelUps = dwarf.GainExpBattle(battleExp);
        if (exp > 0d && dwarf.items.GetValueOrDefault(SlotKey.Passive)?.title == "Quick Learner")
        {
            int extra = GameMath.TruncateToInt(battleStats.GetValueOrDefault("kills"));
            levelUps += dwarf.GainExp(extra);
            main.AddBeerExp(extra);
        }
        battleStats["levelUps"] = levelUps;
        GrantGoldFromArtifact(dwarf.items.GetValueOrDefault(SlotKey.Artifact1), dwarf, levelUps);
        GrantGoldFromArtifact(dwarf.items.GetValueOrDefault(SlotKey.Artifact2), dwarf, levelUps);
        dwarf.UpdateBattleStats(battleStats);
        dwarf.GrantStatGrowth(helpers.GetStatIncreaseFromLastBattle(dwarf, battleStats, false));

        if (exp > 0d && !dwarf.hasFallen && !dwarf.wasRevived)
        {
            if (arkenstone is not null)
                arkenstone.GrantStatGrowth(GetArkenstoneStatIncrease(dwarf, battleStats));
            if (amulet is not null)
                GrowAmulet(amulet, battleStats);
            if (ring is not null)
                GrowRing(ring);
        }
        else if (ring is not null)
        {
            // The essence of a battle the bearer did not stand through is lost.
            ring.statModifiers["battleEssence"] = 0;
            ring.InitChecksum();
        }
    }

    /// <summary>
    /// The dwarf's record of the battle. A dwarf the battle kept no record for gets an empty one with no
    /// kills, so it still counts as a battle's record (not a preview's) when its growth is worked out.
    /// </summary>
    private static OrderedDictionary<string, double> StatsOf(MainManager main, Dwarf dwarf)
    {
        if (main.battleStats.GetValueOrDefault(dwarf.id) is { } stats)
            return stats;
        var empty = new OrderedDictionary<string, double>(StringComparer.Ordinal) { ["kills"] = 0d };
        main.battleStats[dwarf.id] = empty;
        return empty;
    }

    /// <summary>A revival uses one of the feather's uses; a feather without a count of uses burns at once.</summary>
    private static void UseFeather(DwarfHelpers helpers, Dwarf dwarf, OrderedDictionary<string, double> battleStats)
    {
        battleStats["Phoenix Feather"] = 1;
        var feather = helpers.GetArtifact(dwarf, "Phoenix Feather");
        if (feather is null)
            return;
        if (feather.statModifiers.TryGetValue("remainingUses", out int uses))
        {
            feather.statModifiers["remainingUses"] = uses - 1;
            feather.InitChecksum();
            if (uses - 1 <= 0)
                helpers.RemoveItemFromDwarf(dwarf, feather);
        }
        else
        {
            helpers.RemoveItemFromDwarf(dwarf, feather);
        }
    }
}
