using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

public static partial class BattleHudBuilder
{
    private const float ButtonSize = 64f;
    private const float ButtonSpacing = 8f;

    // Plates rest a little dimmed and light up under the pointer or a gamepad's selection.
    private static readonly ColorBlock ButtonTints = new(
        new Color(0.86f, 0.86f, 0.86f),
        Color.White,
        new Color(0.62f, 0.62f, 0.62f),
        new Color(1f, 0.92f, 0.6f),
        Palette.Disabled);

    /// <summary>
    /// Two rows under the right end of the top band: time (slower, pause, faster), the camera and the
    /// views (the two meters, the overlay); under them the orders (retreat, charge, the next wave and
    /// automatic waves), closing up when one is hidden.
    /// </summary>
    private static List<BattleHudButton> Buttons(Transform root, BattleManager battle, CameraRunner camera, ToggleDpsVisibility meters, HudTooltip tooltip)
    {
        float top = -Margin - TopBandHeight - 12f;
        var views = Row(root, "ControlButtons", top);
        var orders = Row(root, "OrderButtons", top - ButtonSize - 14f);
        var list = new List<BattleHudButton>();
        T Add<T>(RectTransform row, string symbolName, string icon) where T : BattleHudButton, new()
        {
            var button = HudButton<T>(row.Transform, symbolName, icon, tooltip);
            list.Add(button);
            return button;
        }
        // Every button carries the pad's way to it: its own button, or the selection and A. The camera's
        // view button and the meters' stick are read by the camera and the meter switch themselves, so
        // those buttons only show their glyph.
        Add<ButtonSpeedDown>(views, "SpeedDownKey", HudArt.SpeedDown).Pad(InputActionId.PreviousTab);
        var time = Add<ButtonTime>(views, "PauseKey", HudArt.Pause).Pad(InputActionId.UiPause);
        time.gameRunningSprite = HudArt.Symbol(HudArt.Pause);
        time.gamePausedSprite = HudArt.Symbol(HudArt.Play);
        Add<ButtonSpeedUp>(views, "SpeedUpKey", HudArt.SpeedUp).Pad(InputActionId.NextTab);
        Gap(views.Transform);
        var cameraMode = Add<ButtonCameraMode>(views, "ChangeCameraModeKey", HudArt.Camera).Pad(glyphOnly: InputActionId.ToggleLockItem);
        cameraMode.cameraRunner = camera;
        Gap(views.Transform);
        Add<ButtonShowDPS>(views, "", HudArt.MeterDwarves).Pad(glyphOnly: meters.gamepadAction)._toggleDpsVisibility = meters;
        Add<ButtonShowDPSEnemy>(views, "", HudArt.MeterEnemies)._toggleDpsVisibility = meters;
        var portraits = Add<ButtonShowPortraits>(views, "HideBattleUIKey", HudArt.PortraitsShown).Pad(InputActionId.ToggleDetails);
        portraits.showPortraitSprite = HudArt.Symbol(HudArt.PortraitsShown);
        portraits.hidePortraitSprite = HudArt.Symbol(HudArt.PortraitsHidden);

        // A retreat gives the battle up: the pad holds its button for it, as the ring shows.
        var retreat = Add<ButtonRetreat>(orders, "WhiteFlagKey", HudArt.Retreat).Pad(InputActionId.UiSecondaryAction);
        retreat.ActivateOnPressBehaviour = UINavigation.PressBehaviour.Long;
        battle.retreatButton = retreat.GameObject;
        // Charge and the next wave never show together (no charge in an endless battle): one button serves both.
        battle.buttonCharge = Add<ButtonCharge>(orders, "", HudArt.Charge).Pad(InputActionId.UiSell).GameObject;
        battle.buttonIncreaseBattle = Add<ButtonIncreaseBattle>(orders, "", HudArt.NextWave).Pad(InputActionId.UiSell).GameObject;
        var auto = Add<ButtonAutoprogress>(orders, "", HudArt.AutoWavesOn).Pad(InputActionId.PreviousView);
        AutoWavesLook(auto);
        return list;
    }

    private static RectTransform Row(Transform root, string name, float y)
    {
        var row = UiElements.Rect(name, root, new Vector2(1f, 1f), new Vector2(-Margin, y), new Vector2(900f, ButtonSize), new Vector2(1f, 1f));
        var layout = UiElements.Row(row, ButtonSpacing, TextAnchor.MiddleRight);
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        return row;
    }

    private static void Gap(Transform row) => UiElements.Rect("Gap", row, new Vector2(0.5f), Vector2.Zero, new Vector2(10f, ButtonSize));

    /// <summary>
    /// One control button: the bronze plate (what the pointer and the gamepad's selection light up), its
    /// symbol, and the cap of its hotkey in the lower right.
    /// </summary>
    public static T HudButton<T>(Transform parent, string symbolName, string icon, HudTooltip? tooltip, float size = ButtonSize) where T : BattleHudButton, new()
    {
        var rect = UiElements.Rect(typeof(T).Name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        var symbol = UiElements.Rect("Icon", rect.Transform, new Vector2(0.5f), new Vector2(0f, 2f), new Vector2(size * 0.72f));
        var image = UiElements.Picture(symbol, HudArt.Symbol(icon), Color.White);
        rect.GameObject.AddComponent<Animator>();
        var button = rect.GameObject.AddComponent<T>();
        button.TargetGraphic = plate;
        button.Colors = ButtonTints;
        button.symbolName = symbolName;
        button.hudTooltip = tooltip;
        button.iconImage = image;
        if (symbolName.Length > 0)
            KeyCap(rect.Transform, symbolName);
        return button;
    }

    private static void KeyCap(Transform button, string symbolName)
    {
        var cap = UiElements.Rect("Hotkey", button, new Vector2(1f, 0f), new Vector2(6f, -6f), new Vector2(34f, 24f), new Vector2(1f, 0f));
        UiElements.Picture(cap, HudArt.KeyCapFrame, Color.White);
        var text = UiElements.Stretched("Key", cap.Transform, Vector2.Zero, Vector2.One, new Vector2(3f, 1f), new Vector2(-3f, 0f));
        var hint = button.GameObject.AddComponent<HotkeyHint>();
        hint.symbolName = symbolName;
        hint.cap = cap.GameObject;
        hint.label = UiElements.Label(text, "", 15f, Ink, bold: true);
    }

    /// <summary>The pad's action of a button and its glyph in the button's corner.</summary>
    private static T Pad<T>(this T button, int action = InputActionId.None, int? glyphOnly = null) where T : BattleHudButton
    {
        button.InputAction = action;
        button.GlyphAction = glyphOnly;
        button.GlyphPlacement = UINavigation.GlyphPlacement.Inside;
        // Over the plate's upper right corner, large enough to tell the buttons apart at 1280 wide.
        button.GlyphEdge = 40f;
        return button;
    }

    /// <summary>The automatic-waves button's two animation states swap its symbol.</summary>
    private static void AutoWavesLook(ButtonAutoprogress button) =>
        StateSymbols.Attach(button.GameObject, button.iconImage, ("autoprogress_activated", HudArt.AutoWavesOn), ("autoprogress_deactivated", HudArt.AutoWavesOff));
}
