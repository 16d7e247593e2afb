using System.Numerics;
using System.Text.RegularExpressions;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Soak;

/// <summary>
/// What the bot may click on a screen: every control a pointer click reaches (the engine's click
/// receivers), active, with a rectangle on the screen and, for a selectable, interactable. Controls that
/// leave the game, open a web page or wipe the account are left out: a player who presses them has left
/// the session the bot checks.
/// </summary>
internal static partial class BotClicks
{
    // Names on the control or one of its parents: the desktop quit, links out, the account's wipe and
    // the clipboard's imports (which wait for text the bot has none of).
    [GeneratedRegex("Quit|Store|Link|Url|Discord|Steam|Website|Delete|Wipe|ResetData|ResetAll|RestoreGameData|Import|Export|Clipboard|Paste|Copy|Retire",
        RegexOptions.CultureInvariant)]
    private static partial Regex Denied();

    /// <summary>Whether a control of that path of names (a run dump's, down from its canvas) is one the bot leaves alone.</summary>
    public static bool IsDenied(string path) => Denied().IsMatch(path);

    /// <summary>The clickable controls of the scenes named (all loaded scenes without names), in a stable order.</summary>
    public static List<RectTransform> On(IReadOnlyCollection<string>? scenes = null)
    {
        var found = new List<RectTransform>();
        foreach (var handler in GameObject.FindObjectsOfType<IPointerClickHandler>())
        {
            if (handler is not Component { GameObject: { } owner } || !owner.ActiveInHierarchy)
                continue;
            if (handler is Selectable selectable && !selectable.IsInteractable())
                continue;
            if (scenes is not null && (owner.Scene?.Name is not { } scene || !scenes.Contains(scene)))
                continue;
            if (owner.GetComponent<RectTransform>() is not { } rect || !OnScreen(rect) || IsDenied(owner) || !Reached(rect))
                continue;
            if (!found.Contains(rect))
                found.Add(rect);
        }
        return found;
    }

    /// <summary>The clickable controls whose component type is one of <paramref name="typeNames"/>.</summary>
    public static List<RectTransform> OfType(IEnumerable<RectTransform> from, params string[] typeNames) =>
        [.. from.Where(rect => rect.GameObject.GetComponents<Component>().Any(c => typeNames.Contains(c.GetType().Name)))];

    /// <summary>What a click over the middle of the rectangle would land on first, for a message.</summary>
    public static string TopAt(RectTransform rect)
    {
        var hits = new List<RaycastResult>();
        UiRaycaster.RaycastAll(Middle(rect), hits);
        return hits.Count == 0 ? "nothing" : hits[0].GameObject.Name;
    }

    // A click lands on the topmost target under the pointer: the control, or something inside it.
    private static bool Reached(RectTransform rect)
    {
        var hits = new List<RaycastResult>();
        UiRaycaster.RaycastAll(Middle(rect), hits);
        if (hits.Count == 0)
            return false;
        for (var at = hits[0].GameObject.Transform; at is not null; at = at.Parent)
        {
            if (at.GameObject == rect.GameObject)
                return true;
        }
        return false;
    }

    private static Vector2 Middle(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    private static bool IsDenied(GameObject owner)
    {
        for (var at = owner.Transform; at is not null; at = at.Parent)
        {
            if (Denied().IsMatch(at.GameObject.Name))
                return true;
        }
        return false;
    }

    private static bool OnScreen(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        float width = corners[2].X - corners[0].X, height = corners[2].Y - corners[0].Y;
        float x = (corners[0].X + corners[2].X) / 2f, y = (corners[0].Y + corners[2].Y) / 2f;
        var screen = UiScreen.Size;
        return width > 1f && height > 1f && x >= 0f && y >= 0f && x <= screen.X && y <= screen.Y;
    }
}
