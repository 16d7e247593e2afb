using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The halls map's buttons: each takes the player to its hall in place of the one the map sits in. A
/// hall the account has not opened yet is grey and refuses, the hall the map sits in is green and
/// refuses, the inventory and the menu are always there; the entrance leaves the hall for what lies
/// below. The table of open halls is read once, when the map is first shown.
/// </summary>
public sealed class MapFunctions : Behaviour
{
    public static readonly Color CurrentHallColor = new(0f, 1f, 0f, 1f);
    public static readonly Color LockedHallColor = new(0.5f, 0.5f, 0.5f, 1f);

    public TextLabel? tavernButtonText;
    public TextLabel? inventoryButtonText;
    public TextLabel? skillsButtonText;
    public TextLabel? storageButtonText;
    public TextLabel? forgeButtonText;
    public TextLabel? formationButtonText;
    public TextLabel? menuButtonText;

    /// <summary>Hall name to open; "skills" (the rune circle) is always open here.</summary>
    public Dictionary<string, bool> unlockedHalls = new(StringComparer.Ordinal);

    public int _currentBuildIndex = -1;

    private ObjectFadeInOutAnimations? _fade;
    private CloseableWindow? _window;
    private bool _cancelDown;

    protected override void Awake()
    {
        _fade = GameObject.GetComponent<ObjectFadeInOutAnimations>();
        _window = GameObject.GetComponent<CloseableWindow>();
    }

    protected override void OnEnable()
    {
        _cancelDown = false;
        if (_currentBuildIndex == -1)
            SetUp();
        if (SceneControlManager.Instance is not null && _currentBuildIndex == SceneControlManager.RUNECIRCLE_ID)
            RuneCircleScene.RuneCircle.Instance?.SaveRunes(-1);
        // A window of the close gem fades in as it registers.
        if (_window?.iconGemClose is null)
            _fade?.PanelFadeIn();
    }

    // Closed from outside (the bar's menu key puts popups away at once), the map leaves its gem's list
    // too, so the gem's next press closes the hall rather than a map no longer there.
    protected override void OnDisable()
    {
        if (_window?.iconGemClose is { } gem)
            gem.RemoveObjectToClose(_window);
    }

    protected override void Update()
    {
        // With the keyboard nothing holds the selection until an arrow key gives it to the first hall.
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad && KeyboardSelection.ArrowPressed()
            && EventSystem.Current is { CurrentSelectedGameObject: null } events
            && GameObject.GetComponent<NavigationLayer>() is { FirstSelected: { } first } layer && NavigationLayer.CurrentLayer == layer)
            events.SetSelectedGameObject(first.GameObject);
        // The cancel action (B, or Escape) sends the map away before anything behind it closes.
        if (RewiredHelper.CheckActionUp(Engine.Input.Input.Player, InputActionId.UiCancel, ref _cancelDown, null) && _fade?.IsAnimatingOut != true)
            HideMap();
    }

    /// <summary>The map's set-up: its scene, the open halls, and the labels of the hall it sits in and of the closed ones.</summary>
    public void SetUp()
    {
        _currentBuildIndex = GameObject.Scene?.BuildIndex ?? -1;
        unlockedHalls = new Dictionary<string, bool>(StringComparer.Ordinal)
        {
            ["skills"] = true, ["formation"] = false, ["storage"] = false, ["forge"] = false, ["tavern"] = false,
        };
        foreach (var hall in SaveDataManager.Require().globalData.unlockedHalls)
            unlockedHalls[hall] = true;
        if (CurrentHallLabel() is { } current)
            current.Color = CurrentHallColor;
        foreach (var (hall, label) in LockableLabels())
        {
            if (label is not null && !IsUnlocked(hall))
                label.Color = LockedHallColor;
        }
    }

    public bool IsUnlocked(string hall) => unlockedHalls.TryGetValue(hall, out bool open) && open;

    // The hall the map sits in, by the scene ids the scene control takes from the scene names.
    private TextLabel? CurrentHallLabel()
    {
        int at = _currentBuildIndex;
        if (at == SceneControlManager.INVENTORY_ID) return inventoryButtonText;
        if (at == SceneControlManager.RUNECIRCLE_ID) return skillsButtonText;
        if (at == SceneControlManager.STORAGE_ID) return storageButtonText;
        if (at == SceneControlManager.FORGE_ID) return forgeButtonText;
        if (at == SceneControlManager.FORMATION_ID) return formationButtonText;
        if (at == SceneControlManager.TAVERN_ID) return tavernButtonText;
        return null;
    }

    private IEnumerable<(string Hall, TextLabel? Label)> LockableLabels() =>
    [
        ("skills", skillsButtonText), ("formation", formationButtonText), ("storage", storageButtonText),
        ("forge", forgeButtonText), ("tavern", tavernButtonText),
    ];

    /// <summary>Leaves the hall the map sits in for what lies below; the event map, the floor, only puts its map away.</summary>
    public void ButtonEntrance()
    {
        var scenes = SceneControlManager.Require();
        scenes.ResetIDs();
        HideMap();
        if (_currentBuildIndex != SceneControlManager.EVENT_ID && GameObject.Scene is { } scene)
            SceneManager.UnloadSceneAsync(scene);
    }

    public void ButtonInventory() => Swap(SceneControlManager.INVENTORY_ID, null);

    public void ButtonMenu()
    {
        SceneControlManager.Require().OpenPauseMenu();
        HideMap();
    }

    public void ButtonSkills() => Swap(SceneControlManager.RUNECIRCLE_ID, "skills");

    public void ButtonFormation() => Swap(SceneControlManager.FORMATION_ID, "formation");

    public void ButtonForge() => Swap(SceneControlManager.FORGE_ID, "forge");

    public void ButtonStorage() => Swap(SceneControlManager.STORAGE_ID, "storage");

    public void ButtonTavern() => Swap(SceneControlManager.TAVERN_ID, "tavern");

    /// <summary>Puts the map away with its fade.</summary>
    public void HideMap()
    {
        if (_window?.iconGemClose is { } gem && gem.ObjectsToClose.Contains(_window))
            _window.CloseWindow();
        else if (_fade is not null)
            _fade.PanelFadeOut();
        else
            GameObject.SetActive(false);
    }

    private void Swap(int target, string? hall)
    {
        if (target == _currentBuildIndex || (hall is not null && !IsUnlocked(hall)))
            return;
        var scenes = SceneControlManager.Require();
        // The event map is the floor of the hub: a hall opens over it as the hall bar opens it, and the
        // map stays, where a swap would unload it and leave the hall over nothing.
        if (_currentBuildIndex == SceneControlManager.EVENT_ID)
        {
            if (HallTable.Screens.FirstOrDefault(row => row.Option != NavigationOption.Invalid && scenes.GetBuildIndex(row.Scene) == target) is { } row)
                scenes.NavigateScene(row.Option);
        }
        else
        {
            scenes.UnloadAndLoadScene(_currentBuildIndex, target);
        }
        HideMap();
    }
}
