using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Ui.Radial;
using Grumhold.Game.Platforms.Ui.TouchNavigation;
using Grumhold.Game.UI;
using Grumhold.Game.UI.Widgets;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The guided first run on the event map: the prompt of each step, an arrow (or the touch strip or
/// the radial menu) at what to use, the buttons not yet explained hidden, and the gate that lets only
/// the step's own action through: the cards, the reroll and the halls ask it and it moves the step on.
/// Outside the tutorial it switches itself off and there is no <see cref="Instance"/>.
/// </summary>
public sealed class TutorialManagerEventScene : Behaviour
{
    /// <summary>The halls each step lets the player go to; the menu is always allowed.</summary>
    public static readonly IReadOnlyDictionary<int, IReadOnlyList<NavigationOption>> ALLOWED_NAVIGATIONS =
        new Dictionary<int, IReadOnlyList<NavigationOption>>
        {
            [4] = [NavigationOption.RecruitCards],
            [6] = [NavigationOption.Inventory],
            [17] = [NavigationOption.BattleCards],
            [18] = [NavigationOption.BattleCards],
        };

    /// <summary>The action each step of the map waits for.</summary>
    public static readonly IReadOnlyDictionary<int, string> ExpectedActions = new Dictionary<int, string>
    {
        [1] = "event", [2] = "reroll", [3] = "lock", [5] = "event", [18] = "event",
    };

    public ItemUpgradeButton? itemUpgradeButton;
    public RerollButton? rerollButton;
    public NavigationPanel? navigationPanel;
    public TutorialPanel? tutorialPanel;

    private string? _indicatorArrowPrefab;
    private GameObject? _indicatorArrow;

    public static TutorialManagerEventScene? Instance =>
        EngineState.Current.Find<Holder>()?.instance is { IsDestroyed: false } live ? live : null;

    public GameObject? IndicatorArrow => _indicatorArrow is { IsDestroyed: false } arrow ? arrow : null;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        var holder = EngineState.Current.Get<Holder>();
        if (MainManager.Require().IsTutorial())
        {
            _indicatorArrowPrefab = RunScreenTemplates.IndicatorArrow;
            holder.instance = this;
        }
        else
        {
            holder.instance = null;
            GameObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        DisplayNewTask(1);
        // A run continued in a later step shows that step, not the first step's prompt again.
        int step = MainManager.Require().tutorialNumber;
        if (step > 1)
        {
            rerollButton?.GameObject.SetActive(true);
            DisplayNewTask(step);
        }
    }

    protected override void OnDestroy()
    {
        if (EngineState.Current.Find<Holder>() is { } holder && holder.instance == this)
            holder.instance = null;
    }

    /// <summary>An element of the map reports the action the player tries; true when it is this step's and the step moved on.</summary>
    public bool ButtonClicked(string buttonName)
    {
        int step = MainManager.Require().tutorialNumber;
        if (!ExpectedActions.TryGetValue(step, out var expected) || expected != buttonName)
            return false;
        TaskComplete(step);
        return true;
    }

    /// <summary>What the map's elements call: while the tutorial runs the manager decides, otherwise every action is allowed.</summary>
    public static bool Report(string buttonName) =>
        !MainManager.Require().IsTutorial() || (Instance is { } tutorial ? tutorial.ButtonClicked(buttonName) : true);

    /// <summary>May the player go to that hall now; with <paramref name="progressTutorial"/> an allowed move also completes the step.</summary>
    public static bool CanNavigate(NavigationOption navigationDestination, bool progressTutorial)
    {
        if (navigationDestination == NavigationOption.Menu)
            return true;
        var main = MainManager.Instance;
        // Optional: no run, or no tutorial, gates nothing.
        if (main?.IsTutorial() != true)
            return true;
        int step = main.tutorialNumber;
        if (!ALLOWED_NAVIGATIONS.TryGetValue(step, out var allowed))
            return false;
        bool ok = allowed.Contains(navigationDestination);
        if (ok && progressTutorial)
        {
            if (Instance is { } tutorial)
                tutorial.TaskComplete(Math.Min(step, 17));
            else
                main.TryCompleteTutorialStep(Math.Min(step, 17));
        }
        return ok;
    }

    public void TaskComplete(int taskNumber)
    {
        var main = MainManager.Require();
        if (main.TryCompleteTutorialStep(taskNumber))
            DisplayNewTask(main.tutorialNumber);
    }

    public void DisplayNewTask(int taskNumber)
    {
        Log.Info($"Tutorial: step {taskNumber} shown");
        switch (taskNumber)
        {
            case 1:
                if (MainManager.CurrentControlScheme is EControlScheme.Gamepad or EControlScheme.Touch)
                    tutorialPanel?.MoveToTop(true);
                else
                    tutorialPanel?.MoveToBottom(true);
                tutorialPanel?.SetText(TutorialTexts.TutorialPromptIntro.LocalizedOrKey());
                rerollButton?.GameObject.SetActive(false);
                itemUpgradeButton?.GameObject.SetActive(false);
                break;
            case 2:
                tutorialPanel?.SetText(PadWording.Choose(TutorialTexts.TutorialPromptReroll, SwitchTexts.TutorialPromptReroll).LocalizedOrKey());
                rerollButton?.GameObject.SetActive(true);
                if (rerollButton is not null)
                    StartCoroutine(PointAtRerollDelayed(rerollButton.RectTransform));
                break;
            case 3:
                tutorialPanel?.SetText(PadWording.Choose(TutorialTexts.TutorialPromptLock, SwitchTexts.TutorialPromptLock).LocalizedOrKey());
                RemoveCurrentIndicatorArrow();
                break;
            case 4:
                tutorialPanel?.MoveToTop(false);
                tutorialPanel?.SetText(TutorialTexts.TutorialPromptRecruit.LocalizedOrKey());
                PlaceIndicator(NavigationOption.RecruitCards);
                break;
            case 5:
                tutorialPanel?.SetText(TutorialTexts.TutorialPromptRecruitInfo.LocalizedOrKey());
                RemoveCurrentIndicatorArrow();
                break;
            case 6:
                tutorialPanel?.SetText(TutorialTexts.TutorialPromptInventory.LocalizedOrKey());
                PlaceIndicator(NavigationOption.Inventory);
                break;
            case 18:
                tutorialPanel?.SetText(TutorialTexts.TutorialPromptSelectBattle.LocalizedOrKey());
                RemoveCurrentIndicatorArrow();
                break;
        }
    }

    /// <summary>Points at a hall: the touch strip on phones, the radial menu with a gamepad, else an arrow over the hall-bar symbol.</summary>
    public void PlaceIndicator(NavigationOption option)
    {
        if (MainManager.CurrentPlatform is EPlatform.Android or EPlatform.Ios)
        {
            TouchNavigationController.RequestSelection(option);
            return;
        }
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
        {
            RadialMenu.RequestSelection(option);
            return;
        }
        if (GetNavigationSymbolPosition(option) is { } at)
            PlaceIndicatorArrow(at + new Vector3(0f, 32f, 0f), 0f);
    }

    /// <summary>The world position of the hall's symbol on the bar, or none.</summary>
    public Vector3? GetNavigationSymbolPosition(NavigationOption option)
    {
        var bar = navigationPanel ?? GameObject.FindObjectOfType<NavigationPanel>();
        return bar?.GetNavigationSymbol(option)?.Transform.Position;
    }

    public void PlaceIndicatorArrow(Vector3 position, float rotation)
    {
        RemoveCurrentIndicatorArrow();
        if (_indicatorArrowPrefab is null)
            return;
        var arrow = RunScreenTemplates.Instantiate(_indicatorArrowPrefab, Transform);
        arrow.Transform.LocalScale = Vector3.One;
        arrow.Transform.Position = position;
        if (rotation != 0f)
            arrow.Transform.LocalRotation = rotation;
        _indicatorArrow = arrow;
    }

    public IEnumerator PlaceIndicatorArrowDelayed(Transform target, Vector3 offset, float rotation)
    {
        yield return null;
        if (!target.IsDestroyed)
            PlaceIndicatorArrow(target.Position + offset, rotation);
    }

    // The reroll button is a tall plate with its symbol in the middle and the deck's ribbon right
    // under it: an arrow off its centre lands on the symbol, so it stands over the top edge instead,
    // pointing down as it does at a hall.
    private IEnumerator PointAtRerollDelayed(RectTransform button)
    {
        yield return null;
        if (button.IsDestroyed)
            yield break;
        PlaceIndicatorArrow(RerollArrowPosition(button), 0f);
    }

    /// <summary>Where the step-two arrow stands: just over the middle of the button's top edge, as over a hall.</summary>
    public static Vector3 RerollArrowPosition(RectTransform button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var corners = button.GetWorldCorners();
        var top = (corners[1] + corners[2]) / 2f;
        return top + new Vector3(0f, 8f * button.Transform.LossyScale.Y, 0f);
    }

    public void RemoveCurrentIndicatorArrow()
    {
        if (IndicatorArrow is { } arrow)
            Destroy(arrow);
        _indicatorArrow = null;
    }


    private sealed class Holder
    {
        public TutorialManagerEventScene? instance;
    }
}
