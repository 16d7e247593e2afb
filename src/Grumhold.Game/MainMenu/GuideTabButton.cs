using Grumhold.Engine.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenu;

/// <summary>A tab of the guide: standing on it with the keys or the pad shows its tab, as the pointer's click does; Enter or A too.</summary>
public sealed class GuideTabButton : GenericNavigationButton, ISubmitHandler
{
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (!isActiveNavigation)
            SymbolClicked();
    }

    public void OnSubmit(BaseEventData eventData) => SymbolClicked();
}
