using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// What the clan screen's buttons share: a tooltip in the clan tooltip (none for an empty text), Enter
/// on a selected button presses it as A does, and a button of a banner knows its banner and lifts it
/// while the keys or the pad select the button.
/// </summary>
public abstract class ClanIconButton : IconButton, ISubmitHandler
{
    /// <summary>The clan tooltip this button explains itself in; none for a button without a tooltip.</summary>
    public TooltipClanInfo? clanTooltip;

    protected BannerSlot? Banner { get; private set; }

    /// <summary>The tooltip's text; empty for none.</summary>
    protected virtual TextKey? TooltipKey => null;

    // In place of the selectable's own creation work: these buttons carry no controller glyph.
    protected override void Awake()
    {
        Banner = GameObject.GetComponentInParent<BannerSlot>();
        hoverActivationTime = 0.5f;
    }

    protected override void CreateTooltipText() => _tooltipText = TooltipKey?.Localized() ?? "";

    public override void ShowTooltip()
    {
        if (_tooltipText.Length > 0)
            clanTooltip?.GenerateFormationInfoTooltip(TooltipBody());
    }

    /// <summary>The tooltip as shown; by default its text.</summary>
    protected virtual string TooltipBody() => _tooltipText;

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        clanTooltip?.Hide();
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        clanTooltip?.Hide();
        base.OnPointerClick(eventData);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (eventData is not PointerEventData)
            Banner?.SetSelected(true);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        clanTooltip?.Hide();
        if (Banner is { IsSelected: true })
            Banner.SetSelected(false);
    }

    /// <summary>Presses the button as a click does.</summary>
    public void Press() => SymbolClicked();

    // The keyboard's submit on a selected button; the gamepad's is the selectable's own release.
    public void OnSubmit(BaseEventData eventData)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad && IsInteractable())
            SymbolClicked();
    }
}

/// <summary>Chooses its banner: continues the running clan or founds a new one.</summary>
public sealed class ButtonSelectClan : ClanIconButton
{
    protected override void SymbolClicked() => Banner?.StartGameButton();
}

/// <summary>Opens its banner's rune circle; shown only once the account has the hall "runes".</summary>
public sealed class ButtonRunesClan : ClanIconButton
{
    protected override TextKey? TooltipKey => MainMenuTexts.RuneInfo;

    protected override void Awake()
    {
        base.Awake();
        GameObject.SetActive(HallTable.IsUnlocked(HallTable.RuneCircle.Id!));
    }

    protected override string TooltipBody() => _tooltipText + "\n\n" + MainMenuTexts.SkillsInfo.Localized();

    protected override void SymbolClicked() => Banner?.SkillButton();
}

/// <summary>Renames its banner's clan.</summary>
public sealed class ButtonRenameClan : ClanIconButton
{
    protected override TextKey? TooltipKey => MainMenuTexts.RenameInfo;

    protected override void SymbolClicked() => Banner?.RenameClanButton();
}

/// <summary>Asks whether to retire its banner's running clan.</summary>
public sealed class ButtonRetireClan : ClanIconButton
{
    protected override void SymbolClicked() => Banner?.ResetClanButton();
}

/// <summary>Shows the second page of banners (4 to 6).</summary>
public sealed class ButtonNextClan : ClanIconButton
{
    public ClanBannerPanel? panel;

    protected override void SymbolClicked()
    {
        if (Banner is null && panel is not null && !ButtonsClan.AnyPopoutOpen())
            panel.ShowPage(2);
    }
}

/// <summary>Shows the first page of banners (1 to 3).</summary>
public sealed class ButtonPrevClan : ClanIconButton
{
    public ClanBannerPanel? panel;

    protected override void SymbolClicked()
    {
        if (Banner is null && panel is not null && !ButtonsClan.AnyPopoutOpen())
            panel.ShowPage(1);
    }
}
