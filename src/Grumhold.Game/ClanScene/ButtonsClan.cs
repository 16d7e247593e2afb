using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The clan screen's own manager: its back button, and the cancel action (Escape, or B on a pad), which
/// closes the question in front (rename, retire, the tutorial question, then the difficulty) and, with
/// none open, the screen itself, which uncovers the title. The screen never holds a player in.
/// </summary>
public sealed class ButtonsClan : SingleInstance<ButtonsClan>
{
    public RenameClanPopout? renamePopout;
    public RetirePopout? retirePopout;
    public TutorialPopout? tutorialPopout;
    public DifficultyPopout? difficultyPopout;
    public ClanBannerPanel? bannerPanel;
    public QuestBannerPanel? questPanel;
    public HighscoreTable? highscorePanel;
    public Platforms.Ui.LeaderboardHandler? leaderboard;

    /// <summary>Whether one of the clan screen's questions is open.</summary>
    public static bool AnyPopoutOpen() => Instance is { } clan
        && (clan.renamePopout?.GameObject.ActiveSelf == true || clan.retirePopout?.GameObject.ActiveSelf == true
            || clan.tutorialPopout?.GameObject.ActiveSelf == true || clan.difficultyPopout?.GameObject.ActiveSelf == true
            || clan.questPanel?.GameObject.ActiveSelf == true || clan.highscorePanel?.GameObject.ActiveSelf == true);

    /// <summary>Opens the leaderboards: the popout here, the platform's own boards on a phone.</summary>
    public void OpenHighscores()
    {
        if (AnyPopoutOpen() || !IsInFront())
            return;
        leaderboard?.OpenLeaderboard();
    }

    /// <summary>Opens the daily quests over the banners.</summary>
    public void OpenQuests()
    {
        if (AnyPopoutOpen() || !IsInFront() || questPanel is null)
            return;
        questPanel.GameObject.SetActive(true);
    }

    /// <summary>Closes the clan screen, which uncovers the title.</summary>
    public void BackButton()
    {
        if (AnyPopoutOpen() || GameObject.Scene is not { } scene || !IsInFront())
            return;
        SceneManager.UnloadSceneAsync(scene);
    }

    protected override void Update()
    {
        KeepSelection();
        if (!Input.Player.GetButtonDown(InputActionId.UiCancel) || !IsInFront() || SceneControlManager.IsQuitQuestionOpen)
            return;
        if (renamePopout is { GameObject.ActiveSelf: true })
            renamePopout.NewNameCancel();
        else if (retirePopout is { GameObject.ActiveSelf: true })
            retirePopout.DeclineRetire();
        else if (tutorialPopout is { GameObject.ActiveSelf: true })
            tutorialPopout.Back();
        else if (difficultyPopout is { GameObject.ActiveSelf: true })
            difficultyPopout.Cancel();
        else if (questPanel is { GameObject.ActiveSelf: true })
            questPanel.Close();
        else if (highscorePanel is { GameObject.ActiveSelf: true })
            highscorePanel.Close();
        else
            BackButton();
    }

    // Keys and pads need a selection on this screen: none (a click on empty space, a screen just opened by
    // Enter), one left on the title beneath, or one outside the question that asks, would leave their
    // presses nowhere. The question in front, else the first banner shown, takes it.
    private void KeepSelection()
    {
        if (EventSystem.Current is not { } events || events.AlreadySelecting || !IsInFront())
            return;
        var open = new Behaviour?[] { renamePopout, retirePopout, tutorialPopout, difficultyPopout, questPanel, highscorePanel }.FirstOrDefault(p => p is { GameObject.ActiveSelf: true });
        var within = open?.GameObject ?? GameObject;
        if (events.CurrentSelectedGameObject is { ActiveInHierarchy: true } selected && IsUnder(selected, within))
            return;
        Selectable? first = open is not null
            ? open.GameObject.GetComponent<UINavigation.NavigationLayer>()?.FirstSelected
            : bannerPanel?.ShownBanners.Select(b => b.GameObject.GetComponentsInChildren<Selectable>().FirstOrDefault()).FirstOrDefault(s => s is not null);
        if (first is { GameObject.ActiveInHierarchy: true })
            events.SetSelectedGameObject(first.GameObject);
    }

    private static bool IsUnder(GameObject child, GameObject root)
    {
        for (var t = child.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == root)
                return true;
        }
        return false;
    }

    // Only the topmost screen answers: a screen opened over the clan screen takes its own cancel.
    private bool IsInFront()
    {
        var scenes = EngineCore.RequireCurrent().Scenes;
        return scenes.SceneCount > 0 && scenes.GetSceneAt(scenes.SceneCount - 1) == GameObject.Scene;
    }
}
