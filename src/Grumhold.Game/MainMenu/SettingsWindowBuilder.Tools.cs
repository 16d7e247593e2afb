/*
 * Builds the settings window's list of key bindings, its data tools with their confirmation
 * questions, and the language dropdown. Build calls HotkeysPanel and DataPanel, while GamePanel
 * calls LanguageChoice; each returns a finished GameObject for the caller to store. Lines are laid
 * out in columns made by Panel, so the order in which they are created is the order in which they
 * stand. Question puts its confirmations on the canvas, outside the window, and DataPanel has to
 * make them before the rows that open them. The class itself holds constants; the references live
 * in the built components.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.MainMenu;

public static partial class SettingsWindowBuilder
{
    /// <summary>
    /// BackupEntry takes its height from here too, so a change also resizes the backup lines.
    /// </summary>
    public static readonly Vector2 KeyRowSize = new(760f, 52f);
    /// <summary>
    /// Has to hold both answer buttons of Question: 360 wide and centred 200 to each side, they
    /// reach from -380 to 380, well inside the 1000.
    /// </summary>
    public static readonly Vector2 QuestionSize = new(1000f, 520f);

    private static readonly Color QuestionDim = new(0.02f, 0.02f, 0.05f, 0.72f);

    /// <summary>The "Hotkeys" section: a line of help over one row per binding name, in the default table's order, in a scrolled list.</summary>
    private static GameObject HotkeysPanel(Transform window)
    {
        var panel = Panel(window, "Hotkeys");
        var hint = UiElements.Rect("Hint", panel.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(LineSize.X, 44f));
        // The size goes to both Rect and Sized, here and for the other lines, so the two calls
        // have to change together. With the 44 of the hint, a gap of 8 and the 530 of the list,
        // the section uses 582 of its panel's 600.
        UiElements.Sized(hint, new Vector2(LineSize.X, 44f));
        var hintLabel = UiElements.Label(hint, MainMenuTexts.HotkeysHint, 24f, Palette.Ink);
        hintLabel.EnableWordWrapping = true;
        var view = UiElements.Rect("KeyList", panel.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(LineSize.X, 530f));
        UiElements.Sized(view, new Vector2(LineSize.X, 530f));
        var scroll = UiElements.ScrollView(view, 6f);
        foreach (string name in KeyBindingStore.BindingNames)
            KeyRow(scroll.Content!, name);
        return panel.GameObject;
    }

    /// <summary>
    /// The binding name does three jobs: it names the object, picks the translated text, and tells
    /// KeybindSettings which key the row sets.
    /// </summary>
    private static KeybindSettings KeyRow(RectTransform content, string bindingName)
    {
        var rect = UiElements.Rect(bindingName, content.Transform, new Vector2(0.5f, 1f), Vector2.Zero, KeyRowSize);
        UiElements.Sized(rect, KeyRowSize);
        UiElements.Picture(rect, UiSprites.ButtonPlate, RowColor, blocksClicks: true);
        // The name ends at 60% of the plate, 456 of 760, and the value starts 8 further on, so the
        // two texts cannot run into each other's area. Change both anchors together.
        var name = UiElements.Stretched("Name", rect.Transform, new Vector2(0f, 0f), new Vector2(0.6f, 1f), new Vector2(24f, 4f), new Vector2(0f, -4f));
        UiElements.Label(name, MainMenuTexts.Binding(bindingName), 28f, UiElements.ButtonTextColor).Alignment = HorizontalTextAlign.Left;
        var valueRect = UiElements.Stretched("Value", rect.Transform, new Vector2(0.6f, 0f), new Vector2(1f, 1f), new Vector2(8f, 4f), new Vector2(-24f, -4f));
        // Starts empty because the key shown belongs to KeybindSettings, which receives this label
        // below.
        var value = UiElements.Label(valueRect, "", 28f, Palette.Gold, bold: true);
        value.Alignment = HorizontalTextAlign.Right;
        rect.GameObject.AddComponent<SettingsButton>();
        var row = rect.GameObject.AddComponent<KeybindSettings>();
        row.buttonLabel = value;
        row.keyToSet = bindingName;
        rect.GameObject.AddComponent<DropdownSelectionHelper>();
        return row;
    }

    /// <summary>
    /// The "Data" section: the default-settings and reset rows with their questions, the loadout rows
    /// (greyed but where the rune circle is open under the menu, whose loadout windows they open), and the
    /// dated backups to restore from.
    /// </summary>
    private static GameObject DataPanel(Transform window, Transform canvas, SettingsWindow w, TooltipPauseMenu tooltip)
    {
        var panel = Panel(window, "Data");
        // Parented to the canvas so that the dimming covers the whole scene and hiding this
        // section leaves them alone. They are made first because the row loop below reads their
        // GameObjects.
        var defaults = Question<DefaultSettingsPopout>(canvas, nameof(DefaultSettingsPopout), MainMenuTexts.DefaultSettingsQuestion, p => p.ConfirmDefaultSettings);
        var reset = Question<ResetGameDataPopout>(canvas, nameof(ResetGameDataPopout), MainMenuTexts.ResetGameDataQuestion, p => p.ResetAllGameData);
        var restore = Question<RestoreGameDataPopout>(canvas, nameof(RestoreGameDataPopout), MainMenuTexts.RestoreGameDataQuestion, p => p.ConfirmRestoreGameData);
        // Found by the name Question gives its inner panel; renaming it there makes this lookup
        // fail while the code still compiles.
        var chosen = UiElements.Rect("ChosenText", restore.Transform.Find("Panel")!, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(880f, 60f));
        restore.chosenText = UiElements.Label(chosen, "", 36f, Palette.Gold, bold: true);
        w.popouts = [defaults, reset, restore];
        foreach (var name in new[] { "DEFAULT_SETTINGS", "RESET_GAME_DATA", "SAVE_RUNE_CIRCLE_LOADOUT", "EXPORT_RUNE_CIRCLE_LOADOUT", "IMPORT_RUNE_CIRCLE_LOADOUT" })
        {
            // Row returns the value's label, which sits two levels below the plate, so the button
            // is reached by climbing from the label.
            var row = Row(panel, name, tooltip).GameObject.GetComponentInParent<SettingsButton>()!;
            // A row without a case here gets no window. SAVE_RUNE_CIRCLE_LOADOUT, for example,
            // falls to null, which makes it unchoosable and grey below; giving it a case is enough
            // to enable it.
            row.popoutWindow = name switch
            {
                "DEFAULT_SETTINGS" => defaults.GameObject,
                "RESET_GAME_DATA" => reset.GameObject,
                _ => null,
            };
            row.Interactable = row.popoutWindow is not null;
            if (!row.Interactable)
                row.GameObject.GetComponent<Image>()!.Color = Palette.Disabled;
        }

        // Created after the tool rows to stand under them. Five rows of 56, this 44, the list's
        // 180 and six gaps of 8 make 552 of the panel's 600.
        var heading = UiElements.Rect("RestoreHeading", panel.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(LineSize.X, 44f));
        UiElements.Sized(heading, new Vector2(LineSize.X, 44f));
        UiElements.Label(heading, MainMenuTexts.RestoreGameData, 30f, Palette.Gold, bold: true).Alignment = HorizontalTextAlign.Left;
        var view = UiElements.Rect("BackupList", panel.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(LineSize.X, 180f));
        UiElements.Sized(view, new Vector2(LineSize.X, 180f));
        var scroll = UiElements.ScrollView(view, 6f);
        var list = view.GameObject.AddComponent<RestoreGameDataPanel>();
        list.contentPanel = scroll.Content;
        list.restoreGameDataPopout = restore;
        // The method itself is handed over, not a built object: each call makes a new line under
        // the parent it is given, and nothing is built here.
        list.gameDataEntryPrefab = BackupEntry;
        w.restoreGameDataPanel = list;
        return panel.GameObject;
    }

    /// <summary>The template of one backup line: its text on a plate, unchoosable until filled.</summary>
    private static GameDataEntry BackupEntry(Transform content)
    {
        // A line as wide as the section's, its plate standing where the rows' plates stand.
        var line = UiElements.Rect("GameDataEntry", content, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(LineSize.X, KeyRowSize.Y));
        UiElements.Sized(line, new Vector2(LineSize.X, KeyRowSize.Y));
        // The returned GameDataEntry sits on this plate, not on the wider line around it, so its
        // GameObject is a child of the line that takes up room in the list.
        var rect = UiElements.Rect("Entry", line.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(RowSize.X, KeyRowSize.Y));
        UiElements.Picture(rect, UiSprites.ButtonPlate, RowColor, blocksClicks: true);
        var text = UiElements.Stretched("Text", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(24f, 4f), new Vector2(-24f, -4f));
        UiElements.Label(text, MainMenuTexts.BackupUnknownDate.Localized(), 28f, UiElements.ButtonTextColor).Alignment = HorizontalTextAlign.Left;
        rect.GameObject.AddComponent<DropdownSelectionHelper>();
        return rect.GameObject.AddComponent<GameDataEntry>();
    }

    /// <summary>A data tool's question over the whole scene: its text, the confirm on the left and the cancel on the right.</summary>
    private static T Question<T>(Transform canvas, string name, TextKey question, Func<T, Action> confirm) where T : SettingsPopout, new()
    {
        var root = UiElements.Fill(name, canvas);
        // Switched off before the component is added, so the question stays hidden and inactive
        // while its buttons are still unset.
        root.GameObject.SetActive(false);
        UiElements.Picture(root, null, QuestionDim, blocksClicks: true);
        var popout = root.GameObject.AddComponent<T>();
        var panel = UiElements.Panel("Panel", root.Transform, new Vector2(0.5f), Vector2.Zero, QuestionSize);
        var text = UiElements.Rect("QuestionText", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(880f, 250f));
        UiElements.Label(text, question, 40f, Palette.Ink).EnableWordWrapping = true;
        var size = new Vector2(360f, 96f);
        // The caller cannot name the handler's target in advance, since the popout is created in
        // this method; confirm picks the method from the new instance, once, at build time.
        popout.confirmButton = UiElements.TextButton(name + "ConfirmButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-200f, 60f), size, MainMenuTexts.DataToolConfirm, confirm(popout));
        popout.cancelButton = UiElements.TextButton(name + "CancelButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(200f, 60f), size, MainMenuTexts.DataToolCancel, popout.Close);
        // With the pivot on the lower edge, the offset of 60 is measured from the panel's bottom
        // to the button's bottom, so the 96 high buttons stand from 60 to 156.
        popout.confirmButton.RectTransform.Pivot = new Vector2(0.5f, 0f);
        popout.cancelButton.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // Both directions lead to the other button, so left and right go round between the two and
        // cannot leave the question.
        ExplicitNavigation.Link(popout.confirmButton, right: popout.cancelButton, left: popout.cancelButton);
        ExplicitNavigation.Link(popout.cancelButton, right: popout.confirmButton, left: popout.confirmButton);
        return popout;
    }

    /// <summary>The language choice over the title: its name, and a dropdown of the languages offered by their own names.</summary>
    private static GameObject LanguageChoice(RectTransform panel, SettingsWindow w)
    {
        // Repeats the measures of Row with a dropdown in place of the SettingsButton. The outer
        // line is what gets returned, so switching it off removes the whole line and not just its
        // plate.
        var line = UiElements.Rect("LanguageSetting", panel.Transform, new Vector2(0.5f, 1f), Vector2.Zero, LineSize);
        UiElements.Sized(line, LineSize);
        var rect = UiElements.Rect("Row", line.Transform, new Vector2(0f, 0.5f), Vector2.Zero, RowSize);
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, RowColor, blocksClicks: true);
        var label = UiElements.Stretched("Name", rect.Transform, new Vector2(0f, 0f), new Vector2(0.58f, 1f), new Vector2(24f, 4f), new Vector2(0f, -4f));
        UiElements.Label(label, MainMenuTexts.Language, 30f, UiElements.ButtonTextColor).Alignment = HorizontalTextAlign.Left;
        var valueRect = UiElements.Stretched("Value", rect.Transform, new Vector2(0.58f, 0f), new Vector2(1f, 1f), new Vector2(8f, 4f), new Vector2(-24f, -4f));
        var caption = UiElements.Label(valueRect, "", 30f, Palette.Gold, bold: true);
        caption.Alignment = HorizontalTextAlign.Right;
        var dropdown = rect.GameObject.AddComponent<SettingsDropdown>();
        dropdown.CaptionText = caption;
        dropdown.TargetGraphic = plate;
        // The hover colour is given twice so that a selected dropdown looks like a hovered one, as
        // the plain rows do.
        dropdown.Colors = new ColorBlock(RowColor, SettingsButton.HoverColor, new Color(0.6f, 0.6f, 0.6f), SettingsButton.HoverColor, Palette.Disabled);
        dropdown.ItemHeight = 52f;
        dropdown.ItemFontSize = 28f;
        // Room for eight items of ItemHeight, 416 in all; the 52 is written in both places and has
        // to change in both.
        dropdown.MaxListHeight = 52f * 8;
        var language = rect.GameObject.AddComponent<DropdownLanguage>();
        language.settingsWindow = w;
        return line.GameObject;
    }
}
