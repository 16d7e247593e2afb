using Grumhold.Engine;
using Grumhold.Game.UI.Widgets;

namespace Grumhold.Game.Inventory;

/// <summary>
/// Which panel and close button the inventory tutorial uses instead of its own (the touch layout's),
/// until the tutorial's screen work carries the swap itself; none means its defaults.
/// </summary>
/// <remarks>An instance method of the same name on the tutorial manager takes over every call of this one.</remarks>
public static class TutorialPanelOverride
{
    public static TutorialPanel? Panel => Current.panel;

    public static Transform? DetailsCloseButton => Current.closeButton;

    private static Slot Current => EngineState.Current.Get<Slot>();

    public static void ChangeTutorialPanelAndButton(this TutorialManagerInventory tutorial, TutorialPanel? overridePanel, Transform? overrideDetailsCloseButton)
    {
        ArgumentNullException.ThrowIfNull(tutorial);
        Current.panel = overridePanel;
        Current.closeButton = overrideDetailsCloseButton;
    }

    private sealed class Slot
    {
        public TutorialPanel? panel;
        public Transform? closeButton;
    }
}
