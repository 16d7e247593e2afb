using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Common;

/// <summary>
/// Stands in for a screen that is not built yet as a real screen: a veil over what it opens on, the
/// screen's name from the text tables, the hall bar and the close gem where the hall has them (else a
/// close button), a navigation layer, and a closer that leaves it as the game leaves that screen. Each
/// screen's own builder replaces its placeholder.
/// </summary>
public static class PlaceholderScreen
{
    private static readonly Color NameColor = new(0.75f, 0.8f, 0.9f);

    // A hall hides what it opens over; the pause menu lets the screen below show through.
    private static readonly Color HallVeil = new(0.05f, 0.05f, 0.08f, 0.97f);
    private static readonly Color MenuVeil = new(0.02f, 0.02f, 0.04f, 0.88f);

    /// <summary>A builder for the screen of that row.</summary>
    public static Action<Scene> Builder(HallRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return _ => Build(row);
    }

    private static void Build(HallRow row)
    {
        // The event map is the floor of the hub: nothing closes it, so it has no way out.
        bool closes = row.Option != NavigationOption.CardDecks;
        var parts = !closes ? ScreenParts.None
            : row.HasHallNavigation ? ScreenParts.Hall & ~ScreenParts.Tooltips
            : ScreenParts.Navigation;
        var screen = ScreenKit.Begin(row.Scene + "Canvas", row.CanvasOrder, parts, hiddenWhileBuilt: true);
        var canvas = screen.Canvas;
        UiElements.Picture(UiElements.Fill("Veil", canvas.Transform), null, row.Option == NavigationOption.Menu ? MenuVeil : HallVeil, blocksClicks: true);
        var name = UiElements.Rect("ScreenName", canvas.Transform, new Vector2(0.5f, 1f - row.NameHeight), Vector2.Zero, new Vector2(1600f, 100f));
        if (row.Name is { } text)
            UiElements.Label(name, text, 64f, NameColor);
        else
            UiElements.Label(name, row.Scene, 64f, NameColor);
        if (!closes)
        {
            screen.Open();
            return;
        }
        // The bar and the gem where the hall has them (the kit starts on the gem), else a close button; the cancel action closes as well.
        var closer = canvas.GameObject.AddComponent<PlaceholderCloser>();
        closer.row = row;
        Selectable? first = row.HasHallNavigation ? null
            : UiElements.TextButton("CloseButton", canvas.Transform, new Vector2(1f, 1f), new Vector2(-130f, -70f), new Vector2(200f, 96f), CloseText, closer.Close);
        screen.Open(first);
    }

    private static readonly TextKey CloseText = BattlePreparationTexts.Close;
}
