/*
 * Draws a debuff's picture and, while the pointer rests on it, rewrites and places a tooltip every
 * frame. Init has to run first: it stores the effect, the tooltip and the localized texts that the
 * later steps read. From then on the pointer events only switch a hover flag, and Update answers
 * it by building the text from the effect's current numbers and showing it at the chosen corner.
 * Leaving the icon or disabling it hides the tooltip.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>One debuff's icon in a portrait, with a live tooltip of its stacks, strength and time left.</summary>
public class DebuffIcon : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public Image? image;

    private StatusHandler.Debuff _debuff;
    /// <summary>
    /// Held by reference, not as a snapshot, so stacks and time left are current each time the text
    /// is built.
    /// </summary>
    private StatusHandler.EffectContainer? _effect;
    private HudTooltip? _tooltip;
    private TooltipCorner _tooltipPosition;
    private bool _isHovering;
    private string _tooltipText = "";
    private readonly Dictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);

    public StatusHandler.Debuff Debuff => _debuff;

    public string TooltipText => _tooltipText;

    /// <summary>
    /// Can be called again to reuse the icon for another debuff. The empty text keeps
    /// ShowTooltipAtPosition from showing the previous debuff's words before new ones are built.
    /// </summary>
    public void Init(StatusHandler.Debuff debuff, StatusHandler.EffectContainer effect, Sprite? sprite, HudTooltip? tooltip, TooltipCorner position)
    {
        _debuff = debuff;
        _effect = effect;
        _tooltip = tooltip;
        _tooltipPosition = position;
        _tooltipText = "";
        image ??= GetComponent<Image>();
        if (image is not null)
        {
            // A row reuses its icons: one without a sprite must not keep the last debuff's, and a
            // missing symbol leaves the icon's dark ground, never a blank white square.
            image.Sprite = sprite is null ? null : Common.UI.UiPictures.Of(sprite);
            image.Color = sprite is null ? Color.Clear : Color.White;
        }
        // The enum name is also the text key: Burning looks up "Burning" and "Burning
        // description".
        string name = debuff.ToString();
        _localizedStrings["title"] = ClassesAndStatsTexts.Key(name).LocalizedOrKey();
        _localizedStrings["description"] = ClassesAndStatsTexts.Key(name + " description").LocalizedOrKey();
        _localizedStrings["time"] = ClassesAndStatsTexts.TimeLeft.LocalizedOrKey();
    }

    protected override void Update()
    {
        if (!_isHovering)
            return;
        CreateTooltipText();
        ShowTooltipAtPosition(_tooltipPosition);
    }

    /// <summary>The debuff as it stands now: name and stacks, what it does, and the time left.</summary>
    public void CreateTooltipText()
    {
        if (_effect is null)
            return;
        var inv = CultureInfo.InvariantCulture;
        var e = _effect;
        var text = new StringBuilder("<color=#bd94ffff>").Append(_localizedStrings["title"]);
        if (e.numStacks > 1)
            text.Append(" (").Append(e.numStacks.ToString(inv)).Append(')');
        text.Append("</color><size=80%>\n");
        string description = _localizedStrings["description"];
        // The order of the values must match the placeholders {0}, {1}, {2} in the translated
        // description. Burning grows by a factor of 1.1 per stack after the first: a tick of 10
        // with 3 stacks shows 10 * 1.1 * 1.1 = 12.1. Feared with 3 stacks shows 15, Chilled 30.
        object[] values = _debuff switch
        {
            StatusHandler.Debuff.Burning => [(e.tickAmount * MathF.Pow(1.1f, e.numStacks - 1)).ToString("0.0", inv), e.tickOccurance.ToString("0.0", inv)],
            StatusHandler.Debuff.Poisoned => [e.tickAmount.ToString("0.0", inv), e.tickOccurance.ToString("0.0", inv),
                (e.combatOrigin?.combatStats?.GetMaxPoisonStacks() ?? 0).ToString(inv)],
            StatusHandler.Debuff.Feared => [(e.numStacks * 5).ToString(inv), (e.combatOrigin?.combatStats?.GetMaxFearStacks() ?? 0).ToString(inv)],
            StatusHandler.Debuff.Chilled => [(e.numStacks * 10).ToString(inv), "5"],
            StatusHandler.Debuff.Arrow => [(e.numStacks * 5).ToString(inv)],
            _ => [],
        };
        // A debuff without values skips formatting, so braces in its description appear exactly as
        // written.
        text.Append(values.Length == 0 ? description : SafeFormat(description, values));
        if (_debuff != StatusHandler.Debuff.Arrow)
            text.Append('\n').Append(_localizedStrings["time"]).Append(": <color=#40c4ffff>").Append(e.activeTimer.ToString("0.0", inv)).Append("</color>");
        _tooltipText = text.ToString();
    }

    // A translated text with a stray brace must not take the battle down with it.
    private static string SafeFormat(string format, object[] values)
    {
        // Surplus values are ignored by string.Format, but a placeholder beyond the last value
        // throws as a stray brace does; the raw text is then shown.
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    public void ShowTooltipAtPosition(TooltipCorner corner)
    {
        if (_tooltipText.Length == 0 || _tooltip is null)
            return;
        // The offset moves the tooltip by its own size: at 3 wide and 2 high, TopLeft shifts it by
        // (-3, 2) and TopRight by (0, 2).
        var size = _tooltip.WorldSize;
        var offset = corner switch
        {
            TooltipCorner.TopLeft => new Vector3(-size.X, size.Y, 0f),
            TooltipCorner.TopRight => new Vector3(0f, size.Y, 0f),
            TooltipCorner.BottomLeft => new Vector3(-size.X, 0f, 0f),
            _ => Vector3.Zero,
        };
        _tooltip.ShowAt(_tooltipText, Transform.Position + offset);
    }

    public void OnPointerEnter(PointerEventData eventData) => _isHovering = true;

    public void OnPointerExit(PointerEventData eventData) => EndHover();

    // The icon goes inactive when its debuff ends: a tooltip it showed goes with it.
    protected override void OnDisable()
    {
        // Only a hovered icon hides the tooltip, so disabling another one does not close it.
        if (_isHovering)
            EndHover();
    }

    private void EndHover()
    {
        _isHovering = false;
        _tooltip?.Hide();
    }
}
