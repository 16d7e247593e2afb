using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.UI;

/// <summary>An icon button that opens its window, or closes it when open.</summary>
public class IconButtonClosableWindow : IconButton
{
    public string localizationTable = "Main Menu";
    public string localizationKey = "";
    public GameObject? popOutWindow;
    private CloseableWindow? _closeableWindow;

    protected override void Awake()
    {
        base.Awake();
        _closeableWindow = popOutWindow?.GetComponent<CloseableWindow>();
        tooltip ??= GameObject.GetComponent<TooltipBase>();
    }

    protected override void CreateTooltipText() =>
        _tooltipText = localizationKey.Length == 0 ? "" : new TextKey(localizationTable, localizationKey).Localized();

    protected override void SymbolClicked()
    {
        if (popOutWindow is null)
            return;
        if (popOutWindow.ActiveSelf)
        {
            if (_closeableWindow is not null)
                _closeableWindow.CloseWindow();
            else
                popOutWindow.SetActive(false);
        }
        else
        {
            // The window's own component opens it with its fade when it becomes active.
            popOutWindow.SetActive(true);
        }
    }
}
