using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>The screen's own controls: the back button saves the circle and goes back where it came from.</summary>
public sealed class ButtonsRunes : Behaviour
{
    /// <summary>The screen's close gem: B on a pad closes as the gem does (Escape is the gem's own).</summary>
    public Grumhold.Game.UI.IconGemClose? gem;

    public GameObject? navigationPanel;
    public GameObject? backIcon;
    public GameObject? runePanel;
    public GameObject? buyRunePanel;
    public GameObject? resetPopout;
    public GameObject? helpPopout;
    public GameObject? summaryPopout;

    protected override void Start()
    {
        // The rune inventory beside the board leaves the pad on the board, and the gem does not list it
        // (a listed window would stop the camera and the loadout options): Escape and B close it before the circle.
        if (gem is not null)
            gem.closeUnlisted = CloseRuneInventory;
        backIcon?.SetActive(false);
        navigationPanel?.SetActive(!SceneControlManager.Require().IsSceneLoaded(SceneBuildList.TitleScene));
    }

    public void ButtonRunes() => RuneCirclePanels.Toggle(runePanel);

    public void ButtonBuyRune() => RuneCirclePanels.Toggle(buyRunePanel);

    public void ButtonHelp() => RuneCirclePanels.Toggle(helpPopout);

    /// <summary>The reset question while the clan may refund its circle, else the help.</summary>
    public void ButtonReset() => RuneCirclePanels.Toggle(RuneCircle.Instance?.canReset == true ? resetPopout : helpPopout);

    /// <summary>Opens or closes the summary, which saves the circle when it opens.</summary>
    public void ButtonSummary() => RuneCirclePanels.Toggle(summaryPopout);

    protected override void Update()
    {
        // B inside one of the screen's windows is the window's own.
        if (gem is null || !Input.Player.GetButtonDown(InputActionId.UiCancel) || Input.GetKeyDown(Grumhold.Engine.Input.KeyCode.Escape)
            || Grumhold.Game.UINavigation.NavigationLayer.CurrentLayer?.GameObject != GameObject)
            return;
        gem.CloseNextObjectInHierarchy();
    }

    private bool CloseRuneInventory()
    {
        if (runePanel is not { ActiveSelf: true } panel || panel.GetComponent<ObjectFadeInOutAnimations>()?.IsAnimatingOut == true)
            return false;
        RuneCirclePanels.Toggle(panel);
        return true;
    }

    /// <summary>Saves, then back to the clan screen when the circle came from there, else back to the hub.</summary>
    public void ButtonBack()
    {
        RuneCircle.Instance?.SaveRunes(-1);
        var scenes = SceneControlManager.Require();
        if (scenes.IsSceneLoaded(SceneBuildList.TitleScene))
            scenes.UnloadAndLoadScene(SceneBuildList.RuneCircleScene, SceneBuildList.ClanScene);
        else
            // Over the hub the circle's own scene goes and the map's deck is in front again. The hub's
            // all-decks option is no deck the map can show: it would hide every deck and take the tabs' input.
            scenes.UnloadCurrentScene();
    }
}
