using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UI;

/// <summary>An icon button whose tooltip is one text of the tables and whose action is set on the screen.</summary>
public class IconButtonGeneric : IconButton
{
    public string localizationTable = "Main Menu";
    public string localizationKey = "";

    public UiEvent onClick { get; } = new();

    protected override void CreateTooltipText() =>
        _tooltipText = localizationKey.Length == 0 ? "" : new TextKey(localizationTable, localizationKey).Localized();

    protected override void SymbolClicked() => onClick.Invoke();
}
