/*
 * Shows one figure or icon of an ability panel and routes its clicks by symbolFunction. The panel
 * pushes pictures and captions in through UpdateSymbol, while clicks go up to the DetailsScript
 * found among the parents, which toggles the formulas.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.Inventory;

/// <summary>
/// A symbol of an ability panel: its picture and caption, and a tooltip from its function's
/// "_DESCRIPTION" text. The ability icons' functions toggle their panel's formulas.
/// </summary>
public sealed class SymbolAbility : IconButton
{
    /// <summary>
    /// Both names are also text key stems: this one leads to "TOGGLE_BASIC_FORMULA_DESCRIPTION" for
    /// the tooltip.
    /// </summary>
    public const string ToggleBasicFormula = "TOGGLE_BASIC_FORMULA";
    public const string ToggleUltimateFormula = "TOGGLE_ULTIMATE_FORMULA";

    public string symbolFunction = "";
    public TextLabel? _abilityNameText;
    public Image? _abilityImage;
    public DetailsScript? _detailsScript;

    protected override void Awake()
    {
        base.Awake();
        Fetch();
    }

    private void Fetch()
    {
        // References that are already set are kept; only missing ones are looked up, the caption
        // also among inactive children.
        _abilityImage ??= GameObject.GetComponent<Image>();
        _abilityNameText ??= GameObject.GetComponentInChildren<TextLabel>(true);
        _detailsScript ??= GetComponentInParent<DetailsScript>();
    }

    public void UpdateSymbol(UiSpriteRef? sprite, string abilityText)
    {
        // A panel may update the symbol before its Awake has run, so the references are fetched on
        // demand.
        if (_abilityImage is null)
            Fetch();
        TooltipAbilityIcons.Show(_abilityImage, sprite);
        if (_abilityNameText is not null)
            _abilityNameText.Text = abilityText;
    }

    protected override void CreateTooltipText()
    {
        if (symbolFunction.Length == 0)
            return;
        string key = symbolFunction + "_DESCRIPTION";
        // The gamepad wording is optional: where none exists for the key, the general text is
        // used.
        var text = MainManager.CurrentControlScheme == EControlScheme.Gamepad && SwitchTexts.Key(key).Exists() ? SwitchTexts.Key(key) : BattlePreparationTexts.Key(key);
        _tooltipText = text.LocalizedOrKey();
    }

    protected override void SymbolClicked()
    {
        // With any other function, a click does nothing.
        if (symbolFunction == ToggleBasicFormula)
            _detailsScript?.ToggleAutoAttackFormulas();
        else if (symbolFunction == ToggleUltimateFormula)
            _detailsScript?.ToggleUltimateFormulas();
    }

    protected override void SymbolLongPressed() => ShowTooltip();
}
