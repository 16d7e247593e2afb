using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>The screen's own controls: the back button saves the circle and goes back where it came from.</summary>
public sealed class ButtonsRunes : Behaviour
{
    /// <summary>The screen's close gem: B on a pad closes as the gem does (Escape is the gem's own).</summary>
    public Grumhold.Game.UI.IconGemClose? gem;

    protected override void Update()
    {
        if (gem is not null && Input.Player.GetButtonDown(InputActionId.UiCancel) && !Input.GetKeyDown(Grumhold.Engine.Input.KeyCode.Escape))
            gem.CloseNextObjectInHierarchy();
    }

    /// <summary>Saves, then back to the clan screen when the circle came from there, else back to the hub.</summary>
    public void ButtonBack()
    {
        RuneCircle.Instance?.SaveRunes(-1);
        var scenes = SceneControlManager.Require();
        if (scenes.IsSceneLoaded(SceneBuildList.TitleScene))
            scenes.UnloadAndLoadScene(SceneBuildList.RuneCircleScene, SceneBuildList.ClanScene);
        else
            scenes.NavigateScene(NavigationOption.CardDecks);
    }
}
