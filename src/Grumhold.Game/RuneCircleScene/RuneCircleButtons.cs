using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>An icon button of the circle that opens or closes a panel, with its hover text from the "Runes" table.</summary>
public abstract class RunePanelButton : IconButton
{
    public GameObject? popOutWindow;

    protected abstract TextKey Description { get; }

    protected override void CreateTooltipText() => _tooltipText = Description.Localized();

    protected override void SymbolClicked()
    {
        _isHovering = false;
        _hoverTime = 0f;
        tooltip?.GameObject.SetActive(false);
        Toggle();
    }

    protected virtual void Toggle() => RuneCirclePanels.Toggle(popOutWindow);
}

/// <summary>The panels' fades: out when open, in when closed.</summary>
public static class RuneCirclePanels
{
    public static void Toggle(GameObject? panel)
    {
        if (panel is null)
            return;
        // A window the close gem lists is closed through it, or the gem would still list it and the next
        // Escape or B would close nothing.
        if (panel.ActiveSelf && panel.GetComponent<CloseableWindow>() is { } window)
        {
            window.CloseWindow();
            return;
        }
        var fade = panel.GetComponent<ObjectFadeInOutAnimations>();
        if (panel.ActiveSelf)
        {
            if (fade is not null)
                fade.PanelFadeOut();
            else
                panel.SetActive(false);
        }
        else
        {
            panel.SetActive(true);
            fade?.PanelFadeIn();
        }
    }
}

/// <summary>Saves and goes to the clan screen.</summary>
public sealed class BackButtonRunes : IconButton
{
    protected override void CreateTooltipText() => _tooltipText = BattlePreparationTexts.Back.Localized();

    protected override void SymbolClicked()
    {
        RuneCircle.Instance?.SaveRunes(-1);
        SceneControlManager.Require().UnloadAndLoadScene(SceneBuildList.RuneCircleScene, SceneBuildList.ClanScene);
    }
}

public sealed class ButtonBuyRunes : RunePanelButton
{
    protected override TextKey Description => RunesTexts.BuyRunesSymbolDescription;
}

/// <summary>The reset popup's button; hidden when the clan may not refund its circle.</summary>
public sealed class ButtonResetRunes : RunePanelButton
{
    protected override TextKey Description => RunesTexts.ResetRunesSymbolDescription;

    protected override void Start()
    {
        base.Start();
        if (RuneCircleManager.Instance?.canReset != true)
            GameObject.SetActive(false);
    }
}

/// <summary>The summary's button; the summary saves the circle itself when it opens.</summary>
public sealed class ButtonSummaryRunes : RunePanelButton
{
    protected override TextKey Description => RunesTexts.SummaryRunesSymbolDescription;
}

public sealed class ButtonHelpRunes : RunePanelButton
{
    protected override TextKey Description => RunesTexts.HelpRunesSymbolDescription;
}

/// <summary>
/// The sell button: with a rune in the hand it sells it (a locked one stays); with an empty hand it
/// switches the sell mode, which a right press also ends.
/// </summary>
public sealed class ButtonSellRunes : IconButton
{
    public bool isSellingCursor;

    protected override void CreateTooltipText() => _tooltipText = RunesTexts.SellRunesSymbolDescription.Localized();

    protected override void SymbolClicked() => Press();

    /// <summary>What a click does.</summary>
    public void Press()
    {
        if (RuneCircle.Instance?.SellSelectedRune() == true)
            return;
        SetMode(!isSellingCursor);
    }

    public void SetMode(bool on)
    {
        isSellingCursor = on;
        if (on)
            CursorManager.Instance?.SetSellCursor();
        else
            CursorManager.Instance?.SetNormalCursor();
    }

    protected override void OnDisable()
    {
        if (isSellingCursor)
            SetMode(false);
        base.OnDisable();
    }

    protected override void Update()
    {
        base.Update();
        if (isSellingCursor && Input.GetMouseButtonDown(1))
            SetMode(false);
    }
}

/// <summary>The grid's three sort buttons: each explains itself and sorts nothing yet.</summary>
public sealed class ButtonSortNameRunes : IconButton
{
    protected override void CreateTooltipText() => _tooltipText = RunesTexts.SortNameDescription.Localized();

    protected override void SymbolClicked() { }
}

public sealed class ButtonSortTierRunes : IconButton
{
    protected override void CreateTooltipText() => _tooltipText = RunesTexts.SortTierDescription.Localized();

    protected override void SymbolClicked() { }
}

public sealed class ButtonSortTypeRunes : IconButton
{
    protected override void CreateTooltipText() => _tooltipText = RunesTexts.SortTypeDescription.Localized();

    protected override void SymbolClicked() { }
}

/// <summary>Shows or hides the rune inventory grid.</summary>
public sealed class RuneInventoryButton : IconButton
{
    public GameObject? runePanel;

    protected override void CreateTooltipText() => _tooltipText = RunesTexts.RuneInventorySymbolDescription.Localized();

    protected override void SymbolClicked()
    {
        tooltip?.GameObject.SetActive(false);
        RuneCirclePanels.Toggle(runePanel);
    }
}

/// <summary>The popup that lists the runes a loaded layout lacks.</summary>
public sealed class MissingRunesPopout : Behaviour
{
    public TextLabel? infoText;

    public void SetInfoText(string text)
    {
        if (infoText is not null)
            infoText.Text = text ?? "";
    }
}
