/*
 * Shows a hall's sprite and marks it while that hall has its event. The mark is worked out anew
 * when the icon is enabled, when SetImage gives it a hall and when UpdateHighlight is called;
 * nothing here watches the event in between, so the menu asks again as the ring is shown by a
 * push.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Platforms.Ui.Radial;

/// <summary>One hall icon of the radial menu (and, derived, of the touch strip), outlined green during the hall's special event.</summary>
public class RadialIcon : Behaviour
{
    public UISymbol? _uiSymbol;
    public GameObject? _indicator;
    public Image? _image;
    private NavigationOption _navigationOption;

    public RectTransform? RectTransform => _image?.RectTransform ?? GameObject.GetComponent<RectTransform>();

    public NavigationOption NavigationOption => _navigationOption;

    public bool IsHighlighted { get; private set; }

    protected override void OnEnable() => OnBecameActive();

    protected virtual void OnBecameActive() => CheckIfHighlightShouldBeActive();

    public void SetImage(UiSpriteRef sprite, NavigationOption navigationOption)
    {
        // Stored before the check below, which depends on the hall.
        _navigationOption = navigationOption;
        if (_image is not null)
            _image.Sprite = sprite;
        CheckIfHighlightShouldBeActive();
    }

    public void CheckIfHighlightShouldBeActive()
    {
        var main = MainManager.Instance;
        // Two halls can be marked, each by its own event; comparing with true makes a missing
        // manager count as no event.
        IsHighlighted = (_navigationOption == NavigationOption.RecruitCards && main?.IsChampionSelectionEvent() == true)
            || (_navigationOption == NavigationOption.ItemCards && main?.HasArtifactEvent() == true);
        if (_uiSymbol is not null)
        {
            _uiSymbol.SetOutlineColor(IsHighlighted ? Color.Green : Color.White);
            if (IsHighlighted)
                _uiSymbol.SetOutlineActive();
            else
                _uiSymbol.SetOutlineInactive();
        }
        _indicator?.SetActive(IsHighlighted);
    }

    public void UpdateHighlight() => CheckIfHighlightShouldBeActive();
}
