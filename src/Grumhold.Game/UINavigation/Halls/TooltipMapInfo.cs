using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.UINavigation;

/// <summary>The halls map's tooltip: what a hall is for, or that it is still closed.</summary>
public sealed class TooltipMapInfo : RichTooltip
{
    /// <summary>The map whose table of open halls it reads.</summary>
    public MapFunctions? mapFunctions;

    private static readonly string[] Keys =
    [
        "entrance description", "inventory description", "menu description", "skills description", "skills locked",
        "formation description", "formation locked", "forge description", "forge locked", "storage description",
        "storage locked", "tavern description", "tavern locked",
    ];

    private readonly Dictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);

    protected override void OnCreated()
    {
        foreach (var key in Keys)
            Prepared(key);
    }

    // A text the tables did not have ready when the tooltip was made is asked for again when it is shown.
    private string Prepared(string key)
    {
        EnsureReady();
        if (_localizedStrings.TryGetValue(key, out var text))
            return text;
        text = BattlePreparationTexts.Key(key).Localized();
        if (text.Length == 0)
            return key;
        _localizedStrings[key] = text;
        return text;
    }

    public void ShowTooltipEntrance() => Show("entrance description");

    public void ShowTooltipInventory() => Show("inventory description");

    public void ShowTooltipMenu() => Show("menu description");

    public void ShowTooltipSkills() => ShowHall("skills");

    public void ShowTooltipFormation() => ShowHall("formation");

    public void ShowTooltipForge() => ShowHall("forge");

    public void ShowTooltipStorage() => ShowHall("storage");

    public void ShowTooltipTavern() => ShowHall("tavern");

    private void ShowHall(string hall) => Show(hall + (mapFunctions?.IsUnlocked(hall) == true ? " description" : " locked"));

    private void Show(string key) => Apply(null, Prepared(key));
}
