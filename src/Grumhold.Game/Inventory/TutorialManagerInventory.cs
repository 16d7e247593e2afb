using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Ui.Radial;
using Grumhold.Game.Platforms.Ui.TouchNavigation;
using Grumhold.Game.UI;
using Grumhold.Game.UI.Widgets;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The inventory screen's steps 7 to 17 of the guided first run: it shows each step's text in the
/// tutorial panel, points an arrow at the next target, keeps back what the tutorial does not want yet,
/// and advances the step when the screen reports the action that step waits for. The screen makes it
/// only while the tutorial runs.
/// </summary>
public sealed class TutorialManagerInventory : SingleInstance<TutorialManagerInventory>
{
    /// <summary>The action each inventory step waits for.</summary>
    public static readonly IReadOnlyDictionary<int, string> StepActions = new Dictionary<int, string>
    {
        [7] = "item", [8] = "equip", [9] = "placed", [10] = "pickup", [11] = "swapped",
        [12] = "moved", [13] = "details", [14] = "closed", [15] = "sell", [16] = "sold",
    };

    public SellButton? sellButton;
    public Transform? navigationPanel;
    public UIInventoryDwarf? inventoryDwarf;
    public UIInventory? inventory;
    public List<GameObject> disableObjects = [];
    public TutorialPanel? tutorialPanel;
    public Transform? detailsCloseButton;

    private TutorialPanel? _defaultTutorialPanel;
    private Transform? _defaultDetailsCloseButton;
    private bool _defaultsTaken;
    private GameObject? _indicatorArrow;

    public GameObject? IndicatorArrow => _indicatorArrow is { IsDestroyed: false } arrow ? arrow : null;

    /// <summary>The step whose text shows now.</summary>
    public int ShownStep { get; private set; }

    protected override void OnAwake()
    {
        if (!MainManager.Require().IsTutorial())
            GameObject.SetActive(false);
    }

    protected override void Start()
    {
        // The scene hands over its parts after creating the manager: they are read on the first frame.
        foreach (var hidden in disableObjects)
            hidden.SetActive(false);
        TakeDefaults();
        tutorialPanel?.GameObject.SetActive(true);
        // Steps may already be done when the screen opens again: show the one that is current.
        DisplayNewTask(MainManager.Require().tutorialNumber);
    }

    /// <summary>Completes the current step when it waits for <paramref name="buttonName"/>; true when it did.</summary>
    public bool ButtonClicked(string buttonName)
    {
        var main = MainManager.Require();
        if (!StepActions.TryGetValue(main.tutorialNumber, out var expected) || expected != buttonName)
            return false;
        return TaskComplete(main.tutorialNumber);
    }

    /// <summary>What the screen's parts call: a report counts only while the tutorial runs.</summary>
    public static bool Report(string buttonName) =>
        MainManager.Require().IsTutorial() && Instance is { } tutorial && tutorial.ButtonClicked(buttonName);

    public bool TaskComplete(int taskNumber)
    {
        var main = MainManager.Require();
        if (!main.TryCompleteTutorialStep(taskNumber))
            return false;
        // A gamepad sells from the selected slot: the sell button's own step would only be in the way.
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad && main.tutorialNumber == 15)
        {
            main.tutorialNumber = 16;
            RemoveCurrentIndicatorArrow();
        }
        DisplayNewTask(main.tutorialNumber);
        return true;
    }

    /// <summary>
    /// Swaps in another panel and close button (the defaults for none) while keeping whether the panel
    /// shows, and shows the current step again: phones give the details sheet its own.
    /// </summary>
    public void ChangeTutorialPanelAndButton(TutorialPanel? overridePanel, Transform? overrideDetailsCloseButton)
    {
        if (!MainManager.Require().IsTutorial())
            return;
        // A swap may come before the first frame (a window that shows for a moment while it is built).
        TakeDefaults();
        bool active = tutorialPanel is { GameObject.ActiveSelf: true };
        tutorialPanel?.GameObject.SetActive(false);
        tutorialPanel = overridePanel ?? _defaultTutorialPanel;
        detailsCloseButton = overrideDetailsCloseButton ?? _defaultDetailsCloseButton;
        tutorialPanel?.GameObject.SetActive(active);
        DisplayNewTask(MainManager.Require().tutorialNumber);
    }

    // The scene's own panel and close button, what a swap to none goes back to.
    private void TakeDefaults()
    {
        if (_defaultsTaken)
            return;
        _defaultsTaken = true;
        _defaultTutorialPanel = tutorialPanel;
        _defaultDetailsCloseButton = detailsCloseButton;
    }

    private void Text(TextKey text) => tutorialPanel?.SetText(text.LocalizedOrKey());

    public void DisplayNewTask(int taskNumber)
    {
        ShownStep = taskNumber;
        Log.Info($"Tutorial: step {taskNumber} shown");
        bool pad = MainManager.CurrentControlScheme == EControlScheme.Gamepad;
        switch (taskNumber)
        {
            case 7:
                Text(PadWording.Choose(TutorialTexts.TutorialPromptEquip, SwitchTexts.TutorialPromptEquip));
                PointAt(GetInventoryPosition(isEmpty: false), 42f, 0f);
                sellButton?.GameObject.SetActive(false);
                break;
            case 8:
                PointAt(GetDwarfPosition(isEmpty: false), -56f, 180f);
                break;
            case 9:
                Text(TutorialTexts.TutorialPromptPlaceItem);
                PointAt(GetInventoryPosition(isEmpty: true), 42f, 0f);
                break;
            case 10:
                Text(PadWording.Choose(TutorialTexts.TutorialPromptSwapDwarves, SwitchTexts.TutorialPromptSwapDwarves));
                PointAt(GetDwarfPosition(isEmpty: false), 56f, 0f);
                break;
            case 11:
                PointAt(GetDwarfPosition(isEmpty: false), 56f, 0f);
                break;
            case 12:
                Text(PadWording.Choose(TutorialTexts.TutorialPromptPlaceDwarf, SwitchTexts.TutorialPromptPlaceDwarf));
                PointAt(GetDwarfPosition(isEmpty: true), 56f, 0f);
                break;
            case 13:
                Text(PadWording.Choose(TutorialTexts.TutorialPromptDetailsOpen, SwitchTexts.TutorialPromptDetailsOpen));
                PointAt(GetDwarfPosition(isEmpty: false)?.GetComponent<UIDwarf>()?.UiDwarfInfoButton?.GetComponent<RectTransform>(), -32f, 180f);
                break;
            case 14:
                Text(PadWording.Choose(TutorialTexts.TutorialPromptDetailsClose, SwitchTexts.TutorialPromptDetailsClose));
                if (pad)
                    RemoveCurrentIndicatorArrow();
                else
                {
                    tutorialPanel?.MoveToBottom(false);
                    PointAt(detailsCloseButton?.GetComponent<RectTransform>(), -32f, 180f);
                }
                break;
            case 15:
                Text(TutorialTexts.TutorialPromptSellInfo);
                tutorialPanel?.MoveToTop(false);
                sellButton?.GameObject.SetActive(true);
                PointBeside(sellButton?.GetComponent<RectTransform>());
                break;
            case 16:
                Text(PadWording.Choose(TutorialTexts.TutorialPromptSell, SwitchTexts.TutorialPromptSell));
                tutorialPanel?.MoveToTop(false);
                sellButton?.GameObject.SetActive(true);
                PointAt(GetInventoryPosition(isEmpty: false), 42f, 0f);
                break;
            case 17:
                Text(PadWording.Choose(TutorialTexts.TutorialPromptBattlecards, SwitchTexts.TutorialPromptBattlecards));
                if (MainManager.CurrentPlatform is EPlatform.Android or EPlatform.Ios)
                {
                    RemoveCurrentIndicatorArrow();
                    TouchNavigationController.RequestSelection(NavigationOption.BattleCards);
                }
                else if (pad)
                    RadialMenu.RequestSelection(NavigationOption.BattleCards);
                else
                    PointAt(GetNavigationSymbolPosition(NavigationOption.BattleCards), 32f, 0f);
                break;
        }
    }

    /// <summary>Dwarf card A (the first whose dwarf holds a main-hand weapon, else the first with a dwarf), or the first empty card.</summary>
    public RectTransform? GetDwarfPosition(bool isEmpty)
    {
        var cards = (inventoryDwarf?.uIDwarfs ?? []).Where(c => c.GameObject.ActiveInHierarchy).ToList();
        var card = isEmpty
            ? cards.FirstOrDefault(c => c.dwarf is null)
            : cards.FirstOrDefault(c => c.dwarf?.items.ContainsKey(SlotKey.WeaponMainhand) == true) ?? cards.FirstOrDefault(c => c.dwarf is not null);
        return card?.GetComponent<RectTransform>();
    }

    /// <summary>The first empty grid slot, or the first holding an item.</summary>
    public RectTransform? GetInventoryPosition(bool isEmpty) =>
        (inventory?.uIItems ?? []).FirstOrDefault(s => (s.item is null) == isEmpty)?.GetComponent<RectTransform>();

    /// <summary>The hall bar's symbol of a hall.</summary>
    public RectTransform? GetNavigationSymbolPosition(NavigationOption navigationOption)
    {
        var symbols = navigationPanel is not null
            ? navigationPanel.GameObject.GetComponentsInChildren<UISymbolNavigation>()
            : GameObject.FindObjectsOfType<UISymbolNavigation>();
        return symbols.FirstOrDefault(s => s.navigationOption == navigationOption)?.GetComponent<RectTransform>();
    }

    // Above the target for a positive offset (pointing down at it), below it for a negative one.
    private void PointAt(RectTransform? target, float offset, float rotation)
    {
        if (target is null)
        {
            RemoveCurrentIndicatorArrow();
            return;
        }
        float edge = target.Rect.Height / 2f;
        float y = target.Rect.Center.Y + (offset >= 0f ? edge + offset - 42f : -edge + offset + 32f);
        PlaceIndicatorArrow(new Vector3(target.Rect.Center.X, y, 0f), rotation, target.Transform);
    }

    private void PointBeside(RectTransform? target)
    {
        if (target is null)
        {
            RemoveCurrentIndicatorArrow();
            return;
        }
        PlaceIndicatorArrow(new Vector3(target.Rect.XMin - 32f, target.Rect.Center.Y, 0f), 90f, target.Transform);
    }

    /// <summary>Shows the arrow under the parent (this object when none) at a local place, turned by degrees.</summary>
    public void PlaceIndicatorArrow(Vector3 position, float rotation, Transform? parent)
    {
        RemoveCurrentIndicatorArrow();
        var arrow = RunScreenTemplates.Instantiate(RunScreenTemplates.IndicatorArrow, parent ?? Transform);
        arrow.Transform.LocalScale = Vector3.One;
        arrow.Transform.LocalPosition = position;
        if (rotation != 0f)
            arrow.Transform.LocalRotation = rotation;
        var group = arrow.GetComponent<CanvasGroup>() ?? arrow.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        arrow.AddComponent<DropBob>().height = 12f;
        _indicatorArrow = arrow;
    }

    public void RemoveCurrentIndicatorArrow()
    {
        if (_indicatorArrow is { IsDestroyed: false } arrow)
            Destroy(arrow);
        _indicatorArrow = null;
    }
}
