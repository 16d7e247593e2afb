using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The quit confirmation the scene control opens when the program is asked to quit. Enter confirms
/// (the run is saved first while the event map is loaded), Escape closes it and the game goes on.
/// </summary>
public sealed class QuitPopout : Behaviour
{
    /// <summary>The template path the scene control creates the popup from.</summary>
    public const string TemplatePath = "UI/QuitPopout";

    private const int DrawOnTop = 10_000;

    public static void RegisterTemplate(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        templates.Register(TemplatePath, CreateTemplate);
    }

    /// <summary>A fresh popup: a question and the keys that answer it, in the middle of the screen.</summary>
    public static GameObject CreateTemplate()
    {
        var root = new GameObject("QuitPopout");
        root.AddComponent<QuitPopout>();
        AddLine(root, "Question", "Quit the game?", 0.45f, 72f);
        AddLine(root, "Keys", "Enter: quit      Escape: keep playing", 0.55f, 40f);
        return root;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
            QuitGame();
        else if (Input.GetKeyDown(KeyCode.Escape))
            ClosePopout();
    }

    /// <summary>Saves the run with its random state when the event map is loaded, confirms the quit and quits.</summary>
    public void QuitGame()
    {
        SceneControlManager.Require().SaveRunBeforeQuit();
        SceneControlManager.UserConfirmedQuit();
        Application.Quit();
    }

    public void ClosePopout() => Destroy(GameObject);

    private static void AddLine(GameObject root, string name, string text, float heightShare, float size)
    {
        var line = new GameObject(name);
        line.Transform.SetParent(root.Transform, worldPositionStays: false);
        line.Transform.LocalPosition = new Vector3(ScreenText.ReferenceWidth / 2f, ScreenText.ReferenceHeight * heightShare, 0f);
        var label = line.AddComponent<ScreenText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = new Color(1f, 0.95f, 0.8f);
        label.SortingOrder = DrawOnTop;
    }
}
