/*
 * Puts an icon button with a tooltip, and two item slots sharing one hand, on a canvas handed in
 * by the caller. Build tags the canvas, makes the tooltip, passes it to the button, then adds the
 * slots. The button and each slot are assembled on an inactive object and switched on once their
 * fields are set, so their components come alive fully wired. Sibling order decides what draws on
 * top, which is why the tooltip and the hand are moved to the end after the objects they must
 * cover.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;
using EngineColor = Grumhold.Engine.Color;

namespace Grumhold.Game.Developer.Samples;

/// <summary>
/// The common widgets on the sample: an icon button with the "ForgeKey" hotkey (resting on it for a
/// second shows its tooltip with the hotkey line; a right click opens the rebinding window), and two
/// item slots with a hand, an amulet in the first, to drag between them.
/// </summary>
public static class UiSampleIcons
{
    public const string HotkeyName = "ForgeKey";

    /// <summary>
    /// Measured from the canvas's (0, 0) anchor. At 110 units across, the button's near corner is
    /// (1705, 845), and the tooltip's (1, 1) pivot at (1700, 840) sits 5 units off it, so moving
    /// the icon means moving the tooltip too.
    /// </summary>
    public static readonly Vector2 IconCentre = new(1760f, 900f);
    /// <summary>
    /// One slot is built per entry, and the index becomes its SlotId. Centres 140 apart leave a gap
    /// of 10 between slots 130 wide.
    /// </summary>
    public static readonly Vector2[] SlotCentres = [new(1060f, 400f), new(1200f, 400f)];

    public static void Build(Transform canvas, UiSpriteRef frame)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // The canvas takes the main-canvas tag, so messages, rebinding windows and the quit popup open on it.
        canvas.GameObject.Tag = SceneControlManager.MainCanvasTag;
        var tooltip = Tooltip(canvas, frame);
        AddIconButton(canvas, frame, tooltip);
        AddSlots(canvas, frame);
    }

    private static TooltipBase Tooltip(Transform canvas, UiSpriteRef frame)
    {
        var rect = UiSampleScene.Rect("Icon Tooltip", canvas, Vector2.Zero, Vector2.Zero, new(1f, 1f), new(1700f, 840f), new(520f, 150f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = frame;
        image.Type = ImageType.Sliced;
        image.Color = new EngineColor(0.08f, 0.09f, 0.12f, 0.95f);
        var column = rect.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(24, 24, 18, 18);
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        var fitter = rect.GameObject.AddComponent<ContentSizeFitter>();
        // The height follows the text while the top edge stays put, because the pivot is at the
        // top.
        fitter.VerticalFit = FitMode.PreferredSize;
        // 472 is the tooltip's width of 520 less the 24 of padding on either side.
        var label = UiSampleScene.Label("Text", rect.Transform, Vector2.Zero, new(472f, 100f), "", 30f);
        label.Color = EngineColor.White;
        return rect.GameObject.AddComponent<TooltipBase>();
    }

    private static void AddIconButton(Transform canvas, UiSpriteRef frame, TooltipBase tooltip)
    {
        var rect = UiSampleScene.Rect("Forge Icon", canvas, Vector2.Zero, Vector2.Zero, new(0.5f), IconCentre, new(110f, 110f));
        // Kept off until the tooltip, hotkey name and text key are set, so activation finds them
        // in place.
        rect.GameObject.SetActive(false);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = frame;
        image.Type = ImageType.Sliced;
        image.Color = new EngineColor(0.55f, 0.33f, 0.16f);
        var glyph = UiSampleScene.Label("Glyph", rect.Transform, Vector2.Zero, new(100f, 100f), "<b>F</b>", 56f, centred: true);
        glyph.Alignment = HorizontalTextAlign.Center;
        glyph.VerticalAlignment = VerticalTextAlign.Middle;
        var button = rect.GameObject.AddComponent<UiSampleIconButton>();
        button.tooltip = tooltip;
        button.symbolName = HotkeyName;
        button.localizationTable = MainMenuTexts.SampleForgeInfo.Table;
        button.localizationKey = MainMenuTexts.SampleForgeInfo.Key;
        button.Navigation = new Navigation { Mode = NavigationMode.None };
        rect.GameObject.SetActive(true);
        // The button was created after the tooltip and would otherwise draw over it.
        tooltip.Transform.SetAsLastSibling();
    }

    private static void AddSlots(Transform canvas, UiSpriteRef frame)
    {
        var handRect = UiSampleScene.Rect("Sample Hand", canvas, Vector2.Zero, Vector2.Zero, new(0.5f), Vector2.Zero, new(90f, 90f));
        // The hand's picture must not catch the pointer, or it would block clicks meant for the
        // slot beneath.
        handRect.GameObject.AddComponent<Image>().RaycastTarget = false;
        var hand = handRect.GameObject.AddComponent<UiSampleHand>();
        var amulet = new Item(0, "amulet_blood", "Blood Amulet", "Amulet", 10);
        for (int i = 0; i < SlotCentres.Length; i++)
        {
            var rect = UiSampleScene.Rect($"Sample Slot {i + 1}", canvas, Vector2.Zero, Vector2.Zero, new(0.5f), SlotCentres[i], new(130f, 130f));
            rect.GameObject.SetActive(false);
            var image = rect.GameObject.AddComponent<Image>();
            image.Sprite = frame;
            image.Type = ImageType.Sliced;
            image.Color = new EngineColor(0.22f, 0.2f, 0.26f);
            // UiSampleSlot looks this child up by the name "Icon"; under another name the slot
            // would show no picture.
            var iconRect = UiSampleScene.Rect("Icon", rect.Transform, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(96f, 96f));
            iconRect.GameObject.AddComponent<Image>().RaycastTarget = false;
            var slot = rect.GameObject.AddComponent<UiSampleSlot>();
            slot.Hand = hand;
            var target = rect.GameObject.AddComponent<UiSampleSlotTarget>();
            target.SlotId = i;
            target.Navigation = new Navigation { Mode = NavigationMode.None };
            rect.GameObject.SetActive(true);
            // The first slot gets the amulet; null for the other leaves it empty and hides its
            // icon.
            slot.UpdateItem(i == 0 ? amulet : null);
        }
        // The hand draws over the slots.
        handRect.Transform.SetAsLastSibling();
    }
}
