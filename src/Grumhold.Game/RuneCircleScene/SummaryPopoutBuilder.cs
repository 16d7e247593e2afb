using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The summary window over the board: the page's title between the two arrows, three columns of
/// fifteen lines and the close button; and its button in the column beside the board.
/// </summary>
public static class SummaryPopoutBuilder
{
    public const float ColumnWidth = 430f;
    public const float LineFont = 28f;

    private static readonly Vector2 Size = new(1400f, 760f);

    // Right of the centre, clear of the button column on the left.
    private static readonly Vector2 Place = new(215f, 0f);
    private static readonly Vector2 ArrowSize = new(110f, 84f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Backing = new(0.07f, 0.06f, 0.09f, 1f);

    /// <summary>The window, closed, with its button below the others of the column.</summary>
    public static SummaryPopout Build(Transform canvas, TooltipBase? iconTip, IconGemClose? gem)
    {
        // The button first, so the open window lies over the column.
        var button = iconTip is null ? null
            : RuneSelectionBuilder.Icon<ButtonSummaryRunes>(canvas, nameof(ButtonSummaryRunes), new Vector2(0f, 1f), new Vector2(RuneSelectionBuilder.ButtonColumnX, -840f), RunesTexts.SummaryRunesSymbolDescription, iconTip);
        var window = RuneSelectionBuilder.Window(nameof(SummaryPopout), canvas, Size, gem, out var layer);
        window.RectTransform.AnchoredPosition = Place;
        // The board would show through the frame's stone and muddle the lines.
        UiElements.Picture(UiElements.Stretched("Backing", window.Transform, Vector2.Zero, Vector2.One, new Vector2(14f), new Vector2(-14f)), null, Backing);
        var popout = window.GameObject.AddComponent<SummaryPopout>();
        popout.titleText = UiElements.Label(UiElements.Rect("TitleText", window.Transform, Top, new Vector2(0f, -70f), new Vector2(800f, 70f)), "", 44f, Palette.Gold, bold: true);

        var prev = UiElements.TextButton("PrevPageButton", window.Transform, Top, new Vector2(-460f, -70f), ArrowSize, RunesTexts.SummaryPreviousPage, popout.InfoPrev);
        var next = UiElements.TextButton("NextPageButton", window.Transform, Top, new Vector2(460f, -70f), ArrowSize, RunesTexts.SummaryNextPage, popout.InfoNext);
        popout.infoLeftText = Column("InfoLeftText", window.Transform, -1);
        popout.infoMiddleText = Column("InfoMiddleText", window.Transform, 0);
        popout.infoRightText = Column("InfoRightText", window.Transform, 1);
        var closeable = window.GameObject.GetComponent<CloseableWindow>()!;
        var close = UiElements.TextButton("CloseButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(260f, 80f), RunesTexts.Back, closeable.CloseWindow);

        prev.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnRight = next, SelectOnDown = close };
        next.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnLeft = prev, SelectOnDown = close };
        close.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = next, SelectOnLeft = prev, SelectOnRight = next };
        layer.FirstSelected = next;

        if (button is not null)
            button.popOutWindow = window.GameObject;
        return popout;
    }

    // Fifteen lines at the line font; a longer line or a right column past fifteen shrinks its column's font.
    private static TextLabel Column(string name, Transform window, int place)
    {
        var rect = UiElements.Rect(name, window, Top, new Vector2(place * (ColumnWidth + 15f), -150f), new Vector2(ColumnWidth, Size.Y - 270f), Top);
        var label = UiElements.RichLabel(rect, "", LineFont, Palette.Ink);
        label.EnableWordWrapping = false;
        label.EnableAutoSizing = true;
        label.FontSizeMin = 14f;
        label.FontSizeMax = LineFont;
        return label;
    }
}
