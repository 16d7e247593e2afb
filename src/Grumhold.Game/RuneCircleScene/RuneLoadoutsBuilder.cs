/*
 * Builds the loadout interface of the rune circle in code under one canvas and connects its
 * windows by direct references. Build makes the button and its options first, then the popouts,
 * handing the missing-runes and confirm popouts to the list, and the list to the naming and import
 * popouts, so the creation order follows who needs whom. Dialog, Field and Foot are the shared
 * pieces of the three text dialogs. The builder only lays out and wires: clicks are passed to the
 * popout components, which hold the behaviour. ButtonLoadoutsRunes handles a press on the button
 * by switching the same options panel that the hover component is given.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.MainMenu;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The loadouts of the rune circle: the loadouts button (shown once the whole circle is bought), whose
/// hover or press opens its options (load, and the settings-kind rows that save, export and import);
/// the loadout list with its entries; the naming, export, import, delete and missing-runes popouts.
/// </summary>
public static class RuneLoadoutsBuilder
{
    /// <summary>
    /// Used only to place the button: half its width is added to 60, which gives x = 185. It is not
    /// passed on as the button's size, so changing it moves the button without resizing it.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(250f, 84f);
    /// <summary>
    /// One option row. The options panel's size is computed from it, so the rows and their panel
    /// change together.
    /// </summary>
    private static readonly Vector2 OptionSize = new(500f, 64f);
    /// <summary>
    /// The size of the buttons in the windows; Foot also derives its spacing from the width.
    /// </summary>
    private static readonly Vector2 DialogButton = new(260f, 80f);
    private static readonly Color FieldShade = new(0.06f, 0.05f, 0.07f, 1f);
    private static readonly Color EntryColor = new(0.55f, 0.55f, 0.55f, 1f);

    /// <summary>
    /// Each string serves three ways in SettingsRow: as the object's name, as the text key of the
    /// label and as the button's name. The order matters too, since Build assigns the popouts by
    /// index.
    /// </summary>
    public static readonly IReadOnlyList<string> SettingsRows = ["SAVE_RUNE_CIRCLE_LOADOUT", "EXPORT_RUNE_CIRCLE_LOADOUT", "IMPORT_RUNE_CIRCLE_LOADOUT"];

    /// <summary>
    /// Creates all the objects and returns the visibility component that sits on the button. Each
    /// call makes a complete new set under the canvas. The gem may be null and is passed to each
    /// window as it comes.
    /// </summary>
    public static LoadoutVisibility Build(Transform canvas, IconGemClose? gem)
    {
        // The button and its options first, so the windows they open stand over them.
        var button = RuneSelectionBuilder.Icon<ButtonLoadoutsRunes>(canvas, nameof(LoadoutVisibility), new Vector2(0f, 1f), new Vector2(60f + ButtonSize.X / 2f, -940f), RunesTexts.LoadoutButton, null!);
        button.tooltip = null;
        // The height allows for four rows: 4 * (64 + 12) + 28 = 332. The column's insets of 14
        // above and below take the 28, and the rows with their three gaps need 292 of the
        // remaining 304. The width of 540 less 20 on each side is exactly one row's 500. A fifth
        // row needs the factor 4 raised.
        var options = UiElements.Panel("LoadoutOptions", button.Transform, new Vector2(1f, 0f), new Vector2(-8f, 0f), new Vector2(OptionSize.X + 40f, 4 * (OptionSize.Y + 12f) + 28f));
        // With the pivot in its lower left corner, the panel extends right and up from the
        // button's lower right corner, overlapping the button by 8 units.
        options.RectTransform.Pivot = new Vector2(0f, 0f);
        // The options stand inside the loadouts button, under the circle's own layer, which a window or the
        // options themselves make not current: their group answers for them alone, or the pad could move
        // through the rows but press none.
        UiElements.Group(options.RectTransform).IgnoreParentGroups = true;
        var column = UiElements.Stretched("Rows", options.Transform, Vector2.Zero, Vector2.One, new Vector2(20f, 14f), new Vector2(-20f, -14f));
        UiElements.Column(column, 12f);
        // Declared before it has a value because the load button's click captures the variable,
        // not its content. The list is built further down, and the click reads whatever the
        // variable holds when it happens.
        LoadRuneCirclePanel? list = null;
        var load = UiElements.TextButton("LoadLoadoutButton", column.Transform, new Vector2(0.5f, 1f), Vector2.Zero, OptionSize, RunesTexts.LoadLoadout, () => RuneCirclePanels.Toggle(list?.GameObject));
        UiElements.Sized(load.RectTransform, OptionSize);
        // ToList runs SettingsRow once per name. Left as a lazy query, each later pass over the
        // rows would create new row objects, and the popouts would be assigned to rows other than
        // those in the navigation column.
        var rows = SettingsRows.Select(row => SettingsRow(column, row)).ToList();
        ExplicitNavigation.Column([load, .. rows]);
        var layer = options.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        layer.FirstSelected = load;
        options.GameObject.AddComponent<CloseableNavigationLayer>();
        var hover = button.GameObject.AddComponent<ButtonOptionsHover>();
        hover.optionsPanel = options.GameObject;
        hover.fadeDuration = 0.2f;
        // The same panel as the hover's: hover and press both work on its one active state, which
        // Toggle reads to tell whether the options are open.
        button.popOutWindow = options.GameObject;
        // The options start closed, after their rows, layer and hover have been set up.
        options.GameObject.SetActive(false);

        // These two come before the list because it takes them as arguments. That puts them
        // beneath it among the siblings, hence the reordering after all windows exist.
        var missing = MissingRunes(canvas, gem);
        var confirm = Confirm(canvas, gem);
        list = List(canvas, gem, confirm, missing);
        var name = SaveName(canvas, gem, list);
        var export = Export(canvas, gem);
        var import = Import(canvas, gem, list);
        // The questions a load or a delete asks stand over the list that asks them.
        missing.Transform.SetAsLastSibling();
        // Moved last, so the confirm popout ends above the missing-runes popout as well as above
        // the list and the dialogs.
        confirm.Transform.SetAsLastSibling();
        // The indices follow SettingsRows: 0 saves, 1 exports, 2 imports. Reordering that list
        // without these lines would open the wrong popout.
        rows[0].popoutWindow = name.GameObject;
        rows[1].popoutWindow = export.GameObject;
        rows[2].popoutWindow = import.GameObject;

        var visibility = button.GameObject.AddComponent<LoadoutVisibility>();
        visibility.optionsPanel = options.GameObject;
        visibility.loadRuneCirclePanel = list;
        return visibility;
    }

    /// <summary>
    /// The layer is handed out because its first selection can be set only once the caller has made
    /// the window's buttons.
    /// </summary>
    private static Image Window(string name, Transform canvas, Vector2 size, IconGemClose? gem, out NavigationLayer layer) =>
        RuneSelectionBuilder.Window(name, canvas, size, gem, out layer);

    // A row of the settings window's kind: its name from the settings' table; a click, Enter or A shows its popout.
    private static SettingsButton SettingsRow(RectTransform column, string name)
    {
        var rect = UiElements.Rect(name, column.Transform, new Vector2(0.5f, 1f), Vector2.Zero, OptionSize);
        UiElements.Sized(rect, OptionSize);
        UiElements.Picture(rect, UiSprites.ButtonPlate, SettingsWindowBuilder.RowColor, blocksClicks: true);
        var label = UiElements.Label(UiElements.Stretched("Name", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(20f, 4f), new Vector2(-20f, -4f)), MainMenuTexts.Key(name), 28f, UiElements.ButtonTextColor);
        label.EnableAutoSizing = true;
        label.FontSizeMin = 16f;
        label.FontSizeMax = 28f;
        var row = rect.GameObject.AddComponent<SettingsButton>();
        // The same string that named the object and chose the label's text.
        row.buttonName = name;
        return row;
    }

    /// <summary>
    /// The text is created empty and given to the popout, which holds it as its info text. The
    /// window is the largest in area here, to leave room for a long report.
    /// </summary>
    private static MissingRunesPopout MissingRunes(Transform canvas, IconGemClose? gem)
    {
        var window = Window(nameof(MissingRunesPopout), canvas, new Vector2(1500f, 760f), gem, out var layer);
        var text = UiElements.RichLabel(UiElements.Rect("InfoText", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1420f, 580f), new Vector2(0.5f, 1f)), "", 26f, Palette.Ink);
        text.Alignment = HorizontalTextAlign.Left;
        text.EnableWordWrapping = true;
        // Long text wraps at the 1420 width and its size may drop from 26 to 12 to fit the height
        // of 580.
        text.EnableAutoSizing = true;
        text.FontSizeMin = 12f;
        text.FontSizeMax = 26f;
        var popout = window.GameObject.AddComponent<MissingRunesPopout>();
        popout.infoText = text;
        // Relies on Window having put a CloseableWindow on the object; the close button is bound
        // to it directly.
        var closeable = window.GameObject.GetComponent<CloseableWindow>()!;
        layer.FirstSelected = UiElements.TextButton("MissingRunesCloseButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 36f), DialogButton, RunesTexts.Back, closeable.CloseWindow);
        return popout;
    }

    /// <summary>
    /// One popout with empty text and no fixed question. The list receives it as a reference, and
    /// the buttons only report the answer to the popout.
    /// </summary>
    private static ConfirmPopout Confirm(Transform canvas, IconGemClose? gem)
    {
        var window = Window("DeleteLoadoutPopout", canvas, new Vector2(900f, 340f), gem, out var layer);
        var popout = window.GameObject.AddComponent<ConfirmPopout>();
        popout.confirmText = UiElements.Label(UiElements.Rect("ConfirmText", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(820f, 160f), new Vector2(0.5f, 1f)), "", 32f, Palette.Ink);
        popout.confirmText.EnableWordWrapping = true;
        var closeable = window.GameObject.GetComponent<CloseableWindow>()!;
        var yes = UiElements.TextButton("DeleteConfirmButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(-180f, 40f), DialogButton, RunesTexts.Yes, () =>
        {
            // The answer is given first and the window closed after it; the other button keeps the
            // same order.
            popout.Confirm();
            closeable.CloseWindow();
        });
        var no = UiElements.TextButton("DeleteDeclineButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(180f, 40f), DialogButton, RunesTexts.No, () =>
        {
            popout.Decline();
            closeable.CloseWindow();
        });
        // With only two buttons, left and right both lead to the other one, so the selection wraps
        // in either direction.
        ExplicitNavigation.Link(yes, right: no, left: no);
        ExplicitNavigation.Link(no, right: yes, left: yes);
        // A deletion cannot be undone: the keys and the pad land on "no".
        layer.FirstSelected = no;
        return popout;
    }

    private static LoadRuneCirclePanel List(Transform canvas, IconGemClose? gem, ConfirmPopout confirm, MissingRunesPopout missing)
    {
        var size = new Vector2(900f, 800f);
        var window = Window(nameof(LoadRuneCirclePanel), canvas, size, gem, out var layer);
        UiElements.Label(UiElements.Rect("LoadoutsTitle", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(820f, 60f)), RunesTexts.LoadoutListTitle, 38f, Palette.Gold, bold: true);
        var hint = UiElements.Label(UiElements.Rect("LoadoutsHint", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -105f), new Vector2(820f, 40f)), RunesTexts.LoadoutListHint, 24f, Palette.Ink);
        hint.EnableAutoSizing = true;
        hint.FontSizeMin = 14f;
        hint.FontSizeMax = 24f;
        // The list begins 140 below the top edge and is 800 - 290 = 510 high, so it ends at 650
        // and leaves 150 at the foot for the close button.
        var view = UiElements.Rect("LoadoutList", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(size.X - 80f, size.Y - 290f), new Vector2(0.5f, 1f));
        var scroll = UiElements.ScrollView(view, 10f);
        var panel = window.GameObject.AddComponent<LoadRuneCirclePanel>();
        panel.contentPanel = scroll.Content;
        panel.closeableWindow = window.GameObject.GetComponent<CloseableWindow>();
        panel.confirmPopoutRef = confirm;
        panel.missingRunesPopoutRef = missing;
        // The panel receives the method itself, not a finished object: each call with a parent
        // builds one new line there.
        panel.runeCircleLoadoutEntryPrefab = Entry;
        var close = UiElements.TextButton("LoadoutListCloseButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 36f), DialogButton, RunesTexts.Back, panel.closeableWindow!.CloseWindow);
        // The close button exists even when the list has no entries, so the layer has something to
        // select.
        layer.FirstSelected = close;
        return panel;
    }

    /// <summary>The template of one loadout line: its name on a plate, and the delete button of touch screens.</summary>
    public static RuneCircleLoadoutEntry Entry(Transform content)
    {
        // The line's 800 are shared by the entry's 620 and the delete button's 160, which leaves
        // 20 between or around them. Change one width and the others must be checked.
        var lineSize = new Vector2(800f, 64f);
        var line = UiElements.Rect("LoadoutLine", content, new Vector2(0.5f, 1f), Vector2.Zero, lineSize);
        UiElements.Sized(line, lineSize);
        var rect = UiElements.Rect("LoadoutEntry", line.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(620f, lineSize.Y), new Vector2(0f, 0.5f));
        // Kept inactive while the component is added and its fields are filled, so the entry is
        // activated only once its text, plate and delete button are set.
        rect.GameObject.SetActive(false);
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, EntryColor, blocksClicks: true);
        var text = UiElements.NameLabel(UiElements.Stretched("Text", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(20f, 4f), new Vector2(-20f, -4f)), "", 28f, UiElements.ButtonTextColor);
        text.Alignment = HorizontalTextAlign.Left;
        // A child of the line, not of the entry, so switching the entry's object off does not hide
        // it. Its click is created empty; the entry gets the button by reference below.
        var delete = UiElements.TextButton("DeleteButton", line.Transform, new Vector2(1f, 0.5f), new Vector2(-80f, 0f), new Vector2(160f, lineSize.Y), RunesTexts.DeleteLoadout, () => { });
        var entry = rect.GameObject.AddComponent<RuneCircleLoadoutEntry>();
        entry._entryText = text;
        entry._backgroundImage = plate;
        entry._deleteButton = delete;
        entry.TargetGraphic = plate;
        rect.GameObject.SetActive(true);
        // The component sits on the inner rect. Its parent is the whole line with the delete
        // button, so removing a line means removing the parent, not just this object.
        return entry;
    }

    // A dialog's text field: a dark plate, its text clipped to it (a data string runs long).
    private static InputField Field(Transform window, string name, Vector2 position, Vector2 size, TextKey? placeholder, bool wrap)
    {
        var rect = UiElements.Rect(name, window, new Vector2(0.5f, 1f), position, size, new Vector2(0.5f, 1f));
        var back = UiElements.Picture(rect, null, FieldShade, blocksClicks: true);
        rect.GameObject.AddComponent<RectMask>();
        var textRect = UiElements.Stretched("Text", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(16f, 8f), new Vector2(-16f, -8f));
        // The wrap flag picks the font size as well: 20 for the multi-line data strings, 32 for a
        // single-line name.
        var text = UiElements.Label(textRect, "", wrap ? 20f : 32f, Color.White);
        text.Alignment = HorizontalTextAlign.Left;
        text.EnableWordWrapping = wrap;
        text.Overflow = TextOverflow.Truncate;
        var field = rect.GameObject.AddComponent<InputField>();
        field.TargetGraphic = back;
        field.TextComponent = text;
        // Without a key no hint is made and the field's placeholder is left unset, as in the
        // export dialog. The hint uses the same insets as the text, so both start at the same
        // place.
        if (placeholder is { } key)
        {
            var hint = UiElements.Label(UiElements.Stretched("Placeholder", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(16f, 8f), new Vector2(-16f, -8f)), key, wrap ? 24f : 30f, new Color(0.6f, 0.6f, 0.6f, 1f));
            hint.Alignment = HorizontalTextAlign.Left;
            field.Placeholder = hint;
        }
        return field;
    }

    /// <summary>
    /// A window with a gold title, which the naming, export and import dialogs share. The title's
    /// width follows the window's, less 40 on each side.
    /// </summary>
    private static Image Dialog(Transform canvas, string name, Vector2 size, TextKey title, IconGemClose? gem, out NavigationLayer layer)
    {
        var window = Window(name, canvas, size, gem, out layer);
        UiElements.Label(UiElements.Rect(name + "Title", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(size.X - 80f, 60f)), title, 36f, Palette.Gold, bold: true);
        return window;
    }

    // Two or three buttons along the dialog's foot, linked left and right.
    private static Button[] Foot(Image window, params (string Name, TextKey Text, Action Click)[] buttons)
    {
        var made = new Button[buttons.Length];
        // Button width plus a gap of 40, so 300 from centre to centre.
        float step = DialogButton.X + 40f;
        for (int i = 0; i < buttons.Length; i++)
        {
            // Centres the row on the window: two buttons stand at -150 and 150, three at -300, 0
            // and 300.
            float x = (i - (buttons.Length - 1) / 2f) * step;
            made[i] = UiElements.TextButton(buttons[i].Name, window.Transform, new Vector2(0.5f, 0f), new Vector2(x, 40f + DialogButton.Y / 2f), DialogButton, buttons[i].Text, buttons[i].Click);
        }
        // The remainder closes the row into a ring: from the last of three, right gives (2 + 1) %
        // 3 = 0. Going left adds the length before subtracting one, so the first button gives (0 +
        // 3 - 1) % 3 = 2 and never a negative index.
        for (int i = 0; i < made.Length; i++)
            ExplicitNavigation.Link(made[i], right: made[(i + 1) % made.Length], left: made[(i + made.Length - 1) % made.Length]);
        // In the order of the arguments; callers take element 0 as the button to select first.
        return made;
    }

    private static SaveNamePopout SaveName(Transform canvas, IconGemClose? gem, LoadRuneCirclePanel list)
    {
        var window = Dialog(canvas, nameof(SaveNamePopout), new Vector2(900f, 380f), RunesTexts.SaveNameTitle, gem, out var layer);
        var popout = window.GameObject.AddComponent<SaveNamePopout>();
        var field = Field(window.Transform, "SaveNameField", new Vector2(0f, -110f), new Vector2(760f, 76f), RunesTexts.SaveNamePlaceholder, wrap: false);
        // Each change of the text is passed on to the popout, which is also given the field
        // itself.
        field.OnValueChanged.AddListener(popout.HandleStringInput);
        popout.inputFieldRef = field;
        popout.loadRuneCirclePanelRef = list;
        var foot = Foot(window, ("SaveNameOkButton", RunesTexts.Save, popout.NewNameOK), ("SaveNameCancelButton", RunesTexts.Cancel, popout.NewNameCancel));
        // Down leads out of the field to the first foot button, which is also where the layer
        // starts.
        ExplicitNavigation.Link(field, down: foot[0]);
        layer.FirstSelected = foot[0];
        return popout;
    }

    private static ExportDataStringPopout Export(Transform canvas, IconGemClose? gem)
    {
        var window = Dialog(canvas, nameof(ExportDataStringPopout), new Vector2(1200f, 560f), RunesTexts.ExportTitle, gem, out var layer);
        var popout = window.GameObject.AddComponent<ExportDataStringPopout>();
        var field = Field(window.Transform, "ExportField", new Vector2(0f, -110f), new Vector2(1100f, 290f), null, wrap: true);
        // The field only displays the exported string: it can be read and copied but not edited.
        field.ReadOnly = true;
        popout.inputField = field;
        var closeable = window.GameObject.GetComponent<CloseableWindow>()!;
        var foot = Foot(window, ("ExportCopyButton", RunesTexts.Copy, popout.CopyToClipboard), ("ExportCloseButton", RunesTexts.Back, closeable.CloseWindow));
        layer.FirstSelected = foot[0];
        return popout;
    }

    private static ImportDataStringPopout Import(Transform canvas, IconGemClose? gem, LoadRuneCirclePanel list)
    {
        var window = Dialog(canvas, nameof(ImportDataStringPopout), new Vector2(1200f, 560f), RunesTexts.ImportTitle, gem, out var layer);
        var popout = window.GameObject.AddComponent<ImportDataStringPopout>();
        var field = Field(window.Transform, "ImportField", new Vector2(0f, -110f), new Vector2(1100f, 290f), RunesTexts.ImportPlaceholder, wrap: true);
        // The field's limit is the popout's own constant, so raising it there changes both
        // together.
        field.CharacterLimit = ImportDataStringPopout.MaxTextLength;
        popout.transferField = field;
        popout.loadRuneCirclePanelRef = list;
        var foot = Foot(window, ("ImportPasteButton", RunesTexts.Paste, popout.PasteFromClipboard), ("ImportLoadButton", RunesTexts.Load, popout.LoadFromString),
            ("ImportCancelButton", RunesTexts.Cancel, popout.Close));
        ExplicitNavigation.Link(field, down: foot[0]);
        layer.FirstSelected = foot[0];
        return popout;
    }
}

/// <summary>The loadouts button: a press opens its options (the pointer's hover does the same), a second press of the keys or the pad closes them.</summary>
public sealed class ButtonLoadoutsRunes : RunePanelButton
{
    protected override TextKey Description => RunesTexts.LoadoutButtonDescription;

    protected override void Toggle()
    {
        // The button is created before its options panel, so there may be nothing to open until
        // Build assigns it.
        if (popOutWindow is null)
            return;
        // The pointer's hover has opened them already, so its click keeps them open.
        bool open = !popOutWindow.ActiveSelf || MainManager.CurrentControlScheme == EControlScheme.Mouse;
        // For the mouse the result is open in both states. For keys or pad, a closed panel gives
        // true and opens, an open one gives false and closes.
        popOutWindow.SetActive(open);
        // Keys and pad need a selection to go on from, so the layer's first row, the load button,
        // is selected once the panel is active. The mouse needs none, and closing leaves the
        // selection alone.
        if (open && popOutWindow.GetComponent<NavigationLayer>()?.FirstSelected is { } first && MainManager.CurrentControlScheme != EControlScheme.Mouse)
            first.Select();
    }
}
