using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// A tab button of a panel that switches pages (<see cref="INavigationPanel"/>): a click or the
/// gamepad's action turns it white and tells the panel which page it stands for. Hovering greys the
/// tabs that are not shown; the panel marks the shown one and resets the others.
/// </summary>
public class GenericNavigationButton : RewiredSelectable, IPointerClickHandler
{
    public static readonly Color ClickedColor = Color.White;
    public static readonly Color HoverColor = Palette.Dimmed;

    /// <summary>The page this button stands for.</summary>
    public int navigationButtonID;

    /// <summary>Clicks itself in its first frame, so the panel opens on its page.</summary>
    public bool isDefaultButton;

    /// <summary>Set by the panel on the button of the page shown.</summary>
    public bool isActiveNavigation;

    private INavigationPanel? _navigationPanel;
    private Image? _backgroundImage;
    private Color _defaultColor = Color.White;

    public INavigationPanel? NavigationPanel => _navigationPanel;

    public Color BackgroundColor => _backgroundImage?.Color ?? _defaultColor;

    // The selectable's own set-up is left out on purpose: the button's picture is its background, not a state graphic.
    protected override void Awake()
    {
        _backgroundImage = GameObject.GetComponent<Image>();
        _defaultColor = _backgroundImage?.Color ?? Color.White;
        _navigationPanel = GameObject.GetComponentInParent<INavigationPanel>();
        _navigationPanel?.RegisterNavigationButton(this);
    }

    protected override void Start()
    {
        if (!isDefaultButton)
            return;
        ChangeButtonColor(ClickedColor);
        _navigationPanel?.NavigationButtonClicked(navigationButtonID);
    }

    public virtual void OnPointerClick(PointerEventData eventData) => SymbolClicked();

    protected override void SymbolClicked()
    {
        ChangeButtonColor(ClickedColor);
        _navigationPanel?.NavigationButtonClicked(navigationButtonID);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        Common.Audio.SoundManager.Require().PlayHoverSound();
        if (!isActiveNavigation)
            ChangeButtonColor(HoverColor);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        if (!isActiveNavigation)
            ChangeButtonColor(_defaultColor);
    }

    /// <summary>Back to the colour the background had when the button was made (the panel calls it on the tabs not shown).</summary>
    public void ResetButtonColor() => ChangeButtonColor(_defaultColor);

    private void ChangeButtonColor(Color color)
    {
        if (_backgroundImage is not null)
            _backgroundImage.Color = color;
    }
}
