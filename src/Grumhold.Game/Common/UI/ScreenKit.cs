using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Common.UI;

/// <summary>The shared parts a screen asks the kit for; the hall's parts only where the hall has them.</summary>
[Flags]
public enum ScreenParts
{
    None = 0,

    /// <summary>A layer over the screen's parts for its tooltips, never in the way of a click.</summary>
    Tooltips = 1,

    /// <summary>The hall bar along the bottom edge.</summary>
    HallBar = 2,

    /// <summary>The close gem in the top-right corner.</summary>
    CloseGem = 4,

    /// <summary>The screen's navigation layer on its canvas, which the pads and keys start in.</summary>
    Navigation = 8,

    /// <summary>What a hall over the event map carries.</summary>
    Hall = Tooltips | HallBar | CloseGem | Navigation,
}

/// <summary>
/// How every screen begins and opens: its canvas with its order from <see cref="CanvasOrder"/>, and the
/// shared parts it asked for. Between <see cref="Begin"/> and <see cref="Open"/> the builder makes its own
/// parts under <see cref="Root"/>; opening puts the hall bar and the close gem over them, the tooltips
/// over everything, and the navigation layer on the canvas with its first selection.
/// </summary>
public sealed class ScreenKit
{
    private readonly ScreenParts _parts;

    private ScreenKit(Canvas canvas, ScreenParts parts)
    {
        Canvas = canvas;
        _parts = parts;
        if (parts.HasFlag(ScreenParts.Tooltips))
            Tooltips = TooltipLayer(canvas.Transform);
    }

    public Canvas Canvas { get; }

    /// <summary>Where the screen's own parts go.</summary>
    public Transform Root => Canvas.Transform;

    /// <summary>The tooltip layer, when asked for.</summary>
    public RectTransform? Tooltips { get; }

    public NavigationPanel? HallBar { get; private set; }

    public IconGemClose? CloseGem { get; private set; }

    /// <summary>The halls map, which every screen with the hall bar carries beside it.</summary>
    public MapContainer? HallsMap { get; private set; }

    /// <summary>The navigation layer, once the screen is open (when asked for).</summary>
    public NavigationLayer? Navigation { get; private set; }

    /// <summary>
    /// Begins a screen. A screen whose parts must all wake together, when it is whole, is built hidden
    /// and shows at <see cref="Open"/>; the others wake part by part as they are made.
    /// </summary>
    public static ScreenKit Begin(string name, int sortingOrder, ScreenParts parts = ScreenParts.None, bool hiddenWhileBuilt = false)
    {
        var canvas = ScreenCanvas.Create(name, sortingOrder);
        if (hiddenWhileBuilt)
            canvas.GameObject.SetActive(false);
        return new ScreenKit(canvas, parts);
    }

    /// <summary>
    /// The hall bar now, rather than at opening: for a screen whose later parts need the bar or lie over
    /// it. The event map, the hub, passes its reroll button.
    /// </summary>
    public NavigationPanel AddHallBar(EventScene.RerollButton? rerollButton = null)
    {
        if (HallBar is not null)
            throw new InvalidOperationException(Canvas.GameObject.Name + " has its hall bar already.");
        HallBar = HallNavigationBuilder.Bar(Root, rerollButton);
        return HallBar;
    }

    /// <summary>
    /// Finishes the screen with the shared parts it asked for and shows it; returns its navigation layer.
    /// Without a first selection of its own, a screen with the close gem starts on the gem.
    /// </summary>
    public NavigationLayer? Open(Selectable? firstSelected = null)
    {
        if (_parts.HasFlag(ScreenParts.HallBar) && HallBar is null)
            AddHallBar();
        if (_parts.HasFlag(ScreenParts.CloseGem) && CloseGem is null)
            CloseGem = HallNavigationBuilder.CloseGem(Root);
        if (_parts.HasFlag(ScreenParts.HallBar) && HallsMap is null)
            HallsMap = HallsMapBuilder.Build(Root, CloseGem);
        Tooltips?.Transform.SetAsLastSibling();
        if (_parts.HasFlag(ScreenParts.Navigation) && Navigation is null)
        {
            Navigation = Canvas.GameObject.AddComponent<NavigationLayer>();
            Navigation.FirstSelected = firstSelected ?? CloseGem;
        }
        Canvas.GameObject.SetActive(true);
        return Navigation;
    }

    /// <summary>A layer for tooltips under <paramref name="parent"/>: shown over what it explains, it takes no clicks.</summary>
    public static RectTransform TooltipLayer(Transform parent)
    {
        var layer = UiElements.Fill("Tooltips", parent);
        var group = layer.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        return layer;
    }
}
