using Grumhold.Engine.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// A shoulder button's glyph beside the sheet's tabs: its press opens the page to that side. It is never
/// selected itself, so moving the stick passes it by.
/// </summary>
public sealed class DetailsPageShoulder : RewiredSelectable
{
    /// <summary>-1 for the page on the left, +1 for the one on the right.</summary>
    public int direction = 1;

    private DetailsScript? _sheet;

    protected override void Awake()
    {
        base.Awake();
        Navigation = new Navigation { Mode = NavigationMode.None };
        AllowUiSubmitWhenSelected = false;
        _sheet = GetComponentInParent<DetailsScript>();
    }

    protected override void SymbolClicked() => _sheet?.StepPage(direction);
}
