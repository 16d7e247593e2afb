using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI.Overriders;
using Grumhold.Game.UI.Widgets;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// What the sheet carries for phones: a tutorial strip and a close control of its own, shown only while
/// the sheet is open on a phone (the tutorial hands its text and arrow to them there), and the touch
/// unequip control, with which a tap on a worn item sends it back to the inventory.
/// </summary>
public static class DetailsSheetMobile
{
    public const string HolderName = "MobileObjects";
    public const string TutorialPanelName = "TutorialPanelMobile";
    public const string CloseButtonName = "CloseButtonMobile";
    public const string UnequipButtonName = "UnequipButton";

    /// <summary>A finger-sized close control at the sheet's top-right corner.</summary>
    public static readonly Vector2 CloseButtonSize = new(260f, 110f);

    /// <summary>The phone objects under the sheet; the holder is the one object the sheet shows and hides.</summary>
    public sealed record Objects(GameObject Holder, TutorialPanelMobile TutorialPanel, Transform CloseButton, GameObject UnequipButton);

    public static Objects Build(Transform root, DetailsScript sheet)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        var holder = UiElements.Fill(HolderName, root);
        holder.GameObject.SetActive(false);

        // The strip spans the sheet and slides between its top and bottom edge; the tutorial shows it.
        var strip = UiElements.Stretched(TutorialPanelName, holder.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -170f), Vector2.Zero);
        strip.Pivot = new Vector2(0.5f, 1f);
        UiElements.Picture(strip, UiSprites.PanelFrame, Color.White);
        UiElements.Group(strip).BlocksRaycasts = false;
        var text = UiElements.RichLabel(UiElements.Stretched("Text", strip.Transform, Vector2.Zero, Vector2.One, new Vector2(40f, 18f), new Vector2(-40f, -18f)), "", 34f, new Color(0.98f, 0.95f, 0.88f));
        text.VerticalAlignment = VerticalTextAlign.Middle;
        var panel = strip.GameObject.AddComponent<TutorialPanelMobile>();
        panel.tutorialText = text;
        strip.GameObject.SetActive(false);

        var close = UiElements.TextButton(CloseButtonName, holder.Transform, Vector2.One, new Vector2(-CloseButtonSize.X / 2f + 10f, -CloseButtonSize.Y / 2f + 10f), CloseButtonSize,
            DetailsTextKeys.Close, () => sheet.GameObject.SetActive(false));

        // While the sheet is open on a phone, the tutorial speaks through the strip and points at this close button.
        var swapper = holder.GameObject.AddComponent<TutorialPanelSwapper>();
        swapper._tutorialPanel = panel;
        swapper._detailsCloseButton = close.Transform;

        var unequip = UnequipButton(root);
        sheet.ObjectsToEnableOnMobile.Add(holder.GameObject);
        sheet.UnequipButton = unequip;
        return new Objects(holder.GameObject, panel, close.Transform, unequip);
    }

    // Under the figure, as on the inventory: a tap switches the pointer into unequipping and back.
    private static GameObject UnequipButton(Transform root)
    {
        var rect = UiElements.Rect(UnequipButtonName, root, new Vector2(0f, 1f), new Vector2(160f, -524f), new Vector2(100f, 70f), new Vector2(0f, 1f));
        rect.GameObject.SetActive(false);
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        UiElements.Picture(UiElements.Rect("Symbol", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(54f)),
            new UiSpriteRef("Sprites/UI/Cursors/cursor_normal_large", 48, 48), Color.White);
        var symbol = rect.GameObject.AddComponent<UISymbol>();
        var button = rect.GameObject.AddComponent<CursorChangeButton>();
        button.TargetGraphic = plate;
        button._cursorType = CursorManager.CursorType.Unequip;
        button._uiSymbol = symbol;
        rect.GameObject.SetActive(MainManager.CurrentControlScheme == EControlScheme.Touch);
        return rect.GameObject;
    }
}
