using Grumhold.Engine.UI;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// Chains selectables for the keys and the pad by hand. The pause scene lies over other screens whose
/// buttons stay live beneath it, so a search by direction could wander onto them; an explicit chain
/// never leaves the scene.
/// </summary>
public static class ExplicitNavigation
{
    /// <summary>
    /// Up and down through the shown, usable ones, wrapping at the ends; left and right as given.
    /// Returns the chained ones, in order.
    /// </summary>
    public static List<Selectable> Column(IEnumerable<Selectable?> selectables, Func<Selectable, Selectable?>? left = null, Func<Selectable, Selectable?>? right = null)
    {
        var shown = selectables.OfType<Selectable>().Where(s => s.GameObject.ActiveInHierarchy && s.Interactable).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            var s = shown[i];
            s.Navigation = new Navigation
            {
                Mode = NavigationMode.Explicit,
                SelectOnUp = shown[(i + shown.Count - 1) % shown.Count] is var up && up != s ? up : null,
                SelectOnDown = shown[(i + 1) % shown.Count] is var down && down != s ? down : null,
                SelectOnLeft = left?.Invoke(s),
                SelectOnRight = right?.Invoke(s),
            };
        }
        return shown;
    }

    /// <summary>A selectable that only hands the selection on to the ones named.</summary>
    public static void Link(Selectable selectable, Selectable? up = null, Selectable? down = null, Selectable? left = null, Selectable? right = null) =>
        selectable.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = up, SelectOnDown = down, SelectOnLeft = left, SelectOnRight = right };
}
