using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The rune holder inside a slot node: it shows the placed rune, and a click on it opens the rune
/// selection for its slot. With a pad it is what is selected: its buy and refund work its slot node.
/// </summary>
public sealed class RuneSlot : RuneSelectable
{
    public Rune? rune;
    public int id;
    public int tier = 1;
    public RuneType runeType;
    public Image? spriteImage;
    public RectTransform? selectedRune;

    private RuneUpgradeButton? _upgradeButton;

    /// <summary>Raised when a click asks for the selection of runes for this holder.</summary>
    public static event Action<RuneSlot>? OnSelectionRequested;

    protected override void Awake()
    {
        base.Awake();
        _upgradeButton = Transform.Parent?.GameObject.GetComponentInParent<RuneUpgradeButton>();
    }

    public RuneUpgradeButton? UpgradeButton => _upgradeButton ??= Transform.Parent?.GameObject.GetComponentInParent<RuneUpgradeButton>();

    /// <summary>Places a rune (or none) in the holder: the rune learns its place, the picture shows it and the node glows.</summary>
    public void UpdateRune(Rune? newRune)
    {
        rune = newRune;
        if (spriteImage is null)
            return;
        if (newRune is null)
        {
            spriteImage.Color = Color.Clear;
            spriteImage.Sprite = null;
            return;
        }
        UpgradeButton?.GlowUp(5f);
        newRune.placementPosition = id;
        spriteImage.Color = Color.White;
        spriteImage.Sprite = UiPictures.FirstFrame(newRune.SpritePath);
    }

    public void GlowUp(float intensity) => UpgradeButton?.GlowUp(intensity);

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (TouchGuard())
            return;
        // Without a selection panel (a stage that lacks one) the rune works its node, so the whole node answers the pointer.
        if (!RequestSelection())
            UpgradeButton?.OnPointerClick(eventData);
    }

    protected override void PadClick(MouseButton button)
    {
        if (UpgradeButton is { } node)
            node.OnPointerClick(new PointerEventData(EventSystem.Current) { Button = button });
        UpdateAndShowTooltip();
    }

    protected override void KeySubmit()
    {
        if (!RequestSelection())
            PadClick(MouseButton.Left);
    }

    protected override void SymbolClicked() => RequestSelection();

    protected override void PadSubmit() => RequestSelection();

    /// <summary>Opens the selection of runes for this holder; false when nothing offers one.</summary>
    private bool RequestSelection()
    {
        if (RuneCircle.Instance?.runeSelectionPanel is { } panel)
        {
            TooltipInfoRunes.Instance?.HideTooltip();
            panel.CreateSelectableRunesForSlot(this);
            return true;
        }
        if (OnSelectionRequested is not { } select)
            return false;
        select(this);
        return true;
    }

    public override void UpdateAndShowTooltip()
    {
        if (TooltipInfoRunes.Instance is not { } tooltip || UpgradeButton is not { } node)
            return;
        // With a pad the node's upgrade text shows beside the rune's, in the second tooltip.
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad && tooltip.SecondaryTooltip is { } second)
            second.GenerateTooltipUpgradeButton(node.requiredRunePoints, node.runeArm, tier, runeType, node.GetInvestedPoints(), node.NextPrice);
        if (rune is null)
            tooltip.GenerateTooltipEmpty(node.requiredRunePoints, node.runeArm, tier, runeType, node.GetInvestedPoints(), node.NextPrice);
        else
            tooltip.GenerateTooltipRune(rune, node.GetInvestedPoints(), node.NextPrice, node.requiredRunePoints, node.runeArm?.GetInvestedPoints() ?? 0, node.runeArm, "RuneSlot");
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (MainManager.CurrentControlScheme != EControlScheme.Touch)
            UpdateAndShowTooltip();
    }

    // The upgrade text beside the rune's belongs to this holder only.
    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        TooltipInfoRunes.Instance?.SecondaryTooltip?.HideTooltip();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        TooltipInfoRunes.Instance?.HideTooltip();
        TooltipInfoRunes.Instance?.SecondaryTooltip?.HideTooltip();
    }
}
