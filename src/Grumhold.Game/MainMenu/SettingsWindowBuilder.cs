/*
 * Assembles the settings window as an inactive object tree and wires it to the components that run
 * it. Build creates the root with its SettingsWindow and SettingsNavigationPanel, then the section
 * buttons, the section panels and the bottom buttons, and stores each panel in the navigation
 * component. The section methods start from Panel, which gives an empty hidden column, and most
 * fill it through Row or SliderRow. The value labels these return start empty and are kept in
 * fields of SettingsWindow. No state stays in this class, so each call to Build makes a separate
 * window.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The settings window of the pause scene: the section buttons down the left, the heading over the
/// section shown, its rows (each a name and its value, some with an info icon), the two volume
/// sliders, and the save and close buttons along the bottom. Every setting row of the game stands in
/// one section.
/// </summary>
public static partial class SettingsWindowBuilder
{
    /// <summary>
    /// The width is used up by the section buttons, from 30 to 310, and the panels, from 340 to
    /// 1170, which leaves 30 at the right. Widening a line or a button means widening this too.
    /// </summary>
    public static readonly Vector2 WindowSize = new(1200f, 820f);
    public static readonly Vector2 WindowPosition = new(330f, -60f);
    /// <summary>
    /// The line is 80 wider than the plate in RowSize; that strip at the right is where Row puts
    /// the info icon.
    /// </summary>
    public static readonly Vector2 LineSize = new(830f, 56f);
    public static readonly Vector2 RowSize = new(750f, 56f);
    /// <summary>
    /// Eight buttons of 70 with seven gaps of 12 take 644 of the column's 660, so one more section
    /// needs a smaller button or a taller column.
    /// </summary>
    public static readonly Vector2 SectionButtonSize = new(280f, 70f);

    /// <summary>A row at rest; hover and selection light it, an open section's button is white.</summary>
    public static readonly Color RowColor = new(0.55f, 0.55f, 0.55f, 1f);

    /// <summary>The sections in the order their buttons stand; the phone companion has none on the desktop.</summary>
    public static readonly IReadOnlyList<string> SectionOrder = ["Game", "Audio", "Video", "Interface", "Hotkeys", "Data", "DLC", "ShareGems"];

    /// <summary>
    /// Returns the window still hidden; showing it is up to the caller. The canvas is needed beyond
    /// the window's parent because DataPanel hangs its questions there, and the menu serves the
    /// close button.
    /// </summary>
    public static SettingsWindow Build(Transform canvas, TooltipPauseMenu tooltip, PauseMenu menu)
    {
        var image = UiElements.Panel(nameof(SettingsWindow), canvas, new Vector2(0.5f), WindowPosition, WindowSize);
        var root = image.GameObject;
        // Hidden before any component is added, so the window is not active while the fields
        // filled in below are still null.
        root.SetActive(false);
        var window = root.AddComponent<SettingsWindow>();
        var sections = root.AddComponent<SettingsNavigationPanel>();
        window.navigationPanel = sections;
        var heading = UiElements.Rect("Heading", root.Transform, new Vector2(0f, 1f), new Vector2(340f, -24f), new Vector2(LineSize.X, 70f), new Vector2(0f, 1f));
        // Empty at first, since the title depends on the section that is open; the navigation
        // component gets the label to write to.
        sections.titleText = UiElements.Label(heading, "", 48f, Palette.Gold, bold: true);

        var column = UiElements.Rect("Sections", root.Transform, new Vector2(0f, 1f), new Vector2(30f, -110f), new Vector2(SectionButtonSize.X, 660f), new Vector2(0f, 1f));
        UiElements.Column(column, 12f);
        // ToList matters: Select is lazy, so without it no button would exist until something read
        // the sequence, and each further reading would build another set.
        var buttons = SectionOrder.Select(name => SectionButton(column, name)).ToList();

        // A new section needs its panel stored here as well as its name in SectionOrder and its
        // entry in Headings; the name alone yields a button with no panel.
        sections.gameSettingsPanel = GamePanel(root.Transform, window, tooltip);
        sections.audioSettingsPanel = AudioPanel(root.Transform, window, tooltip);
        sections.videoSettingsPanel = VideoPanel(root.Transform, window, tooltip);
        sections.interfaceSettingsPanel = InterfacePanel(root.Transform, window, tooltip);
        sections.hotkeysSettingsPanel = HotkeysPanel(root.Transform);
        sections.dataSettingsPanel = DataPanel(root.Transform, canvas, window, tooltip);
        sections.dlcSettingsPanel = NotePanel(root.Transform, "DLC", MainMenuTexts.NoDlc);
        // The empty column is made here like the others, and its contents are left to
        // ShareGemsPanelBuilder.
        sections.shareGemsSettingsPanel = ShareGemsPanelBuilder.Fill(Panel(root.Transform, "ShareGems")).GameObject;

        // Within each pair the offsets differ by 260, which is this width of 240 plus a gap of 20;
        // a wider button needs the offsets moved as well.
        var size = new Vector2(240f, 84f);
        var save = UiElements.TextButton("SaveSettingsButton", root.Transform, new Vector2(1f, 0f), new Vector2(-290f, 30f), size, MainMenuTexts.SaveSettings, window.SavePlayerSettings);
        // Closing goes through the pause menu and not the window, and this button has no save
        // handler attached: saving is the other button's work.
        var close = UiElements.TextButton("SettingsCloseButton", root.Transform, new Vector2(1f, 0f), new Vector2(-30f, 30f), size, MainMenuTexts.CloseSettings, menu.CloseSettings);
        var chat = UiElements.TextButton("CommunityButton", root.Transform, new Vector2(0f, 0f), new Vector2(340f, 30f), size, MainMenuTexts.CommunityChat, window.OpenCommunityURL);
        var group = UiElements.TextButton("CommunityGroupButton", root.Transform, new Vector2(0f, 0f), new Vector2(600f, 30f), size, MainMenuTexts.CommunityGroup, window.OpenCommunityGroupURL);
        // A community button without a set link is hidden but still built, so the array below has
        // the same four entries either way and may contain inactive ones.
        chat.GameObject.SetActive(PauseLinks.IsSet(PauseLinks.CommunityUrl));
        group.GameObject.SetActive(PauseLinks.IsSet(PauseLinks.CommunityGroupUrl));
        sections.extraButtons = [chat, group, save, close];

        var layer = root.AddComponent<NavigationLayer>();
        // The first name in SectionOrder decides where selection starts, now "Game"; the list must
        // not be empty.
        layer.FirstSelected = buttons[0];
        layer.RememberLastSelection = true;
        return window;
    }

    /// <summary>
    /// The name must be a key of SettingsNavigationPanel.Headings, which supplies the caption, and
    /// it is also stored in the button to say which section it stands for.
    /// </summary>
    private static SettingsNavigationButton SectionButton(RectTransform column, string name)
    {
        var rect = UiElements.Rect(name + "SectionButton", column.Transform, new Vector2(0.5f, 1f), Vector2.Zero, SectionButtonSize);
        UiElements.Sized(rect, SectionButtonSize);
        UiElements.Picture(rect, UiSprites.ButtonPlate, RowColor, blocksClicks: true);
        var caption = UiElements.Fill("Text", rect.Transform);
        // Insets the text by 16 at the sides and 6 above and below, leaving 248 by 58 of the 280
        // by 70 button.
        caption.OffsetMin = new Vector2(16f, 6f);
        caption.OffsetMax = new Vector2(-16f, -6f);
        UiElements.Label(caption, SettingsNavigationPanel.Headings[name], 32f, UiElements.ButtonTextColor, bold: true);
        var button = rect.GameObject.AddComponent<SettingsNavigationButton>();
        button.navigationButtonName = name;
        return button;
    }

    private static GameObject GamePanel(Transform window, SettingsWindow w, TooltipPauseMenu tooltip)
    {
        var panel = Panel(window, "Game");
        // The lambda picks which tooltip the row's info icon produces; rows without one get no
        // icon.
        w.autosellText = Row(panel, "AUTOSELL", tooltip, icon: t => t.GenerateAutosellTooltip());
        w.eventPromptText = Row(panel, "EVENT_PROMPT", tooltip, icon: t => t.GenerateEventPromptTooltip());
        w.battlePreparationText = Row(panel, "BATTLE_PREPARATION", tooltip, icon: t => t.GenerateBattlePreparationTooltip());
        w.showTutorialText = Row(panel, "TUTORIAL", tooltip);
        w.leaderboardsText = Row(panel, "LEADERBOARD", tooltip);
        w.showItemDetailsText = Row(panel, "SHOW_ITEM_DETAILS", tooltip);
        // The language: a fixed line away from the title, the choice on it.
        var fixedRow = Row(panel, "LANGUAGE", tooltip, lineName: "LanguageFixedSetting");
        fixedRow.GameObject.AddComponent<LanguageFixedLocalization>();
        // Climbs from the value label to the button on the plate, then one step up to the line, so
        // the field holds the whole line, as languageSetting does. Stopping at the plate would
        // leave an empty line in the column when it is hidden.
        w.languageFixedSetting = fixedRow.GameObject.GetComponentInParent<SettingsButton>()!.Transform.Parent!.GameObject;
        w.languageSetting = LanguageChoice(panel, w);
        return panel.GameObject;
    }

    private static GameObject AudioPanel(Transform window, SettingsWindow w, TooltipPauseMenu tooltip)
    {
        // The two tuple assignments run after SliderRow returns, so the window's slider fields are
        // null while the sliders are being built.
        var panel = Panel(window, "Audio");
        (w.volumeMusicSlider, w.musicValue) = SliderRow(panel, "MusicVolume", MainMenuTexts.MusicVolume, w.ChangeMusicVolume);
        (w.volumeSoundSlider, w.soundValue) = SliderRow(panel, "SoundVolume", MainMenuTexts.SoundVolume, w.ChangeSoundVolume);
        w.menuSoundsText = Row(panel, "MENU_SOUNDS", tooltip);
        w.burpSoundsText = Row(panel, "BURP_SOUNDS", tooltip);
        w.enablePlaylistModeText = Row(panel, "PLAYLIST_MODE", tooltip);
        w.muteInBackgroundText = Row(panel, "MUTE_IN_BACKGROUND", tooltip);
        return panel.GameObject;
    }

    private static GameObject VideoPanel(Transform window, SettingsWindow w, TooltipPauseMenu tooltip)
    {
        // The strings are keys, not captions: Row uses each for the translated text and as the
        // button's name, so changing one alters more than the label.
        var panel = Panel(window, "Video");
        w.displayText = Row(panel, "DISPLAY", tooltip);
        w.resolutionText = Row(panel, "RESOLUTION", tooltip);
        w.vsyncText = Row(panel, "VSYNC", tooltip);
        w.fpsText = Row(panel, "FPS", tooltip);
        w.effectDetailsText = Row(panel, "EFFECT_DETAILS", tooltip);
        w.screenShakeText = Row(panel, "SCREEN_SHAKE", tooltip);
        w.showDmgText = Row(panel, "SHOW_DMG", tooltip);
        w.showHPText = Row(panel, "HEALTHBAR", tooltip);
        return panel.GameObject;
    }

    private static GameObject InterfacePanel(Transform window, SettingsWindow w, TooltipPauseMenu tooltip)
    {
        // The fullest section: nine lines of 56 and eight gaps of 8 make 568 of the panel's 600. A
        // tenth would need 632 and run past it.
        var panel = Panel(window, "Interface");
        w.visualCuesText = Row(panel, "VISUAL_CUES", tooltip);
        w.cursorSizeText = Row(panel, "CURSOR_SIZE", tooltip);
        w.cursorColorText = Row(panel, "CURSOR_COLOR", tooltip);
        w.controllerDetectText = Row(panel, "CONTROLLER_DETECT", tooltip);
        w.rumbleText = Row(panel, "CONTROLLER_RUMBLE", tooltip);
        w.deviceVibrationText = Row(panel, "DEVICE_VIBRATION", tooltip);
        w.enablePetText = Row(panel, "ENABLE_PET", tooltip);
        w.petColorText = Row(panel, "PET_COLOR", tooltip);
        w.enableBeardsText = Row(panel, "ENABLE_EXTRA_BEARDS", tooltip);
        return panel.GameObject;
    }

    /// <summary>
    /// For a section that has a text and no rows; the 120 high line leaves room for the note to
    /// wrap.
    /// </summary>
    private static GameObject NotePanel(Transform window, string name, TextKey note)
    {
        var panel = Panel(window, name);
        var line = UiElements.Rect("Note", panel.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(LineSize.X, 120f));
        UiElements.Sized(line, new Vector2(LineSize.X, 120f));
        var label = UiElements.Label(line, note, 32f, Palette.Ink);
        label.EnableWordWrapping = true;
        return panel.GameObject;
    }

    /// <summary>A section's panel: its rows top to bottom, a sub-layer the keys and the pad enter from its section button.</summary>
    private static RectTransform Panel(Transform window, string name)
    {
        var panel = UiElements.Rect(name + "Panel", window, new Vector2(0f, 1f), new Vector2(340f, -110f), new Vector2(LineSize.X, 600f), new Vector2(0f, 1f));
        // All section panels share this one rectangle, so they start hidden and would cover each
        // other if shown together.
        panel.GameObject.SetActive(false);
        UiElements.Column(panel, 8f);
        panel.GameObject.AddComponent<SubNavigationLayer>();
        var layer = panel.GameObject.AddComponent<NavigationLayer>();
        layer.IsSubLayer = true;
        return panel;
    }

    /// <summary>One row: its name on the left, its value on the right (rich text: the colour rows show marks); returns the value's label.</summary>
    private static TextLabel Row(RectTransform panel, string name, TooltipPauseMenu tooltip, Action<TooltipPauseMenu>? icon = null, string? lineName = null)
    {
        // lineName changes the object's name alone; the text, the button and the icon still go by
        // name. The fixed language line uses this to be called LanguageFixedSetting while keeping
        // the key LANGUAGE.
        var line = UiElements.Rect(lineName ?? name, panel.Transform, new Vector2(0.5f, 1f), Vector2.Zero, LineSize);
        UiElements.Sized(line, LineSize);
        var rect = UiElements.Rect("Row", line.Transform, new Vector2(0f, 0.5f), Vector2.Zero, RowSize);
        UiElements.Picture(rect, UiSprites.ButtonPlate, RowColor, blocksClicks: true);
        // The name ends at 58% of the plate, 435 of 750, and the value runs from 443 to 726.
        // LanguageChoice repeats these anchors, so change both to keep the columns in line.
        var label = UiElements.Stretched("Name", rect.Transform, new Vector2(0f, 0f), new Vector2(0.58f, 1f), new Vector2(24f, 4f), new Vector2(0f, -4f));
        UiElements.Label(label, MainMenuTexts.Key(name), 30f, UiElements.ButtonTextColor).Alignment = HorizontalTextAlign.Left;
        var valueRect = UiElements.Stretched("Value", rect.Transform, new Vector2(0.58f, 0f), new Vector2(1f, 1f), new Vector2(8f, 4f), new Vector2(-24f, -4f));
        var value = UiElements.Label(valueRect, "", 30f, Palette.Gold, bold: true);
        value.Alignment = HorizontalTextAlign.Right;
        var row = rect.GameObject.AddComponent<SettingsButton>();
        row.buttonName = name;
        row.tooltip = tooltip;
        if (icon is not null)
            row.infoIcon = PauseMenuSceneBuilder.InfoIcon(name + "InfoIcon", line.Transform, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), tooltip, icon);
        return value;
    }

    /// <summary>
    /// Returns the slider with its value label, which nothing here fills in; the handler is told
    /// that the value changed but not what it is, so it has to read the slider.
    /// </summary>
    private static (Slider, TextLabel) SliderRow(RectTransform panel, string name, TextKey text, Action changed)
    {
        var line = UiElements.Rect(name, panel.Transform, new Vector2(0.5f, 1f), Vector2.Zero, LineSize);
        UiElements.Sized(line, LineSize);
        var label = UiElements.Rect("Name", line.Transform, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(300f, 56f));
        UiElements.Label(label, text, 30f, UiElements.ButtonTextColor).Alignment = HorizontalTextAlign.Left;

        // Offset 316 from the name, which is 300 wide, so 16 stays free between them.
        var track = UiElements.Rect("Slider", line.Transform, new Vector2(0f, 0.5f), new Vector2(340f, 0f), new Vector2(300f, 40f));
        UiElements.Picture(track, UiSprites.ButtonPlate, RowColor, blocksClicks: true);
        // The fill is inset by 8 on all sides, the handle's area below at its left and right ends
        // alone, so the 56 high handle can stand out over the 40 high track.
        var fillArea = UiElements.Stretched("Fill Area", track.Transform, Vector2.Zero, Vector2.One, new Vector2(8f, 8f), new Vector2(-8f, -8f));
        var fill = UiElements.Fill("Fill", fillArea.Transform);
        UiElements.Picture(fill, null, Palette.Gold);
        var handleArea = UiElements.Stretched("Handle Slide Area", track.Transform, Vector2.Zero, Vector2.One, new Vector2(8f, 0f), new Vector2(-8f, 0f));
        var handle = UiElements.Rect("Handle", handleArea.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(28f, 56f));
        var knob = UiElements.Picture(handle, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The value is a fraction: a slider at its middle gives 0.5, not 50.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        // State colours go to the knob, so the track keeps RowColor whatever the pointer does.
        slider.TargetGraphic = knob;
        slider.Colors = new ColorBlock(new Color(0.78f, 0.78f, 0.78f), Color.White, new Color(0.6f, 0.6f, 0.6f), Palette.Gold, Palette.Disabled);
        // Attached after the range is set, so that the setup above cannot call the window's
        // handler before the window has its slider. The new value is dropped because the handler
        // takes no argument.
        slider.OnValueChanged.AddListener(_ => changed());

        var valueRect = UiElements.Rect("Value", line.Transform, new Vector2(1f, 0.5f), new Vector2(-96f, 0f), new Vector2(160f, 56f));
        var value = UiElements.Label(valueRect, "", 30f, Palette.Gold, bold: true);
        value.Alignment = HorizontalTextAlign.Right;
        return (slider, value);
    }
}
