using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using static Grumhold.Game.Common.GameProjectSettings;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// Build index 1: the title screen: the landscape in the world under the title camera and its light,
/// and over it the canvas from the screen kit: the logotype and tagline, the start button, a row of
/// round buttons (settings, credits, patch notes, the community's pages, exit) that name themselves
/// when hovered, the version line, the idle game's counters, the banners, and the credits and
/// patch-notes panels. The pointer, the keys and the pads all reach every button.
/// </summary>
public static class TitleSceneBuilder
{
    /// <summary>The game's name, the title art's; a name, not a text of the tables.</summary>
    public const string GameTitle = "Grumhold";

    /// <summary>The title draws under every screen that opens over it.</summary>
    public const int CanvasSortingOrder = CanvasOrder.Title;

    /// <summary>The logotype; the other languages show it too until they have their own.</summary>
    public static readonly UiSpriteRef Logo = new("Sprites/UI/title_logo", 1011, 171);

    public static readonly TextKey Tagline = MainMenuTexts.TitleTagline;
    public static readonly TextKey SettingsText = MainMenuTexts.Settings;
    public static readonly TextKey ExitText = MainMenuTexts.Exit;

    /// <summary>The start button's symbol: the road ahead, to the clan screen's banners.</summary>
    public const string StartIcon = "\u25B6";

    /// <summary>The icons of the round buttons, symbols of the button font.</summary>
    public const string SettingsIcon = "\u2699";
    public const string CreditsIcon = "\u2605";
    public const string PatchNotesIcon = "\u270E";
    public const string ChatIcon = "\u2709";
    public const string GroupIcon = "\u263A";
    public const string ForumIcon = "\u2630";
    public const string PhoneIcon = "\u260E";
    public const string ExitIcon = "\u2715";

    private static readonly Color Shadow = new(0.08f, 0.05f, 0.12f, 0.85f);
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 RoundSize = new(112f);
    private static readonly Vector2 StartSize = new(240f);

    public static void Build(Scene scene)
    {
        var manager = new GameObject(nameof(TitleScreenManager)).AddComponent<TitleScreenManager>();
        manager.GameObject.AddComponent<TitleScreenDetector>();
        var (camera, light) = TitleScenery.Build();
        manager.mainCamera = camera.GameObject.GetComponent<Camera>();
        TeaserDwarfCreator.Build();

        var screen = ScreenKit.Begin("TitleCanvas", CanvasSortingOrder);
        var root = screen.Canvas.Transform;
        var hidden = new List<GameObject>();

        // The logotype and the tagline hold to the start button, not to the window's top edge, so a tall
        // window keeps them together and shows more sky above.
        var logo = UiElements.Rect("Title", root, Centre, new Vector2(0f, 470f), new Vector2(Logo.Width, Logo.Height), new Vector2(0.5f, 1f));
        UiElements.Picture(logo, Logo, Color.White);
        var art = logo.GameObject.AddComponent<TitleLocalizationScript>();
        art.englishTitleSprite = Logo;
        // Until their languages are in the game, the Asian scripts' art is the same logotype at its own size.
        art.chineseTitleSprite = art.chineseTraditionalTitleSprite = art.koreanTitleSprite = art.japaneseTitleSprite = Logo;
        hidden.Add(logo.GameObject);
        hidden.AddRange(ShadowedLabel(root, "Tagline", new Vector2(0f, 258f), new Vector2(1000f, 60f), 3f, Palette.Ink,
            (rect, colour) => UiElements.Label(rect, Tagline, 40f, colour)));

        // The start button stands just under the middle of the screen, larger than the round buttons under it.
        var start = UiElements.Rect("StartButton", root, Centre, new Vector2(0f, -64f), StartSize);
        var startPlate = UiElements.Fill("Plate", start.Transform);
        UiElements.Picture(startPlate, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        UiElements.Label(UiElements.Rect("Icon", startPlate.Transform, Centre, new Vector2(12f, 0f), StartSize), StartIcon, 150f, UiElements.ButtonTextColor, bold: true);
        manager.startButton = start.GameObject.AddComponent<ButtonStartTitle>();
        hidden.Add(start.GameObject);

        var row = UiElements.Rect("RoundButtons", root, Centre, new Vector2(0f, -330f), new Vector2(1200f, RoundSize.Y));
        var rowGroup = UiElements.Row(row, 40f);
        rowGroup.ChildForceExpandWidth = false;
        rowGroup.ChildForceExpandHeight = false;
        hidden.Add(row.GameObject);
        var settings = Round<ButtonSettingsTitle>(row, "SettingsButton", SettingsIcon, SettingsText);
        var credits = Round<ButtonCreditsTitle>(row, "CreditsButton", CreditsIcon, MainMenuTexts.Credits);
        var patchNotes = Round<ButtonPatchNotesTitle>(row, "PatchNotesButton", PatchNotesIcon, MainMenuTexts.PatchNotes);
        var community = Round<ButtonCommunityTitle>(row, "CommunityButton", ChatIcon, MainMenuTexts.Community,
            b => (b.chatIcon, b.groupIcon, b.chatAddress, b.groupAddress) = (ChatIcon, GroupIcon, WebAddresses.CommunityChat, WebAddresses.CommunityGroup));
        community._iconImage = community.GameObject.GetComponentsInChildren<TextLabel>(true)[0];
        Round<ButtonReddit>(row, "ForumButton", ForumIcon, MainMenuTexts.Forum, b => b.forumAddress = WebAddresses.Forum);
        Round<ButtonMobile>(row, "PhoneButton", PhoneIcon, MainMenuTexts.MobileEdition, b => b.pageAddress = WebAddresses.PhoneEdition);
        var exit = Round<ButtonExitTitle>(row, "ExitButton", ExitIcon, ExitText);
        // The phone's game service has a button on phones only; a desktop build has no such service.
        if (MainManager.PlatformHandler is Platforms.Handler.MobileHandler)
            Round<ButtonMobileSignIn>(row, "SignInButton", CreditsIcon, MobileTexts.SignIn);
        manager.fallbackSelection = settings;

        var corner = UiElements.Rect("Counters", root, new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(560f, 110f), new Vector2(0f, 1f));
        manager.gemCounterText = CornerLine(corner, "GemCounter", 0f, HorizontalTextAlign.Left);
        manager.dwarfCounterText = CornerLine(corner, "DwarfCounter", -56f, HorizontalTextAlign.Left);
        hidden.Add(corner.GameObject);
        var version = UiElements.Rect("Version", root, new Vector2(1f, 0f), new Vector2(-30f, 24f), new Vector2(400f, 44f), new Vector2(1f, 0f));
        manager.versionNumText = UiElements.Label(version, "", 28f, Palette.Ink);
        manager.versionNumText.Alignment = HorizontalTextAlign.Right;
        hidden.Add(version.GameObject);
        InfoLine(root);

        hidden.Add(TitleBanners.Build(root));

        var notes = TitlePanels.PatchNotes(root, patchNotes);
        patchNotes.patchnotesPopout = notes;
        exit.popoutsTakingEscape.Add(notes);

        var creditsPanel = TitlePanels.Credits(root, light, credits, hidden);
        credits.creditsPopout = creditsPanel.Panel;
        credits.objectsToDisable = hidden;
        credits.closeButton = creditsPanel.Close;
        credits.patchNotesPopout = notes;
        exit.popoutsTakingEscape.Add(creditsPanel.Panel);
        screen.Open();
    }

    /// <summary>A round button of the row with its icon and its hover label under it.</summary>
    private static T Round<T>(RectTransform row, string name, string icon, TextKey label, Action<T>? configure = null) where T : TitleIconButton, new()
    {
        var rect = UiElements.Rect(name, row.Transform, Centre, Vector2.Zero, RoundSize);
        UiElements.Sized(rect, RoundSize);
        rect.GameObject.SetActive(false);
        // The plate is a part of its own, so the label under it is no text spilling out of it.
        var plate = UiElements.Fill("Plate", rect.Transform);
        UiElements.Picture(plate, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        UiElements.Label(UiElements.Rect("Icon", plate.Transform, Centre, Vector2.Zero, RoundSize), icon, 60f, UiElements.ButtonTextColor, bold: true);
        var caption = UiElements.Rect("Label", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -12f), new Vector2(300f, 48f), new Vector2(0.5f, 1f));
        UiElements.Label(caption, label, 32f, Palette.Gold, bold: true);
        var button = rect.GameObject.AddComponent<T>();
        button.buttonTextObject = caption.GameObject;
        configure?.Invoke(button);
        rect.GameObject.SetActive(true);
        return button;
    }

    private static TextLabel CornerLine(RectTransform corner, string name, float y, HorizontalTextAlign align)
    {
        var rect = UiElements.Rect(name, corner.Transform, new Vector2(0f, 1f), new Vector2(0f, y), new Vector2(560f, 50f), new Vector2(0f, 1f));
        var label = UiElements.Label(rect, "", 32f, Palette.Gold, bold: true);
        label.Alignment = align;
        return label;
    }

    // The playtest builds' fading message line, above the run buttons.
    private static void InfoLine(Transform root)
    {
        var rect = UiElements.Rect("InfoText", root, Centre, new Vector2(0f, 130f), new Vector2(1000f, 50f));
        rect.GameObject.SetActive(false);
        UiElements.Label(rect, "", 32f, Palette.Cream);
        UiElements.Group(rect, 0f).BlocksRaycasts = false;
        rect.GameObject.AddComponent<DisplayInfoText>();
        rect.GameObject.SetActive(MainManager.IS_PLAYTEST);
    }

    // Text over the sky reads everywhere with a dark copy just behind it.
    private static GameObject[] ShadowedLabel(Transform canvas, string name, Vector2 position, Vector2 size, float drop, Color colour, Action<RectTransform, Color> label)
    {
        var top = new Vector2(0.5f, 1f);
        var shadow = UiElements.Rect(name + "Shadow", canvas, Centre, position + new Vector2(drop, -drop), size, top);
        label(shadow, Shadow);
        var text = UiElements.Rect(name, canvas, Centre, position, size, top);
        label(text, colour);
        return [shadow.GameObject, text.GameObject];
    }
}
