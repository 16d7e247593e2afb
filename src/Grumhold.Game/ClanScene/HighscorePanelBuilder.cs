/*
 * Builds the highscore popout under a given root and hands back its HighscoreTable, still hidden.
 * Build creates the visible parts, stores them in the table's fields and binds the table's methods
 * to the buttons. Once its object is activated the table works on its own: it requests a board
 * and, when the answer comes, calls Row to make the lines. The links for keys and pad come last
 * because they need the finished buttons.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The highscore popout: a veil over the banners with the board's title between the page buttons, its
/// info button, the three scopes, ten rows and the close button. Its own navigation layer keeps the keys
/// and the pad in it.
/// </summary>
public static class HighscorePanelBuilder
{
    public static readonly Vector2 RowSize = new(1000f, 44f);
    private static readonly Color Veil = new(0f, 0f, 0f, 0.7f);
    private static readonly Vector2 Centre = new(0.5f);

    public static HighscoreTable Build(Transform root, TooltipClanInfo tooltip)
    {
        var veil = UiElements.Fill(nameof(HighscoreTable), root);
        // Hidden before the table is added: its OnEnable covers the banners and starts loading,
        // which must wait until the popout is opened with the fields below set.
        veil.GameObject.SetActive(false);
        UiElements.Picture(veil, null, Veil, blocksClicks: true);
        var panel = UiElements.Panel("Panel", veil.Transform, Centre, new Vector2(0f, 40f), new Vector2(1240f, 900f)).RectTransform;
        var table = veil.GameObject.AddComponent<HighscoreTable>();
        table.tooltipClanInfo = tooltip;
        table.highscoreTitle = UiElements.Label(UiElements.Rect("HighscoreTitle", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(700f, 110f)), "", 48f, Palette.Gold, bold: true);

        // The table's paging wraps, so neither page button has an end stop: from board 0 a step
        // back gives (0 - 1 + 7) % 7 = 6.
        var prev = Button(panel, "PrevBoardButton", new Vector2(0.5f, 1f), new Vector2(-440f, -80f), new Vector2(100f, 100f), MainMenuTexts.ClanPagePrevious, table.PrevButton, tooltip, out _);
        var next = Button(panel, "NextBoardButton", new Vector2(0.5f, 1f), new Vector2(440f, -80f), new Vector2(100f, 100f), MainMenuTexts.ClanPageNext, table.NextButton, tooltip, out _);
        var infoRect = UiElements.Rect("HighscoreInfoButton", panel.Transform, new Vector2(0.5f, 1f), new Vector2(550f, -80f), new Vector2(80f, 80f));
        var (info, _) = ClanSceneBuilder.Plate<ButtonHighscoreInfoClan>(infoRect, MainMenuTexts.HighscoreInfoSymbol, 40f);
        info.highscoreTable = table;
        info.clanTooltip = tooltip;

        var global = Button(panel, "GlobalButton", new Vector2(0.5f, 1f), new Vector2(-330f, -200f), new Vector2(300f, 80f), MainMenuTexts.ScopeGlobal, table.GlobalButton, tooltip, out var globalText);
        var local = Button(panel, "LocalButton", new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(300f, 80f), MainMenuTexts.ScopeLocal, table.LocalButton, tooltip, out var localText);
        var friends = Button(panel, "FriendsButton", new Vector2(0.5f, 1f), new Vector2(330f, -200f), new Vector2(300f, 80f), MainMenuTexts.ScopeFriends, table.FriendsButton, tooltip, out var friendsText);
        // On a request the table colours the caption of the scope in use green and the other two
        // white, so each field must get its own button's caption.
        table.buttonGlobalText = globalText;
        table.buttonLocalText = localText;
        table.buttonFriendsText = friendsText;

        // Room for ten rows with the column's gap of 4: 10 * (44 + 4) = 480 units high. The gap is
        // written again in the Column call below, so change both together.
        var rows = UiElements.Rect("LeaderboardEntries", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(RowSize.X, HighscoreTable.MaxRows * (RowSize.Y + 4f)), new Vector2(0.5f, 1f));
        var column = UiElements.Column(rows, 4f, TextAnchor.UpperCenter);
        column.ChildForceExpandHeight = false;
        table.leaderboardEntryContainer = rows.Transform;
        // The table calls this for up to ten results of an answer, and destroys those rows before
        // it fills again.
        table.leaderboardEntryPrefab = Row;
        var loading = UiElements.Label(UiElements.Rect("LoadingText", panel.Transform, Centre, new Vector2(0f, -40f), new Vector2(900f, 60f)), "", 34f, Palette.Ink);
        table.loadingText = loading;

        var close = Button(panel, "CloseHighscoreButton", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(280f, 90f), MainMenuTexts.Back, table.Close, tooltip, out _);

        // Row3 and Chain replace a button's whole Navigation, so they run before Link and the
        // loop, which only add to it; in the other order the up and down ways would be lost.
        Row3(prev, next, info);
        Chain([global, local, friends]);
        Link(prev, down: global);
        Link(next, down: friends);
        Link(info, down: friends);
        // Up from friends leads to next, from global and local to prev; info is reached only
        // sideways from next.
        foreach (var scope in new[] { global, local, friends })
            scope.Navigation = scope.Navigation with { SelectOnUp = scope == friends ? next : prev, SelectOnDown = close };
        close.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = local };
        var layer = veil.GameObject.AddComponent<NavigationLayer>();
        layer.FirstSelected = close;
        layer.BlockQuickNavigation = true;
        return table;
    }

    private static void Row3(Selectable prev, Selectable next, Selectable info)
    {
        prev.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnRight = next };
        next.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnLeft = prev, SelectOnRight = info };
        info.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnLeft = next };
    }

    private static void Chain(IReadOnlyList<Selectable> row)
    {
        // The ends stay null, so the row does not wrap: of three buttons the first has no left
        // neighbour and the last no right one.
        for (int i = 0; i < row.Count; i++)
            row[i].Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnLeft = i > 0 ? row[i - 1] : null, SelectOnRight = i < row.Count - 1 ? row[i + 1] : null };
    }

    private static void Link(Selectable from, Selectable down) => from.Navigation = from.Navigation with { SelectOnDown = down };

    private static ButtonHighscoreClan Button(RectTransform panel, string name, Vector2 anchor, Vector2 position, Vector2 size, TextKey text, Action action, TooltipClanInfo tooltip, out TextLabel label)
    {
        var rect = UiElements.Rect(name, panel.Transform, anchor, position, size);
        var (button, caption) = ClanSceneBuilder.Plate<ButtonHighscoreClan>(rect, text, size.Y * 0.42f);
        button.action = action;
        button.clanTooltip = tooltip;
        label = caption;
        return button;
    }

    /// <summary>One row under the container: its background, medal and text.</summary>
    private static LeaderboardEntry Row(Transform container)
    {
        var rect = UiElements.Rect("LeaderboardEntry", container, Centre, Vector2.Zero, RowSize);
        UiElements.Sized(rect, RowSize);
        // The background catches the pointer across the row, so that LeaderboardEntry gets its
        // enter and exit calls; white is the colour it restores on exit.
        var background = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        var medalRect = UiElements.Rect("Medal", rect.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(40f, 40f));
        var medal = UiElements.Picture(medalRect, null, Color.White);
        // The insets keep 70 units on the left clear for the medal: the text gets 1000 - 70 - 20 =
        // 910 by 44 - 8 = 36.
        var textRect = UiElements.Stretched("EntryText", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(70f, 4f), new Vector2(-20f, -4f));
        var text = UiElements.Label(textRect, "", 26f, UiElements.ButtonTextColor);
        text.Alignment = HorizontalTextAlign.Left;
        var entry = rect.GameObject.AddComponent<LeaderboardEntry>();
        entry.entryText = text;
        entry.medalImage = medal;
        entry.backgroundImage = background;
        return entry;
    }
}
