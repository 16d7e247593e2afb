/*
 * Turns a click or the pad's press on a tab into a page change on the parent sheet. Awake
 * registers the tab under navigationButtonName, so the name has to be set before the object wakes.
 * Open passes the same name back to the sheet, which sets isActiveNavigation on the registered
 * tabs and resets the colour of the others; the hover handlers read that flag so that the open tab
 * stays lit.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.UINavigation;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

/// <summary>A tab of the details sheet: it shows its page and lights up; the sheet opens on "Overview".</summary>
public sealed class DetailsNavigationButton : RewiredSelectable, IPointerClickHandler
{
    public static readonly Color HoverGrey = Palette.Dimmed;

    public string navigationButtonName = "";
    public bool isActiveNavigation;
    public Image? _backgroundImage;

    private Color _defaultColor = Color.White;
    private DetailsScript? _dwarfDetails;

    protected override void Awake()
    {
        base.Awake();
        _backgroundImage ??= GameObject.GetComponent<Image>();
        // Captured before Open or a hover can tint the plate, because ResetButtonColor returns to
        // this value; a tab without an image falls back to white.
        _defaultColor = _backgroundImage?.Color ?? Color.White;
        _dwarfDetails = GetComponentInParent<DetailsScript>();
        _dwarfDetails?.RegisterNavigationButton(this);
    }

    protected override void Start()
    {
        base.Start();
        if (navigationButtonName == "Overview")
            Open();
    }

    public void ChangeButtonColor(Color color)
    {
        if (_backgroundImage is not null)
            _backgroundImage.Color = color;
    }

    public void ResetButtonColor() => ChangeButtonColor(_defaultColor);

    /// <summary>Lights the tab and opens its page, as a click does.</summary>
    public void Open()
    {
        ChangeButtonColor(Color.White);
        _dwarfDetails?.NavigationButtonClicked(navigationButtonName);
    }

    public void OnPointerClick(PointerEventData eventData) => Open();

    protected override void SymbolClicked() => Open();

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        SoundManager.Require().PlayHoverSound();
        if (!isActiveNavigation)
            ChangeButtonColor(HoverGrey);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (!isActiveNavigation)
            ResetButtonColor();
    }
}
