/*
 * Assembles the hall navigation's screen objects in code and hands back their controlling
 * components, leaving input and behaviour to those components. The bar, the close gem and the
 * biome gem are each hung on a transform the caller passes in, while the overlay makes its own
 * canvas and puts the ring and the strip on it. Each of these roots is switched off while
 * children, components and references are put in place, then switched on, so nothing on it runs
 * half wired. Icons whose number is not known here are supplied as factory delegates that the
 * owning component calls with a parent. No state is kept between calls, so calling a builder twice
 * gives two independent sets of objects.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;
using Grumhold.Game.Platforms.Ui.Radial;
using Grumhold.Game.Platforms.Ui.TouchNavigation;
using Grumhold.Game.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Puts the hall navigation on a screen: the bar of hall symbols along the bottom edge (in the
/// event map's header style: the panel frame, cream key captions), and on the event map, which stays
/// loaded under the halls, the gamepad's ring and the phone's strip on a canvas above every hall.
/// </summary>
public static class HallNavigationBuilder
{
    /// <summary>
    /// Smaller than the pitch on purpose: 104 from centre to centre minus 84 of symbol leaves a gap
    /// of 20 between neighbours.
    /// </summary>
    public const float SymbolSize = 84f;
    public const float SymbolPitch = 104f;
    public const int OverlaySortingOrder = CanvasOrder.HallNavigationOverlay;

    // The ring's selection and its frame start see-through.
    private static readonly Color RingGold = new(1f, 0.85f, 0.45f, 0f);

    /// <summary>The bar under <paramref name="canvas"/>, its symbols laid out in a row.</summary>
    public static NavigationPanel Bar(Transform canvas, RerollButton? rerollButton)
    {
        // Starts one pitch wide, room for a single symbol with 10 to spare on each side. Standing
        // 12 above the edge and 128 high, the bar ends at 140, which the tooltip's height of 160
        // relies on.
        var rect = UiElements.Rect("NavigationPanel", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(SymbolPitch, 128f), new Vector2(0.5f, 0f));
        rect.GameObject.SetActive(false);
        // The frame takes clicks itself, so a press between two symbols does not fall through to
        // what lies behind the bar.
        UiElements.Picture(rect, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        var panel = rect.GameObject.AddComponent<NavigationPanel>();
        // A method, not a finished object: each call builds a fresh symbol under the parent it is
        // given.
        panel.symbolPrefab = Symbol;
        panel.rerollButton = rerollButton;
        // Hung on the canvas beside the bar rather than inside it, so the bar's own size and
        // children do not affect it.
        panel.tooltip = Tooltip(canvas);
        panel.symbolSpacing = SymbolPitch;
        rect.GameObject.SetActive(true);
        return panel;
    }

    /// <summary>The close gem in the screen's top-right corner.</summary>
    public static IconGemClose CloseGem(Transform canvas)
    {
        var rect = UiElements.Rect("IconGemClose", canvas, new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(96f));
        rect.GameObject.SetActive(false);
        UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        UiElements.Label(UiElements.Rect("Cross", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(96f)), "X", 48f, UiElements.ButtonTextColor, bold: true);
        var gem = rect.GameObject.AddComponent<IconGemClose>();
        gem.symbolName = "CloseKey";
        rect.GameObject.SetActive(true);
        return gem;
    }

    /// <summary>
    /// The gem of the current biome in a header: its tooltip lists what the biome offers, and a click
    /// opens the obtainable-items popout of the screen when it has one.
    /// </summary>
    public static IconGemHeadline GemHeadline(Transform header, Vector2 position, Transform tooltips, Transform screen)
    {
        var rect = UiElements.Rect("IconGemHeadline", header, new Vector2(0.5f), position, new Vector2(72f));
        rect.GameObject.SetActive(false);
        // Takes the picture at the last index of the biome list: with 5 biomes that is entry 4.
        // The list must not be empty, or the index would be -1.
        UiElements.Picture(rect, SpriteSheets.CardGems.Entry(SpriteSheets.GemBiomes.Count - 1), Color.White, blocksClicks: true);
        var gem = rect.GameObject.AddComponent<IconGemHeadline>();
        gem.tooltip = GemTooltip(tooltips);
        gem.hoverActivationTime = 0.6f;
        // The search includes inactive objects, since a closed popout would otherwise be missed.
        // It runs once, here, so the popout must already be under the screen when the gem is
        // built; otherwise the field stays null.
        gem.obtainableItemsPopout = screen.GameObject.GetComponentInChildren<ObtainableItemsPopout>(true);
        rect.GameObject.SetActive(true);
        return gem;
    }

    // Hangs from the top edge under the header, where the biome's long list has room.
    private static TooltipBase GemTooltip(Transform tooltips)
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = "TooltipGemHeadline";
        frame.Transform.SetParent(tooltips, false);
        if (frame.GetComponent<RectTransform>() is { } r)
        {
            // Both anchors on one point keep the frame's own size instead of stretching it. With
            // the pivot on its top edge, a longer list grows downwards and the top stays 170 below
            // the screen's edge.
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1f);
            r.Pivot = new Vector2(0.5f, 1f);
            r.AnchoredPosition = new Vector2(-430f, -170f);
        }
        return frame.AddComponent<TooltipBase>();
    }

    /// <summary>The gamepad's ring and the phone's strip, above every hall.</summary>
    public static (RadialMenu Ring, TouchNavigationController Strip) Overlay()
    {
        var canvas = ScreenCanvas.Create("HallNavigationOverlay", OverlaySortingOrder);
        // The ring is built first, so the strip is the later sibling on the shared canvas.
        return (Ring(canvas.Transform), Strip(canvas.Transform));
    }

    /// <summary>
    /// Factory for one symbol of the bar. Picture and key caption start empty and are left for the
    /// symbol's component to fill.
    /// </summary>
    private static GameObject Symbol(Transform parent)
    {
        var rect = UiElements.Rect("HallSymbol", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SymbolSize));
        rect.GameObject.SetActive(false);
        UiElements.Picture(rect, null, Color.White, blocksClicks: true);
        var key = UiElements.Label(UiElements.Rect("NumberKey", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -14f), new Vector2(80f, 30f)), "", 24f, Palette.Ink, bold: true);
        var indicator = UiElements.Label(UiElements.Rect("Indicator", rect.Transform, new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(30f, 30f)), "!", 30f, new Color(0.3f, 1f, 0.3f), bold: true);
        // Switched off on its own, so waking the whole symbol below does not reveal the mark; it
        // has to be turned on separately.
        indicator.GameObject.SetActive(false);
        var symbol = rect.GameObject.AddComponent<UISymbolNavigation>();
        symbol.numberKeyText = key;
        symbol.indicatorText = indicator;
        rect.GameObject.SetActive(true);
        return rect.GameObject;
    }

    private static TooltipInfoNavigation Tooltip(Transform canvas)
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = "TooltipNavigation";
        frame.Transform.SetParent(canvas, false);
        if (frame.GetComponent<RectTransform>() is { } r)
        {
            // The pivot is on the bottom edge, so a taller text grows upwards, away from the bar.
            // At 160 it clears the bar's top at 140 by 20.
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0f);
            r.Pivot = new Vector2(0.5f, 0f);
            r.AnchoredPosition = new Vector2(0f, 160f);
        }
        return frame.AddComponent<TooltipInfoNavigation>();
    }

    private static RadialMenu Ring(Transform canvas)
    {
        var root = UiElements.Fill("RadialMenu", canvas);
        root.GameObject.SetActive(false);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        // The ring covers the whole canvas, so without this it would swallow clicks meant for the
        // hall underneath.
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var backdrop = UiElements.Picture(UiElements.Fill("Backdrop", root.Transform), null, Color.Clear);
        var ring = UiElements.Rect("Ring", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(560f));
        var disc = ring.GameObject.AddComponent<RingSegment>();
        disc.InnerRadius = 0.45f;
        disc.Color = new Color(0.12f, 0.1f, 0.14f, 0.85f);
        // Begins as a quarter of the circle, 90 degrees, and invisible because its colour has zero
        // alpha.
        var selection = UiElements.Filled(UiElements.Rect("Selection", ring.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(560f)), null, RingGold, FillMethod.Radial360, 0.25f);
        selection.FillOrigin = 2;
        var selectionFrame = Frame(ring.Transform, "SelectionFrame", RingGold);
        var activeFrame = Frame(ring.Transform, "ActiveFrame", new Color(0.55f, 0.85f, 1f, 0.9f));
        // The head sits on the top end of a tall rect centred on the ring, 165 from the middle, so
        // turning the rect carries the head round the centre.
        var arrow = UiElements.Rect("Arrow", ring.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(40f, 330f));
        UiElements.Label(UiElements.Rect("Head", arrow.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(40f, 40f)), "v", 36f, Palette.Ink, bold: true);
        arrow.GameObject.SetActive(false);
        var cursor = UiElements.Rect("Cursor", ring.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(26f));
        // An inner radius of zero leaves no hole, which makes the cursor a solid dot rather than a
        // band.
        cursor.GameObject.AddComponent<RingSegment>().InnerRadius = 0f;
        // Cursor and glyph each get a group of their own, so either can fade without the rest of
        // the ring.
        var cursorGroup = cursor.GameObject.AddComponent<CanvasGroup>();
        var glyph = UiElements.Picture(UiElements.Rect("Glyph", ring.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(72f)), null, Color.White);
        var glyphGroup = glyph.GameObject.AddComponent<CanvasGroup>();
        var menu = root.GameObject.AddComponent<RadialMenu>();
        menu._backGround = backdrop;
        menu._glyphDisplay = glyph;
        menu._glyphGroup = glyphGroup;
        menu._selectionVisual = selection;
        menu._selectionFrame = selectionFrame;
        menu._activeFrame = activeFrame;
        menu._arrow = arrow;
        menu._cursor = cursor;
        menu._cursorGroup = cursorGroup;
        menu._parent = ring;
        menu._group = group;
        // Builds one icon and returns it still inactive, unlike the bar's symbols, so it stays
        // hidden until something switches it on. The symbol component is added before the icon, so
        // the lookup below finds it.
        menu._visualPrefab = parent =>
        {
            var rect = UiElements.Rect("RadialIcon", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(80f));
            rect.GameObject.SetActive(false);
            var image = UiElements.Picture(rect, null, Color.White);
            rect.GameObject.AddComponent<UISymbol>();
            var icon = rect.GameObject.AddComponent<RadialIcon>();
            icon._image = image;
            icon._uiSymbol = rect.GameObject.GetComponent<UISymbol>();
            return icon;
        };
        root.GameObject.SetActive(true);
        return menu;
    }

    /// <summary>
    /// Thin band at the ring's rim, shared by the selection and the active option so both line up
    /// with the disc. It needs the same 560 size as the disc.
    /// </summary>
    private static RadialImage Frame(Transform ring, string name, Color color)
    {
        var rect = UiElements.Rect(name, ring, new Vector2(0.5f), Vector2.Zero, new Vector2(560f));
        var frame = rect.GameObject.AddComponent<RadialImage>();
        frame.InnerRadius = 0.9f;
        frame.Color = color;
        return frame;
    }

    private static TouchNavigationController Strip(Transform canvas)
    {
        var root = UiElements.Fill("TouchNavigation", canvas);
        root.GameObject.SetActive(false);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        // With icons of 110 and gaps of 15, eleven take 1360 and fit the width of 1400; a twelfth
        // would need 1485.
        var bottom = UiElements.Rect("BottomStrip", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(1400f, 130f), new Vector2(0.5f, 0f));
        UiElements.Row(bottom, 15f);
        // By the same sum, eight icons take 985 of the 1040 height, and nine would need 1110.
        var side = UiElements.Rect("SideStrip", root.Transform, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(130f, 1040f), new Vector2(1f, 0.5f));
        UiElements.Column(side, 15f, TextAnchor.MiddleCenter);
        var arrow = UiElements.Rect("Arrow", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(110f));
        UiElements.Label(UiElements.Rect("Head", arrow.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 40f), new Vector2(60f, 60f)), "v", 48f, Palette.Ink, bold: true);
        var strip = root.GameObject.AddComponent<TouchNavigationController>();
        strip._arrow = arrow;
        strip._bottomParent = bottom;
        strip._sideParent = side;
        strip._canvasGroup = group;
        // Builds one touch icon, returned inactive like the ring's. The outer rect holds the place
        // in the row or column and takes the touch, while the plate and picture sit on a child
        // that can move or scale without disturbing either.
        strip._visualPrefab = parent =>
        {
            var rect = UiElements.Rect("TouchIcon", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(110f));
            rect.GameObject.SetActive(false);
            UiElements.Sized(rect, new Vector2(110f));
            // Fully transparent, yet still there to catch the finger over the whole 110 square.
            UiElements.Picture(rect, null, Color.Clear, blocksClicks: true);
            var visuals = UiElements.Rect("Visuals", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(110f));
            UiElements.Picture(visuals, UiSprites.ButtonPlate, Color.White);
            var image = UiElements.Picture(UiElements.Rect("Icon", visuals.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(84f)), null, Color.White);
            var icon = rect.GameObject.AddComponent<TouchIcon>();
            icon._visuals = visuals;
            icon._image = image;
            return icon;
        };
        // Desktop players never see the strip: it shows only in the touch scheme.
        root.GameObject.SetActive(true);
        return strip;
    }
}
