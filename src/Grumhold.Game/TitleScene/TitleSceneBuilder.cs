using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// Build index 1: the title screen: its canvas from the screen kit with no hall parts, its scene
/// manager, pictures through sprite references, texts through the tables, and buttons the pointer,
/// the keys and the pads all reach through the event system.
/// </summary>
public static class TitleSceneBuilder
{
    /// <summary>The game's name, the title art; a name, not a text of the tables.</summary>
    public const string GameTitle = "Grumhold";

    /// <summary>The title draws under every screen that opens over it.</summary>
    public const int CanvasSortingOrder = CanvasOrder.Title;

    public static readonly TextKey Tagline = MainMenuTexts.TitleTagline;
    public static readonly TextKey ContinueText = MainMenuTexts.Continue;
    public static readonly TextKey NewClanText = MainMenuTexts.NewClan;
    public static readonly TextKey SettingsText = MainMenuTexts.Settings;
    public static readonly TextKey ExitText = MainMenuTexts.Exit;

    private static readonly Color Shadow = new(0.08f, 0.05f, 0.12f, 0.85f);

    public static void Build(Scene scene)
    {
        var manager = new GameObject(nameof(TitleScreenManager)).AddComponent<TitleScreenManager>();
        manager.GameObject.AddComponent<TitleScreenDetector>();
        var screen = ScreenKit.Begin("TitleCanvas", CanvasSortingOrder);
        var canvas = screen.Canvas;
        TitleBackdrop.Build(canvas.Transform);

        ShadowedLabel(canvas.Transform, "Title", new Vector2(0f, -120f), new Vector2(1600f, 260f), 8f, Palette.BrightGold,
            (rect, colour) => UiElements.Label(rect, GameTitle, 220f, colour, bold: true));
        ShadowedLabel(canvas.Transform, "Tagline", new Vector2(0f, -380f), new Vector2(1600f, 80f), 3f, Palette.Ink,
            (rect, colour) => UiElements.Label(rect, Tagline, 46f, colour));

        // The menu grows downwards from under the tagline: a run to continue comes first.
        var menu = UiElements.Rect("Menu", canvas.Transform, new Vector2(0.5f), new Vector2(0f, -176f), new Vector2(520f, 512f));
        UiElements.Picture(menu, UiSprites.PanelFrame, Palette.MenuTint);
        var buttonSize = new Vector2(400f, 92f);
        var centre = new Vector2(0.5f);
        manager.continueButton = UiElements.TextButton("ContinueButton", menu.Transform, centre, new Vector2(0f, 168f), buttonSize, ContinueText, manager.ContinueRun);
        manager.newClanButton = UiElements.TextButton("NewClanButton", menu.Transform, centre, new Vector2(0f, 56f), buttonSize, NewClanText, manager.NewClan);
        manager.settingsButton = UiElements.TextButton("SettingsButton", menu.Transform, centre, new Vector2(0f, -56f), buttonSize, SettingsText, manager.OpenSettings);
        manager.exitButton = UiElements.TextButton("ExitButton", menu.Transform, centre, new Vector2(0f, -168f), buttonSize, ExitText, manager.QuitGame);
        screen.Open();
    }

    // Text over the sky and the trees reads everywhere with a dark copy just behind it.
    private static void ShadowedLabel(Transform canvas, string name, Vector2 position, Vector2 size, float drop, Color colour, Action<RectTransform, Color> label)
    {
        var top = new Vector2(0.5f, 1f);
        label(UiElements.Rect(name + "Shadow", canvas, top, position + new Vector2(drop, -drop), size), Shadow);
        label(UiElements.Rect(name, canvas, top, position, size), colour);
    }
}
