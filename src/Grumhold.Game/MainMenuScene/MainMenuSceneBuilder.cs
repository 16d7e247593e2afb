/*
 * Assembles the old main menu's scene in code: the lit landscape, the menu canvas and a second
 * canvas for the popouts. Build creates the MainMenu component first, because the helpers bind its
 * methods to buttons and sliders and store in it the labels and objects it later updates. Most
 * value texts are made empty here; MainMenu writes them in its Start and after a change of
 * language. The keyboard and pad parts come last, as they need the first button and both finished
 * popouts, and only then is the screen opened.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenuScene;

/// <summary>
/// Build index 14: the old main menu. A torch-lit landscape (a global 2D light that fades in and
/// flickers), the game's name as title art, the menu's buttons, the rules reader with its arrows, the
/// setting value rows and the two volume sliders, the links, the version, and the quit and patch-notes
/// popouts. No screen of the game opens it; the developer entry does.
/// </summary>
public static class MainMenuSceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.MainMenu;

    /// <summary>The game's name, the menu's title art; a name, not a text of the tables.</summary>
    public const string GameName = "Grumhold";

    /// <summary>
    /// Height of the camera and of the farthest layer, which keeps that backdrop level with the
    /// middle of the view.
    /// </summary>
    private const float CameraHeight = 0.65f;
    /// <summary>
    /// Horizontal step between two copies of a layer's sprite, in world units.
    /// </summary>
    private const float TileLength = 3.84f;

    /// <summary>
    /// Layers from back to front: a higher order is drawn over a lower one. The camera shows 2
    /// units above and below its height, from -1.35 to 2.65, so the ground row at -1.45 sits just
    /// under the lower edge.
    /// </summary>
    private static readonly (string Name, float Y, int Order)[] Landscape =
    [
        ("bg_far_colors", CameraHeight, 0),
        ("bg_far", 0.6f, 10),
        ("bg_near", 0.3f, 20),
        ("bg_close", -0.15f, 30),
        ("tile", -1.45f, 40),
    ];

    private static readonly Color PanelTint = new(1f, 1f, 1f, 0.94f);
    private static readonly Color TitleBand = new(0.08f, 0.05f, 0.04f, 0.45f);
    private static readonly Color TorchLight = new(1f, 0.86f, 0.66f);

    /// <summary>
    /// The order of steps matters: the menu exists before anything is bound to it, and the screen,
    /// hidden while it is built, opens after all its parts are in place.
    /// </summary>
    public static void Build(Scene scene)
    {
        Scenery();
        var menu = new GameObject(nameof(MainMenu)).AddComponent<MainMenu>();
        var screen = ScreenKit.Begin("MainMenuCanvas", CanvasSortingOrder, ScreenParts.Navigation, hiddenWhileBuilt: true);
        var root = screen.Root;

        // Both titles occupy the same place, and MainMenu shows one of them by language. The
        // Chinese one is switched off at once so that the two do not overlap before the menu's
        // Start has run.
        menu.title = TitleArt(root, "TitleArt", GameName);
        menu.titleChinese = TitleArt(root, "TitleArtChinese", GameName);
        menu.titleChinese.SetActive(false);

        // The topmost button is kept because both the key handling and the opening of the screen
        // select it first.
        var first = Buttons(root, menu);
        Reader(root, menu);
        Settings(root, menu);
        Links(root, menu);

        // Anchor and pivot are both the bottom right corner, so the offset is the margin from the
        // screen's edges: 30 from the right, 20 from the bottom.
        var version = UiElements.Rect("VersionNumText", root, new Vector2(1f, 0f), new Vector2(-30f, 20f), new Vector2(300f, 40f), new Vector2(1f, 0f));
        menu.versionNumText = UiElements.Label(version, "", 24f, Palette.Dimmed);
        menu.versionNumText.Alignment = HorizontalTextAlign.Right;

        // The popouts lie on a canvas of their own, over everything of the menu they stop.
        var popouts = ScreenCanvas.Create("MainMenuPopoutsCanvas", CanvasOrder.MainMenuPopouts).Transform;
        menu.quitPopout = QuitQuestion(popouts, menu);
        menu.patchnotesPopout = PatchNotes(popouts, menu);
        // Without this link the cancel action does nothing, as MainMenuCancel returns early while
        // its menu is null.
        root.GameObject.AddComponent<MainMenuCancel>().menu = menu;
        var keys = root.GameObject.AddComponent<FirstSelectionOnKeys>();
        keys.first = first;
        // Popout puts a NavigationLayer on each popout it makes, which is what the null-forgiving
        // marks here and below rely on.
        keys.popups.Add(menu.quitPopout.GetComponent<NavigationLayer>()!);
        keys.popups.Add(menu.patchnotesPopout.GetComponent<NavigationLayer>()!);
        screen.Open(firstSelected: first);
    }

    // The landscape under the menu, lit by one global light that fades in and then flickers like a torch.
    private static void Scenery()
    {
        var cameraObject = new GameObject("Main Camera");
        // The camera stands at z -10 so that the tiles, placed at z 0, lie in front of it.
        cameraObject.Transform.Position = new Vector3(0f, CameraHeight, -10f);
        cameraObject.AddComponent<Camera>().OrthographicSize = 2f;
        foreach (var (name, y, order) in Landscape)
        {
            var sprite = Resources.Load<Sprite>("Sprites/" + name);
            // Five copies centred on x 0 stand at -7.68, -3.84, 0, 3.84 and 7.68; adding 2 to the
            // index names them from 0 to 4.
            for (int i = -2; i <= 2; i++)
            {
                var tile = new GameObject(name + " (" + (i + 2) + ")");
                tile.Transform.Position = new Vector3(i * TileLength, y, 0f);
                var renderer = tile.AddComponent<SpriteRenderer>();
                renderer.Sprite = sprite;
                renderer.SortingLayerName = GameSortingLayers.Background;
                renderer.SortingOrder = order;
            }
        }
        var lightObject = new GameObject("GlobalLight");
        var light = lightObject.AddComponent<Light2D>();
        light.Color = TorchLight;
        // The Light2D has to be on the object already, because LightControl looks it up in its
        // Awake and does nothing when it finds none.
        var control = lightObject.AddComponent<LightControl>();
        // The light rises from 0.2 to 0.9 in 1.5 seconds, passing 0.55 halfway. After that each
        // flicker takes 0.25 seconds to reach a new value within 6 percent of the target, between
        // 0.846 and 0.954.
        control.startIntensity = 0.2f;
        control.targetIntensity = 0.9f;
        control.fadeInDuration = 1.5f;
        control.flickerPerc = 0.06f;
        control.flickerDuration = 0.25f;
        control.updateFlicker = true;
    }

    /// <summary>
    /// Returns the object that holds both the band and the text, so switching it on or off shows or
    /// hides the whole title.
    /// </summary>
    private static GameObject TitleArt(Transform root, string name, string text)
    {
        var rect = UiElements.Rect(name, root, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1500f, 220f));
        // A dark band behind the name keeps it readable over the bright sky.
        UiElements.Picture(UiElements.Rect("Band", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(1100f, 190f)), null, TitleBand);
        UiElements.Label(UiElements.Fill("Text", rect.Transform), text, 170f, Palette.BrightGold, bold: true);
        return rect.GameObject;
    }

    /// <summary>
    /// Makes the column of menu buttons and returns the top one, which takes the first selection.
    /// </summary>
    private static Button Buttons(Transform root, MainMenu menu)
    {
        var panel = UiElements.Panel("MenuButtons", root, new Vector2(0f, 0.5f), new Vector2(70f, -110f), new Vector2(440f, 560f), PanelTint);
        // The pivot on the left edge makes the offset of 70 the gap between the screen's side and
        // the panel.
        panel.RectTransform.Pivot = new Vector2(0f, 0.5f);
        (string Name, TextKey Text, Action Click)[] buttons =
        [
            ("StartButton", MainMenuTexts.Start, menu.StartBattle),
            ("SkillsButton", MainMenuTexts.SkillTree, menu.SkillsButton),
            ("OptionsButton", MainMenuTexts.Settings, menu.OptionsButton),
            ("ResumeButton", MainMenuTexts.Resume, menu.ResumeButton),
            ("ExitButton", MainMenuTexts.Exit, menu.ExitButton),
        ];
        Button? first = null;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, text, click) = buttons[i];
            // A step of 96 with buttons 84 high leaves 12 between neighbours: the offsets run -72,
            // -168, -264, -360, -456. A further entry would need a taller panel, as the next
            // offset is -552 in a height of 560.
            var button = UiElements.TextButton(name, panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -72f - i * 96f), new Vector2(340f, 84f), text, click);
            // Only the first pass assigns, so the order of the array decides which button is
            // selected first.
            first ??= button;
        }
        return first!;
    }

    /// <summary>
    /// Title and body start empty and are written by UpdateInfo, which the two arrows also reach
    /// through InfoPrev and InfoNext; those wrap around at the ends.
    /// </summary>
    private static void Reader(Transform root, MainMenu menu)
    {
        var panel = UiElements.Panel("Reader", root, new Vector2(0.5f), new Vector2(-60f, -110f), new Vector2(700f, 560f), PanelTint);
        var heading = UiElements.Rect("InfoTitle", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(480f, 70f));
        menu.infoTitle = UiElements.Label(heading, "", 38f, Palette.Gold, bold: true);
        // The top inset of 145 leaves room for the title and the arrows, so the text gets 600 by
        // 375 of the panel's 700 by 560.
        var body = UiElements.Stretched("InfoText", panel.Transform, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(50f, 40f), new Vector2(-50f, -145f));
        menu.infoText = UiElements.RichLabel(body, "", 28f, Palette.Ink);
        UiElements.TextButton("InfoPrev", panel.Transform, new Vector2(0f, 1f), new Vector2(70f, -50f), new Vector2(90f, 70f), MainMenuTexts.PreviousPage, menu.InfoPrev);
        UiElements.TextButton("InfoNext", panel.Transform, new Vector2(1f, 1f), new Vector2(-70f, -50f), new Vector2(90f, 70f), MainMenuTexts.NextPage, menu.InfoNext);
    }

    /// <summary>
    /// The first five rows only display a setting, while the two volume rows can also change one.
    /// The last argument before any handler is the row's place from the top, so each row needs its
    /// own number.
    /// </summary>
    private static void Settings(Transform root, MainMenu menu)
    {
        var panel = UiElements.Panel("Settings", root, new Vector2(1f, 0.5f), new Vector2(-70f, -110f), new Vector2(560f, 560f), PanelTint);
        panel.RectTransform.Pivot = new Vector2(1f, 0.5f);
        var rows = panel.Transform;
        menu.modeText = ValueRow(rows, "Mode", MainMenuTexts.Mode, 0);
        menu.autosellText = ValueRow(rows, "Autosell", MainMenuTexts.Autosell, 1);
        menu.showDmgText = ValueRow(rows, "ShowDamage", MainMenuTexts.ShowDamage, 2);
        menu.showHPText = ValueRow(rows, "Healthbars", MainMenuTexts.Healthbars, 3);
        menu.screenShakeText = ValueRow(rows, "ScreenShake", MainMenuTexts.ScreenShake, 4);
        (menu.volumeMusicSlider, menu.musicValue) = VolumeRow(rows, "Music", MainMenuTexts.Music, 5, menu.ChangeMusicVolume);
        (menu.volumeSoundSlider, menu.soundValue) = VolumeRow(rows, "Sound", MainMenuTexts.Sound, 6, menu.ChangeSoundVolume);
    }

    private static RectTransform Row(Transform panel, string name, TextKey caption, int index)
    {
        // Rows are 60 high and 70 apart, which leaves 10 between them: index 0 lies at -60 and
        // index 6 at -480.
        var row = UiElements.Rect(name + "Row", panel, new Vector2(0.5f, 1f), new Vector2(0f, -60f - index * 70f), new Vector2(480f, 60f));
        var label = UiElements.Label(UiElements.Rect("Caption", row.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(240f, 56f), new Vector2(0f, 0.5f)), caption, 28f, Palette.Ink);
        label.Alignment = HorizontalTextAlign.Left;
        return row;
    }

    private static TextLabel ValueRow(Transform panel, string name, TextKey caption, int index)
    {
        var row = Row(panel, name, caption, index);
        var value = UiElements.Label(UiElements.Rect(name + "Text", row.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(230f, 56f), new Vector2(1f, 0.5f)), "", 28f, Palette.Gold);
        value.Alignment = HorizontalTextAlign.Right;
        return value;
    }

    /// <summary>
    /// Returns the slider with its value label, since the menu's handler reads the one and writes
    /// the other.
    /// </summary>
    private static (Slider, TextLabel) VolumeRow(Transform panel, string name, TextKey caption, int index, Action changed)
    {
        var row = Row(panel, name, caption, index);
        // In a row 480 wide the bar runs from 170 to 390, and the value label takes the last 80,
        // from 400 on.
        var area = UiElements.Rect(name + "Slider", row.Transform, new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(220f, 40f), new Vector2(0f, 0.5f));
        var back = UiElements.Picture(area, null, new Color(0.1f, 0.08f, 0.1f, 1f), blocksClicks: true);
        var fill = UiElements.Fill("Fill", area.Transform);
        UiElements.Picture(fill, null, Palette.Gold);
        var handle = UiElements.Rect("Handle", area.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(18f, 8f));
        UiElements.Picture(handle, UiSprites.ButtonPlate, Color.White);
        var slider = area.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = back;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The range from 0 to 1 is what MainMenu expects: it multiplies the value by 100 for the
        // percent shown and treats anything under 0.005 as off.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        // The listener is added after the range is set, so the set-up cannot call it. The new
        // value is dropped because the handler reads it from the slider itself.
        slider.OnValueChanged.AddListener(_ => changed());
        var value = UiElements.Label(UiElements.Rect(name + "Value", row.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(80f, 56f), new Vector2(1f, 0.5f)), "", 28f, Palette.Gold);
        value.Alignment = HorizontalTextAlign.Right;
        return (slider, value);
    }

    /// <summary>
    /// The chat and group buttons share one spot, as ApplyLanguage shows the group button for
    /// Chinese only and the chat button for the other languages. The store button stands 320
    /// further right, 20 clear of them.
    /// </summary>
    private static void Links(Transform root, MainMenu menu)
    {
        menu.chatButton = UiElements.TextButton("ChatButton", root, new Vector2(0f, 0f), new Vector2(200f, 60f), new Vector2(300f, 76f), MainMenuTexts.PlayersChat, menu.OpenChat).GameObject;
        menu.groupButton = UiElements.TextButton("GroupButton", root, new Vector2(0f, 0f), new Vector2(200f, 60f), new Vector2(300f, 76f), MainMenuTexts.PlayersGroup, menu.OpenGroup).GameObject;
        menu.storeButton = UiElements.TextButton("StoreButton", root, new Vector2(0f, 0f), new Vector2(520f, 60f), new Vector2(300f, 76f), MainMenuTexts.StorePage, menu.OpenStore).GameObject;
    }

    /// <summary>
    /// Confirming calls the application's quit request; cancelling only hides the popout, as the
    /// cancel action does.
    /// </summary>
    private static GameObject QuitQuestion(Transform root, MainMenu menu)
    {
        var popout = Popout(root, "QuitPopout", new Vector2(860f, 380f), out var panel);
        UiElements.Label(UiElements.Rect("Question", panel, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(760f, 140f), new Vector2(0.5f, 1f)), MainMenuTexts.QuitQuestion, 60f, Palette.Gold, bold: true);
        var quit = UiElements.TextButton("QuitButton", panel, new Vector2(0.5f, 0f), new Vector2(-190f, 110f), new Vector2(340f, 96f), MainMenuTexts.QuitConfirm, menu.QuitGame);
        UiElements.TextButton("CancelButton", panel, new Vector2(0.5f, 0f), new Vector2(190f, 110f), new Vector2(340f, 96f), MainMenuTexts.QuitCancel, menu.KeepPlaying);
        // The layer is made in Popout, before the buttons exist, so its first selection can only
        // be set here.
        popout.GetComponent<NavigationLayer>()!.FirstSelected = quit;
        return popout;
    }

    private static GameObject PatchNotes(Transform root, MainMenu menu)
    {
        var popout = Popout(root, "PatchnotesPopout", new Vector2(1100f, 760f), out var panel);
        UiElements.Label(UiElements.Rect("Heading", panel, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(900f, 80f)), MainMenuTexts.PatchNotes, 48f, Palette.Gold, bold: true);
        // The body is left empty here and is handed, together with its popout, to AttachPatchNotes
        // below. The bottom inset of 160 keeps room for the close button.
        var text = UiElements.RichLabel(UiElements.Stretched("PatchNoteText", panel, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(60f, 160f), new Vector2(-60f, -110f)), "", 28f, Palette.Ink);
        var close = UiElements.TextButton("CloseButton", panel, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(300f, 90f), MainMenuTexts.Close, menu.ClosePatchNotes);
        popout.GetComponent<NavigationLayer>()!.FirstSelected = close;
        MainMenuSeams.AttachPatchNotes(popout, text);
        return popout;
    }

    // A popout dims the menu, takes every click, and owns the keys and pads while it is open.
    private static GameObject Popout(Transform root, string name, Vector2 size, out Transform panel)
    {
        var popout = UiElements.Fill(name, root);
        // Switched off before its components are added, so they do not start up until the popout
        // is first shown and the menu opens with it closed.
        popout.GameObject.SetActive(false);
        UiElements.Picture(popout, null, new Color(0.02f, 0.02f, 0.05f, 0.75f), blocksClicks: true);
        var frame = UiElements.Panel("Panel", popout.Transform, new Vector2(0.5f), Vector2.Zero, size);
        // The veil takes the clicks; the frame only shows, so the veil stays the one thing over the menu.
        frame.RaycastTarget = false;
        // Callers place their content under the frame, not under the veil, so offsets are measured
        // from the frame's edges.
        panel = frame.Transform;
        var layer = popout.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        return popout.GameObject;
    }
}
