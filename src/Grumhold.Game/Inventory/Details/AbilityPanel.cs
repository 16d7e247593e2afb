/*
 * Shows an ability view and answers the pointer over its tag links. A subclass builds the view in
 * UpdatePanel and passes it to Show, which fills the symbols, the text and the explanations;
 * Update then finds the link under the pointer and opens or hides its tooltip. With a gamepad
 * Update does nothing, and highlighting depends on calls to the public link methods.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

/// <summary>
/// What the basic-attack and ultimate panels share: the description text with its tag links, the
/// formula toggle, and the tag explanations (marked only with a gamepad, where no pointer shows which
/// tag is meant).
/// </summary>
public abstract class AbilityPanel : Behaviour, ILinkTooltipHost
{
    public SymbolAbility? symbolAbility;
    public SymbolTarget? symbolTarget;
    public TextLabel? textAbilityDescription;
    public TooltipInfo? tooltipInfo;

    protected readonly AbilityPanelTexts _texts = new();
    protected bool _showFormulas;
    protected Dwarf? _dwarf;
    /// <summary>
    /// The link last hovered, or -1 for none; HoverStep updates it by reference.
    /// </summary>
    protected int _currentLink = -1;
    protected IReadOnlyDictionary<string, string> _localizedTagInfo = new Dictionary<string, string>();

    public bool ShowFormulas => _showFormulas;

    /// <summary>Whether the sheet above lets the panel answer the pointer (its rename window closed).</summary>
    public Func<bool>? HoverAllowed;

    public abstract void UpdatePanel(Dwarf dwarf);

    public void ToggleFormulas()
    {
        // The formulas are part of the built text, so a toggle rebuilds the whole panel; before
        // any dwarf is set only the flag changes.
        _showFormulas = !_showFormulas;
        if (_dwarf is not null)
            UpdatePanel(_dwarf);
    }

    protected void Show(AbilityPanelView view, UiSpriteRef? abilitySprite)
    {
        // Replaced together with the description, since the ids of its links are looked up here.
        _localizedTagInfo = view.TagInfo;
        symbolTarget?.UpdateSymbol(SpriteSheets.TargetIndicator.IndexOf(view.TargetKind) is int t and >= 0 ? SpriteSheets.TargetIndicator.Entry(t) : null, view.TargetKind);
        symbolAbility?.UpdateSymbol(abilitySprite, view.AbilityText);
        if (textAbilityDescription is not null)
            textAbilityDescription.Text = view.Description;
    }

    protected override void Update()
    {
        // An unset HoverAllowed counts as permission, because null is not equal to false.
        if (textAbilityDescription is null || MainManager.CurrentControlScheme == EControlScheme.Gamepad || HoverAllowed?.Invoke() == false)
            return;
        // A hidden text reports -1, the same as a pointer over no link.
        int hit = textAbilityDescription.GameObject.ActiveInHierarchy ? textAbilityDescription.FindIntersectingLink(Input.MousePosition) : -1;
        var text = textAbilityDescription;
        LinkMarks.HoverStep(hit, ref _currentLink, () => ClearLinkHighlight(text), i => HighlightLink(text, i));
    }

    public void HighlightLink(TextLabel tmpText, int linkIndex)
    {
        ArgumentNullException.ThrowIfNull(tmpText);
        // An index outside the current links is ignored.
        if (linkIndex < 0 || linkIndex >= tmpText.Links.Count)
            return;
        var link = tmpText.Links[linkIndex];
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            tmpText.Text = LinkMarks.MarkTag(tmpText.Text, link);
        tooltipInfo?.GenerateTagInfoTooltip(link.Id, _localizedTagInfo.GetValueOrDefault(link.Id, ""));
    }

    public void ClearLinkHighlight(TextLabel tmpText)
    {
        ArgumentNullException.ThrowIfNull(tmpText);
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            tmpText.Text = LinkMarks.Clear(tmpText.Text);
        tooltipInfo?.HideTooltip();
    }
}
