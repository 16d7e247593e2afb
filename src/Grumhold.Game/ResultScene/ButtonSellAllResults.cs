using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

/// <summary>Sells all uncollected loot; shown only after a won orc battle that listed items.</summary>
public sealed class ButtonSellAllResults : Behaviour
{
    public LootLayoutCreator? lootLayoutCreator;

    // The loot area was built in the creation phase; whether there is anything to sell is known now.
    protected override void Start()
    {
        if (BulkButtons.Hidden(lootLayoutCreator, needsForge: false))
            GameObject.SetActive(false);
    }

    public void SymbolClicked() => lootLayoutCreator?.SellAllButton();

    public string CreateTooltipText() => BulkButtons.Description(BattleResultsTexts.SellAllDescription, SwitchTexts.SellAllDescription);
}

/// <summary>Disassembles all uncollected loot; like sell all, and only once the forge is unlocked.</summary>
public sealed class ButtonDisassembleAllResults : Behaviour
{
    public LootLayoutCreator? lootLayoutCreator;

    protected override void Start()
    {
        if (BulkButtons.Hidden(lootLayoutCreator, needsForge: true))
            GameObject.SetActive(false);
    }

    public void SymbolClicked() => lootLayoutCreator?.DisassembleAllButton();

    public string CreateTooltipText() => BulkButtons.Description(BattleResultsTexts.DisassembleAllDescription, SwitchTexts.DisassembleAllDescription);
}

internal static class BulkButtons
{
    /// <summary>Raids, Endless battles and brawls never offer the bulk actions, nor does a battle without items.</summary>
    public static bool Hidden(LootLayoutCreator? loot, bool needsForge) =>
        loot is null || loot.isLootEmpty || MainManager.Require().battleType != MainManager.BattleType.Orc
        || (needsForge && !HallTable.Forge.IsUnlocked);

    /// <summary>The hover text; a gamepad player reads the pad's wording.</summary>
    public static string Description(TextKey keyboard, TextKey pad) =>
        (MainManager.CurrentControlScheme == EControlScheme.Gamepad ? pad : keyboard).Localized();
}
