using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The rune selection for one slot: every catalogue rune that fits it, owned ones coloured and greyed
/// ones offered for gems, with the owned and total variations in the headline. A rune with variations
/// opens them first (the variations view); cancel there steps back, in the base view it closes.
/// </summary>
public sealed class RuneSelectionPanel : Behaviour
{
    public const string UniqueAlreadyPlaced = "INFO_MESSAGE_UNIQUE_RUNE_ALREADY_PLACED";
    public const string SupportCannotChange = "INFO_MESSAGE_SUPPORT_RUNE_CANNOT_CHANGE";

    /// <summary>Makes one entry under the container.</summary>
    public Func<Transform, SelectableRune>? runePrefab;
    public Transform? runePanel;
    public TextLabel? titleText;
    public GameObject? backButton;
    public BuyRunePopout? buyRunePopout;

    private readonly List<SelectableRune> _runeSlots = [];
    private RuneSlot? _currentRuneSlotInCircle;
    private Rune? _currentRune;
    private CloseableWindow? _closeableWindow;
    private NavigationLayer? _layer;
    private Action<EControlScheme>? _schemeHandler;
    private bool _cancelDown;

    public IReadOnlyList<SelectableRune> Entries => _runeSlots;

    public RuneSlot? CurrentSlot => _currentRuneSlotInCircle;

    public Rune? CurrentRune => _currentRune;

    public string Headline => titleText?.Text ?? "";

    protected override void Awake()
    {
        _closeableWindow = GameObject.GetComponent<CloseableWindow>();
        _layer = GameObject.GetComponent<NavigationLayer>();
    }

    protected override void OnEnable()
    {
        backButton?.SetActive(false);
        _schemeHandler ??= scheme =>
        {
            if (scheme == EControlScheme.Gamepad)
                SetSelection();
        };
        MainManager.OnControlSchemeChanged += _schemeHandler;
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            SetSelection();
    }

    protected override void OnDisable()
    {
        _currentRuneSlotInCircle?.GlowUp(6f);
        if (_schemeHandler is not null)
            MainManager.OnControlSchemeChanged -= _schemeHandler;
        TooltipInfoRunes.Instance?.HideTooltip();
    }

    protected override void Update()
    {
        if (!RewiredHelper.CheckActionUp(Input.Player, InputActionId.UiCancel, ref _cancelDown, null))
            return;
        if (_layer is not null && NavigationLayer.CurrentLayer != _layer)
            return;
        // Escape with the keys closes through the screen's close gem, which lists the panel.
        if (Input.GetKeyUp(KeyCode.Escape) && !IsVariationsPanel())
            return;
        Cancel();
    }

    /// <summary>What the cancel action does: back to the base view from the variations, else close.</summary>
    public void Cancel()
    {
        if (IsVariationsPanel())
        {
            RestoreSelectionPanel();
            OnLayerSelected();
        }
        else if (_closeableWindow is not null)
            _closeableWindow.CloseWindow();
        else
            GameObject.SetActive(false);
    }

    /// <summary>Opens the panel for a slot with the runes of its tier and type.</summary>
    public void CreateSelectableRunesForSlot(RuneSlot runeSlot)
    {
        ArgumentNullException.ThrowIfNull(runeSlot);
        GameObject.SetActive(true);
        _currentRuneSlotInCircle = runeSlot;
        backButton?.SetActive(false);
        int tier = runeSlot.tier;
        var type = runeSlot.runeType;
        string headline = RunesTexts.SelectRune.Localized() + ": " + RunesTexts.Key("Tier " + tier.ToString(System.Globalization.CultureInfo.InvariantCulture)).Localized()
            + " - " + RunesTexts.Key(EnumNames<RuneType>.Name(type)).Localized();
        var database = RuneDatabase.Instance;
        var entries = new List<Rune>();
        int owned = 0, total = 0;
        if (database is not null)
        {
            foreach (var candidate in database.GetAllRunesOfTierAndType(tier, type))
            {
                var variations = database.GetRuneVariations(candidate);
                total += variations.Count;
                owned += variations.Count(RuneCircle.IsOwned);
                if (RuneCircle.IsOwned(candidate))
                    entries.Add(candidate);
                else
                    entries.Add(variations.FirstOrDefault(RuneCircle.IsOwned) ?? candidate);
            }
        }
        if (titleText is not null)
            titleText.Text = headline + " ( " + N(owned) + " / " + N(total) + " )";
        _currentRune = null;
        if (runeSlot.rune is { } placed && entries.FirstOrDefault(r => r.title == placed.title) is { } current)
        {
            int index = entries.IndexOf(current);
            // The entry shows the variant that is placed.
            var shown = database?.GetRune(placed.title, current.runeType, current.tier, placed.profession, placed.damageType) ?? current;
            entries[index] = shown;
            _currentRune = shown;
        }
        CreateRuneIcons(entries, _currentRune);
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            SetSelection();
    }

    private static string N(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void CreateRuneIcons(IReadOnlyList<Rune> runes, Rune? selectedRune)
    {
        foreach (var entry in _runeSlots)
        {
            entry.GameObject.SetActive(false);
            Destroy(entry.GameObject);
        }
        _runeSlots.Clear();
        if (runePrefab is null || _currentRuneSlotInCircle is null)
            return;
        var parent = runePanel ?? Transform;
        foreach (var rune in runes)
        {
            var entry = runePrefab(parent);
            entry.GameObject.Name = "SelectableRune" + N(_runeSlots.Count);
            entry.Transform.LocalScale = System.Numerics.Vector3.One;
            entry.runeSelectionPanel = this;
            entry.UpdateRune(rune, _currentRuneSlotInCircle);
            _runeSlots.Add(entry);
            if (selectedRune is not null && IsRuneSelectedRune(rune, selectedRune))
                entry.SetSelection();
        }
        SetNavigation();
        _layer?.RegatherSelectables();
    }

    /// <summary>Switches to the variations of a rune; false when they are shown already.</summary>
    public bool ShowRuneVariations(Rune rune)
    {
        ArgumentNullException.ThrowIfNull(rune);
        if (IsVariationsPanel())
            return false;
        if (titleText is not null)
            titleText.Text = RunesTexts.SelectRuneVariant.Localized();
        backButton?.SetActive(true);
        CreateRuneIcons(RuneDatabase.Instance?.GetRuneVariations(rune) ?? [rune], _currentRune);
        SetSelection();
        return true;
    }

    /// <summary>Asks to buy a rune when the gems reach its price; otherwise says they do not.</summary>
    public void TryToBuyRune(Rune rune)
    {
        ArgumentNullException.ThrowIfNull(rune);
        int cost = rune.GetCost();
        if ((RuneCircleManager.Instance?.gems ?? 0) >= cost && buyRunePopout is not null)
            buyRunePopout.InitPrompt(cost, rune, this);
        else
            InfoMessageManager.Instance?.ShowInfoMessage(RuneCircle.NotEnoughGems, GameObject);
    }

    /// <summary>After a purchase: the view it was made in, drawn afresh.</summary>
    public void ReloadRuneSelectionPanel(Rune rune)
    {
        ArgumentNullException.ThrowIfNull(rune);
        if (_currentRuneSlotInCircle is null)
            return;
        if (IsVariationsPanel())
            CreateRuneIcons(RuneDatabase.Instance?.GetRuneVariations(rune) ?? [rune], _currentRune);
        else
            CreateSelectableRunesForSlot(_currentRuneSlotInCircle);
        SetSelection();
    }

    /// <summary>Back to the base view of the slot.</summary>
    public void RestoreSelectionPanel()
    {
        backButton?.SetActive(false);
        if (_currentRuneSlotInCircle is not null)
            CreateSelectableRunesForSlot(_currentRuneSlotInCircle);
    }

    public bool IsVariationsPanel() => backButton is { ActiveInHierarchy: true };

    public void UpdateCurrentRune(Rune rune) => _currentRune = rune;

    /// <summary>The same rune whatever its tier: title, element and profession.</summary>
    public static bool IsRuneSelectedRune(Rune rune, Rune selectedRune) =>
        rune.title == selectedRune.title && rune.damageType == selectedRune.damageType && rune.profession == selectedRune.profession;

    public void ResetAllSelections()
    {
        foreach (var entry in _runeSlots)
            entry.ResetSelection();
    }

    /// <summary>Focus on the entry of the current rune, else the first, else nothing.</summary>
    public void SetSelection()
    {
        if (EventSystem.Current is not { } events)
            return;
        var target = _currentRune is null ? null : _runeSlots.FirstOrDefault(e => e.rune is not null && IsRuneSelectedRune(e.rune, _currentRune));
        target ??= _runeSlots.FirstOrDefault();
        if (_layer is not null)
            _layer.FirstSelected = target;
        events.SetSelectedGameObject(target?.GameObject);
    }

    public void SetNavigation() => NavigationHelper.SetGridNavigation(_runeSlots, 10, true);

    /// <summary>While the panel is the current layer: focus now, and once more a frame later.</summary>
    public void OnLayerSelected()
    {
        if (_layer is not null && NavigationLayer.CurrentLayer != _layer)
            return;
        SetSelection();
        if (GameObject.ActiveInHierarchy)
            StartCoroutine(SelectLater());
    }

    private System.Collections.IEnumerator SelectLater()
    {
        yield return null;
        if ((_layer is null || NavigationLayer.CurrentLayer == _layer) && EventSystem.Current is { AlreadySelecting: false })
            SetSelection();
    }
}
