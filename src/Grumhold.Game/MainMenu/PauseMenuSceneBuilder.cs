/*
 * Builds the pause scene's object tree in code and hands its parts to one PauseMenu component,
 * which runs the scene afterwards. Build creates the canvas first, then the menu and the tooltip,
 * because the later parts take one or both as arguments: button callbacks point at the menu's
 * methods, and info icons write into the tooltip. The buttons and windows are then stored in the
 * menu's public fields, which PauseMenu.Start reads to hide, chain and size them. Opening the
 * screen is the last step, once those fields are filled.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// Build index 6: the pause scene, an overlay over whatever is showing. A veil lets the screen below
/// show through; the menu panel holds the headline with its mode icon and the menu's buttons; beside
/// it the settings window (<see cref="SettingsWindowBuilder"/>); the retire question over both; a close
/// button in the corner for the pointer; the one tooltip over everything.
/// </summary>
public static class PauseMenuSceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.PauseMenu;

    /// <summary>
    /// The height is a starting value: PauseMenu.FitMenuPanel replaces it from the number of
    /// buttons shown and keeps the width.
    /// </summary>
    public static readonly Vector2 MenuSize = new(520f, 860f);
    /// <summary>
    /// The height of 84 and the column's gap of 16 make 100, which PauseMenu.MenuRow must equal for
    /// the panel to fit its buttons. Six buttons shown give 220 + 6 * 100 + 24 = 844.
    /// </summary>
    public static readonly Vector2 MenuButtonSize = new(420f, 84f);

    private static readonly Color Veil = new(0.02f, 0.02f, 0.04f, 0.88f);
    private static readonly Color QuestionDim = new(0.02f, 0.02f, 0.05f, 0.72f);

    public static void Build(Scene scene)
    {
        // The Tooltips part has to be requested here, since the tooltip frame below uses
        // screen.Tooltips without a null check.
        var screen = ScreenKit.Begin("PauseMenuCanvas", CanvasSortingOrder, ScreenParts.Navigation | ScreenParts.Tooltips, hiddenWhileBuilt: true);
        var canvas = screen.Canvas;
        UiElements.Picture(UiElements.Fill("Veil", canvas.Transform), null, Veil, blocksClicks: true);
        var menu = canvas.GameObject.AddComponent<PauseMenu>();
        var tooltip = TooltipObjects.Frame(screen.Tooltips!.Transform, nameof(TooltipPauseMenu)).GameObject.AddComponent<TooltipPauseMenu>();

        var panel = UiElements.Panel("MenuPanel", canvas.Transform, new Vector2(0.5f), Vector2.Zero, MenuSize);
        menu.menuPanel = panel.RectTransform;
        var headline = UiElements.Rect(nameof(HeadlinePauseMenu), panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(360f, 160f));
        UiElements.Label(headline, "", 60f, Palette.Gold, bold: true);
        headline.GameObject.AddComponent<HeadlinePauseMenu>();
        // The icon is a stop in the menu's navigation chain but stands beside the headline, so
        // FitMenuPanel leaves it out of the row count.
        menu.modeInfoIcon = InfoIcon("ModeInfoIcon", panel.Transform, new Vector2(1f, 1f), new Vector2(-28f, -36f), tooltip, t => t.GenerateModeTooltip());

        // The offset of 220 matches PauseMenu.MenuTop, so change both together. FitMenuPanel finds
        // this rectangle as the resume button's parent and overwrites its height, so the buttons
        // must stay its direct children.
        var buttons = UiElements.Rect("MenuButtons", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(MenuButtonSize.X, 610f));
        UiElements.Column(buttons, 16f);
        menu.resumeButton = MenuButton(buttons, nameof(PauseMenu.ResumeButton), MainMenuTexts.Resume, menu.ResumeButton);
        // The label is kept because PauseMenu.Start swaps its key to the "back" text over the
        // title.
        menu.resumeText = menu.resumeButton.GameObject.GetComponentInChildren<LocalizedText>(includeInactive: true);
        menu.openSettingsButton = MenuButton(buttons, "OpenSettingsButton", MainMenuTexts.Settings, menu.OpenSettings);
        menu.guideButton = MenuButton(buttons, "GuideButton", MainMenuTexts.Guide, menu.OpenGuide);
        menu.returnToMainButton = MenuButton(buttons, nameof(PauseMenu.ReturnToMainButton), MainMenuTexts.ReturnToTitle, menu.ReturnToMainButton);
        menu.retireButton = MenuButton(buttons, nameof(RetireButton), MainMenuTexts.RetireClan, menu.OpenRetirePopout);
        menu.retireButton.GameObject.AddComponent<RetireButton>();
        menu.quitButton = MenuButton(buttons, "QuitButton", MainMenuTexts.QuitGame, menu.QuitGame);
        // Built even when no store address is set; PauseMenu.Start then hides it.
        menu.storeButton = MenuButton(buttons, "StoreButton", MainMenuTexts.StorePage, menu.OpenSteamURL);

        menu.settingsWindow = SettingsWindowBuilder.Build(canvas.Transform, tooltip, menu);
        menu.guideWindow = GuideWindowBuilder.Build(canvas.Transform, menu);
        menu.retirePopout = RetirePopout(canvas.Transform, menu);

        // The hall bar's quick navigation is already held by the scene control's pause flag; the pad's pause button still closes the menu.
        screen.Open(menu.resumeButton);
    }

    /// <summary>An info icon whose explanation shows while the pointer or the selection is on it.</summary>
    public static PauseInfoIcon InfoIcon(string name, Transform parent, Vector2 anchor, Vector2 position, TooltipPauseMenu tooltip, Action<TooltipPauseMenu> generate)
    {
        var rect = UiElements.Rect(name, parent, anchor, position, new Vector2(64f));
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        UiElements.Label(UiElements.Fill("Symbol", rect.Transform), "i", 40f, UiElements.ButtonTextColor, bold: true);
        var icon = rect.GameObject.AddComponent<PauseInfoIcon>();
        icon.TargetGraphic = plate;
        icon.Colors = new ColorBlock(new Color(0.78f, 0.78f, 0.78f), Color.White, new Color(0.6f, 0.6f, 0.6f), Color.White, Palette.Disabled);
        icon.tooltip = tooltip;
        icon.generate = generate;
        return icon;
    }

    private static Button MenuButton(RectTransform column, string name, TextKey text, Action onClick)
    {
        // The position stays zero because the column places the button.
        var button = UiElements.TextButton(name, column.Transform, new Vector2(0.5f, 1f), Vector2.Zero, MenuButtonSize, text, onClick);
        UiElements.Sized(button.RectTransform, MenuButtonSize);
        return button;
    }

    private static RetirePopoutPauseMenu RetirePopout(Transform canvas, PauseMenu menu)
    {
        var root = UiElements.Fill("RetirePopout", canvas);
        // Switched off before the component is added, so that its Start waits until the question
        // is first shown; by then confirmText is set and the clan's gems can be read.
        root.GameObject.SetActive(false);
        UiElements.Picture(root, null, QuestionDim, blocksClicks: true);
        var popout = root.GameObject.AddComponent<RetirePopoutPauseMenu>();
        var panel = UiElements.Panel("Panel", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(980f, 480f));
        var text = UiElements.Rect("ConfirmText", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(860f, 240f));
        popout.confirmText = UiElements.Label(text, "", 42f, Palette.Ink);
        popout.confirmText.EnableWordWrapping = true;
        var size = new Vector2(360f, 96f);
        popout.confirmButton = UiElements.TextButton("RetireConfirmButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-200f, 60f), size, MainMenuTexts.RetireConfirm, menu.RetireClan);
        popout.cancelButton = UiElements.TextButton("RetireCancelButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(200f, 60f), size, MainMenuTexts.RetireCancel, menu.CloseRetirePopout);
        // With the pivot on the lower edge, the y of 60 is the gap between the buttons and the
        // panel's bottom.
        popout.confirmButton.RectTransform.Pivot = new Vector2(0.5f, 0f);
        popout.cancelButton.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // Left and right both lead to the other button, so sideways moves stay in the question.
        // PauseMenu.KeepSelectionInside would not bring them back, as it accepts any active object
        // of this scene, the menu's buttons included.
        ExplicitNavigation.Link(popout.confirmButton, right: popout.cancelButton, left: popout.cancelButton);
        ExplicitNavigation.Link(popout.cancelButton, right: popout.confirmButton, left: popout.confirmButton);
        return popout;
    }
}
