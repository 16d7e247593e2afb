using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The loadout button's visibility and the reward of the full circle: the first time the account's
/// points reach what a complete circle absorbs, "loadouts" unlocks with the achievement and 300 gems,
/// once per account. The button shows from then on.
/// </summary>
public sealed class LoadoutVisibility : Behaviour
{
    public const string Functionality = "loadouts";
    public const int GemReward = 300;

    /// <summary>The unlock notice; without one the results' notice template is shown over the circle.</summary>
    public GameObject? unlockedInfoPopout;

    /// <summary>The button's options, hidden with it.</summary>
    public GameObject? optionsPanel;

    /// <summary>The loadout list the options open.</summary>
    public LoadRuneCirclePanel? loadRuneCirclePanel;

    protected override void OnEnable() => CheckVisibility(this);

    // A window opened from the options (or any other) takes their place: they would only cover it.
    protected override void Update()
    {
        if (optionsPanel is { ActiveSelf: true } options && Common.UI.CloseableWindow.HasWindowsOpen)
            options.SetActive(false);
    }

    public void CheckVisibility() => CheckVisibility(this);

    /// <summary>The check for a screen with or without the button: the reward never depends on the button.</summary>
    public static void CheckVisibility(LoadoutVisibility? button)
    {
        var circle = RuneCircleManager.Require();
        if (circle.totalRunePoints < RuneCircleManager.MAX_RUNE_POINTS)
        {
            button?.optionsPanel?.SetActive(false);
            button?.GameObject.SetActive(false);
            return;
        }
        var unlocked = SaveDataManager.Require().globalData.unlockedFunctionalities;
        if (unlocked.Contains(Functionality))
            return;
        MainManager.PlatformHandler?.UnlockAchievement(Achievement.ACH_RUNEMASTER, 0);
        unlocked.Add(Functionality);
        circle.gems += GemReward;
        RuneCircle.Instance?.UpdateUI();
        ShowUnlockedInfo(GemReward);
        button?.GameObject.SetActive(true);
    }

    /// <summary>
    /// The notice of the unlock over the circle, dismissed with a click, as the results show theirs: the
    /// screen's own notice when it has one, else one made for the occasion, on top of the screen.
    /// </summary>
    public static void ShowUnlockedInfo(int gemReward)
    {
        Log.Info("Functionality unlocked: " + Functionality);
        if (RuneCircle.Instance is not { } circle)
            return;
        var notice = circle.loadoutVisibilityButton?.unlockedInfoPopout;
        if (notice is null or { IsDestroyed: true })
        {
            notice = ResultScene.ResultTemplates.CreateUnlockedInfo();
            notice.Transform.SetParent(circle.Transform, false);
        }
        notice.Transform.SetAsLastSibling();
        notice.SetActive(true);
        notice.GetComponent<ResultScene.UnlockedInfoScript>()?.ShowFunctionalityUnlockedText(Functionality, gemReward);
    }
}
