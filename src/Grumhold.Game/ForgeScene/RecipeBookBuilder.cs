/*
 * Assembles the recipe book's object tree in code and returns its panel component with the labels,
 * content area and entry factory already assigned. Build makes the window first, then the texts,
 * the column for the entries and the buttons, whose clicks go to the panel's own methods. Entry is
 * handed over as a delegate, so no recipe rows exist until something calls it with a parent; it
 * composes each row from Slot and Sign. The class keeps no state between calls, so every Build
 * yields a separate book.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.ResultScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// The forge's recipe book: a popout over the forge with its title and page number, three recipe entries
/// (three ingredients, then the result) and the page and close buttons; its own gamepad layer, which the
/// cancel button closes.
/// </summary>
public static class RecipeBookBuilder
{
    public static readonly Vector2 Size = new(1000f, 660f);
    public static readonly Vector2 EntrySize = new(880f, 124f);
    public static readonly Vector2 SlotSize = new(104f);

    /// <summary>
    /// Anchor points as fractions of the parent, with y growing upwards: offsets from Top are
    /// negative to move into the window, those from Bottom positive.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static RecipeInfoPanel Build(Transform root, TooltipItem? tooltip)
    {
        var window = UiElements.Panel("RecipeInfoPanel", root, new Vector2(0.5f), new Vector2(0f, 120f), Size);
        // Switched off before the components are added and not switched on again here, so the
        // caller receives a hidden book and must activate it.
        window.GameObject.SetActive(false);
        var rect = window.GetComponent<RectTransform>()!;
        // The book's own canvas group stands free of the forge's, which a pad's layer change makes inert.
        var group = window.GameObject.GetComponent<CanvasGroup>() ?? window.GameObject.AddComponent<CanvasGroup>();
        group.IgnoreParentGroups = true;
        var layer = window.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        window.GameObject.AddComponent<ObjectFadeInOutAnimations>();
        var book = window.GameObject.AddComponent<RecipeInfoPanel>();
        book.tooltip = tooltip;
        book.titleText = UiElements.Label(UiElements.Rect("Title", rect.Transform, Top, new Vector2(0f, -30f), new Vector2(700f, 70f)), "", 44f, Palette.Ink, bold: true);
        var page = UiElements.RichLabel(UiElements.Rect("PageText", rect.Transform, new Vector2(1f, 1f), new Vector2(-100f, -40f), new Vector2(140f, 50f)), "", 30f, Palette.Ink);
        page.Alignment = HorizontalTextAlign.Center;
        book.pageText = page;

        // Height is three rows and two gaps: 3 × 124 + 2 × 10 = 392. With the pivot on its top
        // edge the area spans 110 to 502 units below the window's top, leaving 158 of the 660 for
        // the buttons. A change to EntrySize.Y or the gap shifts that balance, and the gap must
        // match the Column call.
        var content = UiElements.Rect("RecipeEntries", rect.Transform, Top, new Vector2(0f, -110f), new Vector2(EntrySize.X, 3f * EntrySize.Y + 2f * 10f), new Vector2(0.5f, 1f));
        UiElements.Column(content, 10f);
        book.contentPanel = content;
        book.recipeEntryPanel = content.Transform;
        book.recipeEntryPrefab = Entry;

        UiElements.TextButton("PrevButton", rect.Transform, Bottom, new Vector2(-300f, 36f), new Vector2(140f, 90f), BattlePreparationTexts.ForgePrevious, book.ButtonPrev);
        var ok = UiElements.TextButton("OkButton", rect.Transform, Bottom, new Vector2(0f, 36f), new Vector2(220f, 90f), BattlePreparationTexts.ForgeOk, book.ButtonOk);
        UiElements.TextButton("NextButton", rect.Transform, Bottom, new Vector2(300f, 36f), new Vector2(140f, 90f), BattlePreparationTexts.ForgeNext, book.ButtonNext);
        layer.FirstSelected = ok;
        // Cancel runs the same handler as the OK button, so both ways of closing stay alike.
        window.GameObject.AddComponent<CloseableNavigationLayer>().OnClose.AddListener(book.ButtonOk);
        return book;
    }

    // One recipe: the three ingredients joined by "+", then "=" and the result.
    private static ForgeRecipeEntry Entry(Transform parent)
    {
        var rect = UiElements.Rect("ForgeRecipeEntry", parent, Top, Vector2.Zero, EntrySize);
        UiElements.Sized(rect, EntrySize);
        var entry = rect.GameObject.AddComponent<ForgeRecipeEntry>();
        // Index 0 is kept for the result, so ingredient i goes to i + 1.
        var slots = new UILootItem[4];
        for (int i = 0; i < 3; i++)
        {
            // Slots sit 170 apart, at x = -330, -160 and 10; the signs share that step from -245,
            // halfway between neighbours. Slots 104 wide leave a gap of 66 for a sign 60 wide.
            slots[i + 1] = Slot(rect.Transform, "IngredientItem" + (i + 1), new Vector2(-330f + i * 170f, 0f));
            Sign(rect.Transform, i < 2 ? "+" : "=", new Vector2(-245f + i * 170f, 0f));
        }
        slots[0] = Slot(rect.Transform, "ResultItem", new Vector2(250f, 0f));
        entry.resultItem = slots[0];
        entry.ingredientItem1 = slots[1];
        entry.ingredientItem2 = slots[2];
        entry.ingredientItem3 = slots[3];
        return entry;
    }

    private static UILootItem Slot(Transform parent, string name, Vector2 position)
    {
        var made = ResultTemplates.CreateLootSlot();
        made.Name = name;
        made.Transform.SetParent(parent, false);
        var slotRect = made.GetComponent<RectTransform>()!;
        // Both anchors on one point make SizeDelta the slot's actual size instead of an addition
        // to the parent's.
        slotRect.AnchorMin = slotRect.AnchorMax = new Vector2(0.5f);
        slotRect.AnchoredPosition = position;
        slotRect.SizeDelta = SlotSize;
        return made.GetComponent<UILootItem>()!;
    }

    /// <summary>
    /// Anchored to the row's centre like the slots, so both use the same x offsets.
    /// </summary>
    private static void Sign(Transform parent, string sign, Vector2 position)
    {
        var label = UiElements.RichLabel(UiElements.Rect("Sign", parent, new Vector2(0.5f), position, new Vector2(60f, 70f)), sign, 48f, Palette.Ink);
        label.Alignment = HorizontalTextAlign.Center;
        label.Bold = true;
    }
}
