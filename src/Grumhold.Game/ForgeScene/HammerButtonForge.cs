using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// The hammer: outlined green when the forge can strike, red when not, with the result key's text as its
/// tooltip and the gold it costs beside it. A click strikes; a refusal shows its key as a message.
/// </summary>
public sealed class HammerButtonForge : HammerCostButton
{
    public static readonly Color Ready = new(0f, 1f, 0f, 1f);
    public static readonly Color Refused = new(1f, 0f, 0f, 1f);

    public UISymbol? _uISymbol;

    private bool _canForge;
    private string _reason = "FORGE_NO_ITEM_PLACED";

    public bool CanForge => _canForge;

    public string Reason => _reason;

    /// <summary>The rim's colour, green or red; the builder's rim shows it.</summary>
    public Color OutlineColor => _canForge ? Ready : Refused;

    public void ForgeConfigurationChanged(bool canForge, string reasonString)
    {
        _canForge = canForge;
        _reason = reasonString ?? "";
        _uISymbol?.SetOutlineColor(OutlineColor);
        _uISymbol?.SetOutlineActive();
        CreateTooltipText();
    }

    protected override void CreateTooltipText()
    {
        _tooltipText = _reason switch
        {
            "FORGE_REFORGE_SUCCESS" => ReforgeChanceText(),
            "FORGE_DISASSEMBLE_SUCCESS" => string.Format(System.Globalization.CultureInfo.InvariantCulture,
                PadWording.Choose(BattlePreparationTexts.ForgeDisassembleSuccess, SwitchTexts.ForgeDisassembleSuccess).LocalizedOrKey(),
                ForgeManager.Instance?.GetMythrilAmountFromDisassembly() ?? 0),
            "FORGE_UPGRADE_SUCCESS" => PadWording.Choose(BattlePreparationTexts.ForgeUpgradeSuccess, SwitchTexts.ForgeUpgradeSuccess).LocalizedOrKey(),
            "FORGE_NOT_ENOUGH_GOLD" or "FORGE_NOT_ENOUGH_INGREDIENTS" or "FORGE_NO_ITEM_PLACED" or "FORGE_WRONG_CONFIGURATION"
                => BattlePreparationTexts.Key(_reason).LocalizedOrKey(),
            _ => BattlePreparationTexts.Key("INFO_MESSAGE_CANNOT_DO_THAT").LocalizedOrKey(),
        };
    }

    /// <summary>The higher rarity a reforge may give, in its colour, and its chance rounded up to a whole percent.</summary>
    public static string ReforgeChanceText()
    {
        if (ForgeManager.Instance is not { } forge)
            return "";
        var (_, higher, chance) = forge.GetReforgeRarities();
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, BattlePreparationTexts.ReforgeInfo.LocalizedOrKey(),
            TooltipInfoForge.ColouredRarity(higher), ChancePercent(chance));
    }

    /// <summary>A chance as the whole percent shown to the player, rounded up.</summary>
    public static int ChancePercent(float chance) => (int)MathF.Ceiling(chance * 100f);

    protected override void SymbolClicked()
    {
        if (ForgeManager.Instance is not { } forge)
            return;
        string key = forge.HammerButton(true);
        if (!key.Contains("SUCCESS", StringComparison.Ordinal))
            InfoMessageManager.Instance?.ShowInfoMessage(key, GameObject);
        tooltip?.GameObject.SetActive(false);
        _isHovering = false;
        _hoverTime = 0f;
    }

    public override Selectable? FindSelectableOnDown()
    {
        var places = ForgeManager.Instance?.uIInventoryStorage?.InstantiatedSelectables;
        int last = UIInventory.LastSelectedInventorySlotId;
        return places is not null && last >= 0 && last < places.Count ? places[last] : base.FindSelectableOnDown();
    }
}
