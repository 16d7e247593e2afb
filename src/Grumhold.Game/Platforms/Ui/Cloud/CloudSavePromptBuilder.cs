/*
 * Builds the window for a save conflict and wires it to the component that runs it. Create makes
 * two objects that survive scene loads: a host that carries the resolver, and a canvas with a
 * shade, the question and two cards. The canvas starts inactive while the host is left active, so
 * the resolver can take requests with nothing on screen and later switch the canvas on through its
 * _canvas field. Card leaves the description empty, because the resolver writes it for the request
 * being shown.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Platforms.Ui;

/// <summary>
/// The cloud conflict prompt of the phone build: a resolver that lives for the whole program (a merge
/// may ask at any time after sign-in) and its window above every screen, hidden until it asks.
/// </summary>
public static class CloudSavePromptBuilder
{
    /// <summary>Above every screen and popup: a merge waits for this answer.</summary>
    public const int CanvasSortingOrder = CanvasOrder.CloudSavePrompt;

    public static readonly TextKey Question = MobileTexts.CloudSaveConflictQuestion;
    public static readonly TextKey LocalTitle = MobileTexts.CloudSaveLocal;
    public static readonly TextKey CloudTitle = MobileTexts.CloudSaveCloud;

    private static readonly Color Shade = new(0f, 0f, 0f, 0.7f);

    public static MobileSaveGameConflictResolver Create()
    {
        var host = new GameObject(nameof(MobileSaveGameConflictResolver));
        EngineObject.DontDestroyOnLoad(host);
        var canvas = ScreenCanvas.Create("CloudSaveConflictCanvas", CanvasSortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        canvas.GameObject.SetActive(false);

        var shade = UiElements.Fill("Shade", canvas.Transform);
        // The shade takes clicks as well as dimming, so the screens below cannot be used while the
        // question is open.
        UiElements.Picture(shade, null, Shade, blocksClicks: true);
        UiElements.Label(UiElements.Rect("Question", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(1600f, 100f)),
            Question, 52f, Palette.Ink, bold: true);

        var resolver = host.AddComponent<MobileSaveGameConflictResolver>();
        resolver._canvas = canvas.GameObject;
        // The cards are 700 wide and centred 420 to either side, so they span -770 to -70 and 70
        // to 770, with a gap of 140 between them.
        resolver._mobileSaveGameDisplayLocal = Card("LocalCard", canvas.Transform, new Vector2(-420f, -40f), LocalTitle);
        resolver._mobileSaveGameDisplayCloud = Card("CloudCard", canvas.Transform, new Vector2(420f, -40f), CloudTitle);
        return resolver;
    }

    private static MobileSaveGameDisplay Card(string name, Transform parent, Vector2 position, TextKey title)
    {
        var rect = UiElements.Rect(name, parent, new Vector2(0.5f), position, new Vector2(700f, 640f));
        // The card is inactive while its component is added and its labels are assigned, and is
        // switched on once both fields are set.
        rect.GameObject.SetActive(false);
        UiElements.Picture(rect, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        var titleLabel = UiElements.Label(UiElements.Rect("Title", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(620f, 80f)),
            title, 46f, UiElements.ButtonTextColor, bold: true);
        var description = UiElements.RichLabel(UiElements.Rect("Description", rect.Transform, new Vector2(0.5f), new Vector2(0f, -50f), new Vector2(600f, 460f)),
            "", 34f, UiElements.ButtonTextColor);
        var card = rect.GameObject.AddComponent<MobileSaveGameDisplay>();
        card._title = titleLabel;
        card._description = description;
        rect.GameObject.SetActive(true);
        return card;
    }
}
