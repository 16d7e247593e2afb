using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The pad's hint bar and what it says on each screen: a strip along the bottom-left corner, above every
/// screen, that lists the buttons of the layer in front with their "Controller" texts. It shows only
/// while a pad is in use (the bar itself decides that); the hall bar keeps the middle of the edge.
/// </summary>
public static class GlyphHints
{
    private static readonly Color Backing = new(0.08f, 0.07f, 0.09f, 0.8f);

    /// <summary>The bar on its own canvas, kept across scenes as the other persistent managers are.</summary>
    public static GlyphDisplay CreateBar()
    {
        var root = new GameObject("GlyphDisplayCanvas");
        EngineObject.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasOrder.GlyphHints;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ScreenCanvas.ReferenceResolution;
        // Scaled as the screens are, but outside the window-shape watch: the watch takes its first
        // reading from the first canvas it sees, which is to be a screen's, made for the window it opens in.
        scaler.MatchWidthOrHeight = 0.5f;
        // The strip rests at the bottom edge and slides down out of sight by its height.
        var strip = UiElements.Rect("GlyphHints", root.Transform, Vector2.Zero, Vector2.Zero, new Vector2(620f, 48f), Vector2.Zero);
        UiElements.Picture(strip, null, Backing);
        var row = UiElements.Row(strip, 6f, TextAnchor.MiddleLeft);
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.Padding = new RectOffset(8, 8, 2, 2);
        var display = root.AddComponent<GlyphDisplay>();
        display.Parent = strip;
        display.GlyphDisplayPrefab = Entry;
        display.HideAllEntries();
        return display;
    }

    // A compact row: the glyphs and a short label, so four fit beside the hall bar.
    private static GlyphDisplayEntry Entry(Transform parent)
    {
        var entry = GlyphDisplayEntry.Create(parent);
        if (entry.GameObject.GetComponent<RectTransform>() is { } rect)
            rect.SizeDelta = new Vector2(148f, 44f);
        if (entry.Text is { } text)
        {
            text.FontSize = 22f;
            text.Color = Palette.Ink;
            if (text.GameObject.GetComponent<RectTransform>() is { } label)
                label.SizeDelta = new Vector2(100f, 40f);
        }
        return entry;
    }

    private static GlyphSelection.GlyphEntry Hint(TextKey text, params int[] actions) =>
        new() { ActionIds = actions, LocalisationTable = text.Table, LocalisationKey = text.Key };

    /// <summary>The event map: its cards, the halls the triggers step through, the menu.</summary>
    public static GlyphSelection EventMap { get; } = new()
    {
        AvaliableEntries = [Hint(ControllerTexts.Select, InputActionId.UiSubmit), Hint(ControllerTexts.Halls, InputActionId.NextView, InputActionId.PreviousView), Hint(ControllerTexts.Menu, InputActionId.UiPause)],
    };

    /// <summary>The inventory: what the hand does with the selection, and the way back to the map.</summary>
    public static GlyphSelection Inventory { get; } = new()
    {
        AvaliableEntries = [Hint(ControllerTexts.PickUp, InputActionId.UiSubmit), Hint(ControllerTexts.Sell, InputActionId.UiSell), Hint(ControllerTexts.Details, InputActionId.UiSecondaryAction), Hint(ControllerTexts.Back, InputActionId.UiCancel)],
    };

    /// <summary>A dwarf's sheet over the inventory.</summary>
    public static GlyphSelection DetailsSheet { get; } = new()
    {
        AvaliableEntries = [Hint(ControllerTexts.Select, InputActionId.UiSubmit), Hint(ControllerTexts.Close, InputActionId.UiCancel)],
    };

    /// <summary>The results: the loot and the way on.</summary>
    public static GlyphSelection Results { get; } = new()
    {
        AvaliableEntries = [Hint(ControllerTexts.Select, InputActionId.UiSubmit), Hint(ControllerTexts.Menu, InputActionId.UiPause)],
    };
}
