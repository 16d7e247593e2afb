using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using EngineColor = Grumhold.Engine.Color;

namespace Grumhold.Game.UI;

public sealed partial class HotkeySelectWindow
{
    /// <summary>The label that shows the prompt and the key recorded.</summary>
    public const string HotkeyTextName = "HotkeyText";

    public static readonly TextKey Title = BattlePreparationTexts.Hotkey;
    public static readonly TextKey RemoveText = MainMenuTexts.HotkeyRemove;
    public static readonly TextKey DoneText = MainMenuTexts.HotkeyDone;

    /// <summary>
    /// The window: a panel taking every click, the title, the label, the icon that removes the hotkey
    /// and a button that closes the window (which saves). It closes by that button only, since any key
    /// pressed while it is open is the new hotkey.
    /// </summary>
    public static GameObject CreateTemplate()
    {
        var root = UiElements.Rect("HotkeySelectWindow", null, new Vector2(0.5f), Vector2.Zero, new Vector2(760f, 380f));
        UiElements.Picture(root, UiSprites.PanelFrame, EngineColor.White, blocksClicks: true);
        root.GameObject.AddComponent<HotkeySelectWindow>();
        var title = UiElements.Rect("Title", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(680f, 70f), new Vector2(0.5f, 1f));
        UiElements.Label(title, Title, 48f, InfoTextDisplay.TextColor, bold: true);
        var text = UiElements.Rect(HotkeyTextName, root.Transform, new Vector2(0.5f), new Vector2(0f, 20f), new Vector2(680f, 80f));
        UiElements.Label(text, "", 44f, EngineColor.White, bold: true);

        var buttonSize = new Vector2(300f, 90f);
        var remove = UiElements.Rect("RemoveHotkey", root.Transform, new Vector2(0.5f, 0f), new Vector2(-170f, 90f), buttonSize);
        var plate = UiElements.Picture(remove, UiSprites.ButtonPlate, EngineColor.White, blocksClicks: true);
        var reset = remove.GameObject.AddComponent<HotkeyIconReset>();
        reset.TargetGraphic = plate;
        UiElements.Label(UiElements.Fill("Text", remove.Transform), RemoveText, 38f, UiElements.ButtonTextColor, bold: true);
        UiElements.TextButton("Done", root.Transform, new Vector2(0.5f, 0f), new Vector2(170f, 90f), buttonSize, DoneText, () => Destroy(root.GameObject));
        return root.GameObject;
    }
}
