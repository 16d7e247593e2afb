using Grumhold.Engine;
namespace Grumhold.Game.Common.UI;

/// <summary>
/// Names of the scene objects the screens' code looks up by name rather than holding a reference:
/// the two hands, the two panels of the details sheet, and the tooltip frames' title and text.
/// </summary>
public static class UiNames
{
    /// <summary>The hand slot that carries a picked-up item.</summary>
    public const string SelectedItem = "SelectedItem";

    /// <summary>
    /// The hand slot of that kind. Every screen that carries items has a hand of its own, all named
    /// <see cref="SelectedItem"/>, so the name alone finds whichever screen loaded first (the inventory's,
    /// under a hall opened from it). The hand in the asking object's own scene comes first, then the first
    /// of that kind on any loaded screen.
    /// </summary>
    public static T? FindHand<T>(GameObject? near) where T : Behaviour
    {
        if (near?.Scene is { } scene)
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                if (root.GetComponentsInChildren<T>().FirstOrDefault(hand => hand.GameObject.Name == SelectedItem) is { } own)
                    return own;
            }
        }
        return GameObject.FindObjectsOfType<T>().FirstOrDefault(hand => hand.GameObject.Name == SelectedItem);
    }

    /// <summary>The hand slot that carries a picked-up dwarf.</summary>
    public const string SelectedDwarf = "SelectedDwarf";

    public const string InventoryPanel = "InventoryPanel";

    /// <summary>The details sheet's object that carries the dwarf-card panel.</summary>
    public const string CharacterPanel = "CharacterPanel";

    public const string TooltipTitle = "TooltipTitle";

    public const string TooltipText = "TooltipText";
}
