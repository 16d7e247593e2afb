using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The quit confirmation the scene control opens on the topmost main canvas when the program is asked
/// to quit. Its quit button saves the run first while the event map is loaded; its other button closes
/// it and the game goes on. A click answers it, and so do the keys and pads: the quit button starts
/// selected, so Enter or A presses the selected button, arrows or the stick move between the two, and
/// Escape or B (the cancel action) keeps playing. Until it is answered a running battle waits, and a
/// screen change that takes it away opens it again on the new screen.
/// </summary>
public sealed class QuitPopout : Behaviour
{
    /// <summary>The template path the scene control creates the popup from.</summary>
    public const string TemplatePath = "Prefabs/QuitPopout";

    public static readonly TextKey Question = MainMenuTexts.QuitQuestion;
    public static readonly TextKey ConfirmText = MainMenuTexts.QuitConfirm;
    public static readonly TextKey CancelText = MainMenuTexts.QuitCancel;

    private static readonly Color Dim = new(0.02f, 0.02f, 0.05f, 0.72f);

    /// <summary>Runs <see cref="QuitGame"/>.</summary>
    public Button? quitButton;

    /// <summary>Runs <see cref="DestroyWindow"/>.</summary>
    public Button? cancelButton;

    private bool _answered;
    private bool _toldSaveFailed;

    public static void RegisterTemplate(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        templates.Register(TemplatePath, CreateTemplate);
    }

    /// <summary>A fresh popup: a dimmed screen that takes every click, and a panel with the question and its two buttons.</summary>
    public static GameObject CreateTemplate()
    {
        var root = UiElements.Fill("QuitPopout", null);
        UiElements.Picture(root, null, Dim, blocksClicks: true);
        var popout = root.GameObject.AddComponent<QuitPopout>();

        var panel = UiElements.Rect("Panel", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(860f, 420f));
        UiElements.Picture(panel, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        var question = UiElements.Rect("Question", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(760f, 150f), new Vector2(0.5f, 1f));
        UiElements.Label(question, Question, 64f, Palette.Gold, bold: true);

        var buttonSize = new Vector2(340f, 96f);
        popout.quitButton = UiElements.TextButton("QuitButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-190f, 70f), buttonSize, ConfirmText, popout.QuitGame);
        popout.cancelButton = UiElements.TextButton("CancelButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(190f, 70f), buttonSize, CancelText, popout.DestroyWindow);
        popout.quitButton.RectTransform.Pivot = new Vector2(0.5f, 0f);
        popout.cancelButton.RectTransform.Pivot = new Vector2(0.5f, 0f);
        return root.GameObject;
    }

    protected override void OnEnable() => KeepSelectionInside();

    protected override void Update()
    {
        if (Input.Player.GetButtonDown(InputActionId.UiCancel))
        {
            DestroyWindow();
            return;
        }
        KeepSelectionInside();
    }

    /// <summary>
    /// Saves the run with its random state when the event map is loaded, confirms the quit and quits. A
    /// save that failed keeps the game open under its message once; the next confirm tries again and quits.
    /// </summary>
    public void QuitGame()
    {
        Log.Info("Quit confirmed by the player.");
        if (!SceneControlManager.Require().SaveRunBeforeQuit() && !_toldSaveFailed)
        {
            _toldSaveFailed = true;
            return;
        }
        SceneControlManager.UserConfirmedQuit();
        Application.Quit();
    }

    public void DestroyWindow()
    {
        _answered = true;
        Destroy(GameObject);
    }

    // Heard at the end of the frame of the answer, so the key that answered it reaches nothing under it.
    // At shutdown the scene control may be gone before the popup: nobody is left to tell.
    protected override void OnDestroy() => SceneControlManager.Instance?.QuitPopupClosed(GameObject, _answered);

    // While the popup is up it owns the focus: a click beside its buttons clears the selection, and the
    // next frame gives it back, so Enter and A always have a button to press.
    private void KeepSelectionInside()
    {
        // Without an event system (a stage with no interface input) there is nothing to select.
        var events = EventSystem.Current;
        if (events is null || quitButton is null || events.AlreadySelecting)
            return;
        var selected = events.CurrentSelectedGameObject;
        if (selected is null || !selected.Transform.IsChildOf(Transform))
            events.SetSelectedGameObject(quitButton.GameObject);
    }
}
