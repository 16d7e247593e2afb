using System.Diagnostics.CodeAnalysis;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UI;

/// <summary>
/// The plain tooltip with one text label, filled by the icon buttons. It is hidden from the start and
/// shown on demand, sized to its new text in the same frame.
/// </summary>
public class TooltipBase : FindableBaseTooltip
{
    protected override void Awake()
    {
        base.Awake();
        tooltipText = GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        GameObject.SetActive(false);
    }

    /// <summary>Shows the tooltip and lays it out at once, so a caller can place it right after.</summary>
    public void UpdateLayoutAndActivate()
    {
        GameObject.SetActive(true);
        if (GameObject.GetComponent<RectTransform>() is { } rect)
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    /// <summary>
    /// With a gamepad, the line that tells which button shows a tooltip's details (none while the
    /// details already show and <paramref name="checkDetailRequirement"/> asks for that).
    /// </summary>
    public static bool TryGetControllerDetailString([NotNullWhen(true)] out string? tooltip, bool checkDetailRequirement, string iconName)
    {
        tooltip = null;
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            return false;
        if (checkDetailRequirement && MainManager.ShowTooltipDetails)
            return false;
        string format = SwitchTexts.ControllerTooltipPressDetail.Localized();
        tooltip = "\n<size=80%><align=left><color=#fadd8cff>" + string.Format(System.Globalization.CultureInfo.InvariantCulture, format, iconName) + "</color></color></size>";
        return true;
    }
}
