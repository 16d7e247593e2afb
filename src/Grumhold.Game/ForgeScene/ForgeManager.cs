using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.StorageScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// The forge hall's manager, a single instance that dies with its scene. It owns the anvil and the three
/// ingredient slots and derives the forge's mode from what lies in them after every change: upgrading
/// the anvil's item, breaking one ingredient down, reforging three, or nothing. The slots only point at
/// items that stay in the run's lists until an action consumes them, so nothing of its own is saved.
/// </summary>
public sealed partial class ForgeManager : SingleInstance<ForgeManager>
{
    public enum ForgeMode
    {
        idle = 0,
        upgrade = 1,
        disassemble = 2,
        reforge = 3,
    }

    public UIItemForge? anvilItem;
    public UIItemForge? ingredientItem1;
    public UIItemForge? ingredientItem2;
    public UIItemForge? ingredientItem3;
    public TextLabel? forgeModeText;

    /// <summary>The modifier cards a non-artifact upgrade opens.</summary>
    public GameObject? upgradePanel;

    public GameObject? animationPanel;
    public GameObject? forgePanel;
    public MythrilPanel? mythrilPanel;

    /// <summary>Makes one drop icon of the animation under the given parent.</summary>
    public Func<Transform, MythrilItem>? mythrilPrefab;

    public Transform? mythrilDropPanel;
    public UIInventoryStorage? uIInventoryStorage;
    public HammerButtonForge? hammerButton;
    public MythrilIconForge? mythrilIconForge1;
    public MythrilIconForge? mythrilIconForge2;
    public MythrilIconForge? mythrilIconForge3;
    public GameObject? confirmDisassemblePopout;

    /// <summary>The forge's info tooltip.</summary>
    public TooltipInfoForge? tooltipInfoForge;

    /// <summary>The list of modifiers an upgrade may bring, shown in upgrade mode.</summary>
    public UpgradeInfoPanel? upgradeInfoPanel;

    public int hammerCost;
    public ForgeMode forgeMode;
    public NavigationLayer? _navigationLayer;

    private readonly Dictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);
    private bool _actionAllowed = true;
    private readonly List<MythrilItem> _mythrilItems = [];
    private UIItemStorage? _selectedItem;
    private bool _cancelUp;
    private bool _panelShownWithoutPanel = true;

    private static readonly List<Selectable> _activeForgeItemInstances = [];

    /// <summary>The four forge slots' selectables, anvil first, for the pad's way in from the panel.</summary>
    public static List<Selectable> ActiveForgeItemInstances => _activeForgeItemInstances;

    public IReadOnlyList<SlotBase> StorageSlots => uIInventoryStorage?.Slots ?? [];

    public bool IngredientFull => NumIngredients == 3;

    public int NumIngredients => Ingredients.Count(slot => slot?.item is not null);

    public bool HasAnyIngredient => NumIngredients > 0;

    /// <summary>The hand "SelectedItem".</summary>
    public UIItemStorage? SelectedItem => _selectedItem is { IsDestroyed: false } ? _selectedItem : _selectedItem = UiNames.FindHand<UIItemStorage>(GameObject);

    /// <summary>Whether the hammer-and-anvil animation runs (no changes are taken, the hall cannot be left).</summary>
    public bool isAnimating
    {
        get => !_actionAllowed;
        set => _actionAllowed = !value;
    }

    /// <summary>Whether the forge's own panel shows (not the modifier cards nor the animation).</summary>
    public bool isForgePanelShown
    {
        get => forgePanel is null ? _panelShownWithoutPanel : forgePanel.ActiveInHierarchy;
        set
        {
            if (forgePanel is null)
                _panelShownWithoutPanel = value;
            else
                forgePanel.SetActive(value);
        }
    }

    public bool ActionAllowed => _actionAllowed;

    /// <summary>The drop icons the running animation shows.</summary>
    public IReadOnlyList<MythrilItem> MythrilDrops => _mythrilItems;

    public UIItemForge?[] Ingredients => [ingredientItem1, ingredientItem2, ingredientItem3];

    public IEnumerable<UIItemForge> Slots => new[] { anvilItem, ingredientItem1, ingredientItem2, ingredientItem3 }.OfType<UIItemForge>();

    /// <summary>The scene's parts; the builder hands the hand over, a scene built otherwise finds it by name.</summary>
    public void Bind(UIItemStorage? hand) => _selectedItem = hand;

    protected override void OnAwake()
    {
        RegisterSlots();
        foreach (var key in new[] { BattlePreparationTexts.Upgrade, BattlePreparationTexts.Reforge, BattlePreparationTexts.Disassemble })
            _localizedStrings[key.Key] = key.LocalizedOrKey();
        upgradeInfoPanel?.GameObject.SetActive(false);
    }

    /// <summary>Lists the four slots' selectables anew, anvil first; the builder calls it once the slots are in.</summary>
    public void RegisterSlots()
    {
        _activeForgeItemInstances.Clear();
        foreach (var slot in Slots)
        {
            if (slot.GetComponent<Selectable>() is { } selectable)
                _activeForgeItemInstances.Add(selectable);
        }
    }

    protected override void OnDestroyed()
    {
        _activeForgeItemInstances.Clear();
        if (uIInventoryStorage is not null)
            uIInventoryStorage.OnMythrilChanged -= UpdateMythrilDisplay;
    }

    protected override void Start()
    {
        uIInventoryStorage ??= GameObject.Find(UiNames.InventoryPanel)?.GetComponent<UIInventoryStorage>();
        // The borrowed panel's own take-everything-apart changes the mythril the forge shows.
        if (uIInventoryStorage is not null)
            uIInventoryStorage.OnMythrilChanged += UpdateMythrilDisplay;
        ItemsChanged();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown((int)MouseButton.Right))
            CursorManager.Instance?.SetNormalCursor();
        // The edge is followed whatever the scheme: the press that hands control to the pad is its first.
        // Over the cards the cancel is the card panel's own.
        if (RewiredHelper.CheckActionUp(Input.Player, RewiredConsts.Action.UiCancel, ref _cancelUp, null)
            && MainManager.CurrentControlScheme == EControlScheme.Gamepad && isForgePanelShown && !IsRecipeBookOpen)
            TryCancelControllerAction();
    }

    public bool IsSellingCursor() => CursorManager.Instance?.CurrentCursorType == CursorManager.CursorType.Sell;

    public bool IsDisassemblingCursor() => CursorManager.Instance?.CurrentCursorType == CursorManager.CursorType.Disassemble;

    /// <summary>The hall may be left only with the forge's own panel showing and no animation running.</summary>
    public bool CanNavigate() => _actionAllowed && isForgePanelShown;

    /// <summary>
    /// Derives the mode, the hammer's cost, the requirement icons and the hammer's readiness and key from
    /// the four slots. Silent while the animation runs: its end calls it once.
    /// </summary>
    public void ItemsChanged()
    {
        if (!_actionAllowed)
            return;
        hammerCost = 0;
        upgradeInfoPanel?.GameObject.SetActive(false);
        bool ready = AreIngredientsFull();
        var anvil = anvilItem?.item;
        if (anvil is null)
        {
            foreach (var icon in RequirementIcons)
                icon.GameObject.SetActive(false);
            anvilItem?.UpdateItem(null, true);
        }
        if (anvil is not null)
        {
            SetModeText("upgrade");
            forgeMode = ForgeMode.upgrade;
            hammerCost = ItemHelpers.Instance.GetItemTotalCost(anvil);
            foreach (var icon in RequirementIcons)
                icon.SetSpriteAndCost(anvil.rarity ?? "normal", GetMythrilCost());
            upgradeInfoPanel?.CreateInfoText(MainManager.Require().currentBiome, anvil);
        }
        else if (CanDisassembleItem())
        {
            SetModeText("disassemble");
            forgeMode = ForgeMode.disassemble;
            ready = true;
        }
        else if (AreIngredientsFull())
        {
            SetModeText("reforge");
            forgeMode = ForgeMode.reforge;
            if (ReforgePreview() is { } preview)
                anvilItem?.UpdateItem(preview, true);
        }
        else
        {
            forgeModeText?.Text = "";
            forgeMode = ForgeMode.idle;
        }
        bool canForge = ready && MainManager.Require().GetCurrentGold() >= hammerCost;
        hammerButton?.ForgeConfigurationChanged(canForge, HammerButton(false));
    }

    private IEnumerable<MythrilIconForge> RequirementIcons => new[] { mythrilIconForge1, mythrilIconForge2, mythrilIconForge3 }.OfType<MythrilIconForge>();

    private void SetModeText(string key)
    {
        forgeModeText?.Text = _localizedStrings.TryGetValue(key, out var text) ? text : key;
    }

    public bool AreIngredientsEmpty() => NumIngredients == 0;

    /// <summary>
    /// Three ingredients, or with an item on the anvil enough mythril of its rarity: each full step of
    /// forge level + 1 pieces counts as one ingredient.
    /// </summary>
    public bool AreIngredientsFull()
    {
        if (IngredientFull)
            return true;
        int count = NumIngredients;
        if (anvilItem?.item is { } anvil)
        {
            int owned = MainManager.Require().mythrilAmount.GetValueOrDefault(anvil.rarity ?? "normal");
            count += owned / (anvil.forgeLevel + 1);
        }
        return count > 2;
    }

    public int GetMythrilCost() => anvilItem?.item is { } anvil ? anvil.forgeLevel + 1 : 0;

    public bool CanDisassembleItem()
    {
        var filled = Ingredients.Where(slot => slot?.item is not null).ToList();
        return filled.Count == 1 && filled[0]!.item!.rarity != "normal";
    }

    public bool AreIngredientsArtifacts() => Ingredients.Any(slot => slot?.item?.type == "Artifact");

    public bool CheckIfChampionItemIsIngredient() => Ingredients.Any(slot => ItemHelpers.Instance.IsChampionItem(slot?.item));

    /// <summary>A mythic artifact on the anvil, or a mythic item in the first ingredient slot, goes no higher.</summary>
    public bool CheckMaxUpgradeLevel()
    {
        if (anvilItem?.item is { type: "Artifact" } artifact)
            return artifact.rarity == "mythic";
        return ingredientItem1?.item?.rarity == "mythic";
    }

    /// <summary>
    /// Tests the placement in the hammer's order and returns the first result key that applies; pressed,
    /// it also carries out the action the key names.
    /// </summary>
    public string HammerButton(bool pressed)
    {
        var anvil = anvilItem?.item;
        if (AreIngredientsEmpty() && anvil is null)
            return "FORGE_NO_ITEM_PLACED";
        if (CanDisassembleItem() && anvil is null)
        {
            if (pressed)
            {
                if (GetDissassemblyItem() is { locked: true })
                    OpenConfirmDisassemble();
                else
                    DisassembleItem();
            }
            return "FORGE_DISASSEMBLE_SUCCESS";
        }
        if (!AreIngredientsFull())
            return "FORGE_NOT_ENOUGH_INGREDIENTS";
        if (MainManager.Require().GetCurrentGold() < hammerCost)
            return "FORGE_NOT_ENOUGH_GOLD";
        if (CheckMaxUpgradeLevel())
            return "FORGE_MAX_UPGRADE";
        if (anvil is not null)
        {
            if (pressed)
            {
                MainManager.Require().ReduceGold(hammerCost);
                if (anvil.type != "Artifact")
                {
                    forgePanel?.SetActive(false);
                    upgradePanel?.SetActive(true);
                }
                else
                {
                    RemoveMythrilAndUpgradeItem();
                    StartAnimation(null);
                }
            }
            return "FORGE_UPGRADE_SUCCESS";
        }
        if (CheckIfChampionItemIsIngredient())
            return "INFO_MESSAGE_CANNOT_DO_THAT";
        // Reforging into nothing (an empty pool) is refused and consumes nothing.
        if (pressed && !Reforge())
            return "INFO_MESSAGE_CANNOT_DO_THAT";
        return "FORGE_REFORGE_SUCCESS";
    }

    /// <summary>
    /// Ctrl-click on the panel: the item goes into the first empty ingredient slot, by that slot's rules.
    /// False with an item in the hand or all three slots filled.
    /// </summary>
    public bool SetItemAsIngredient(Item item)
    {
        if (SelectedItem?.item is not null)
            return false;
        foreach (var slot in Ingredients)
        {
            if (slot is not null && slot.item is null)
                return slot.PlaceItem(item);
        }
        return false;
    }

    /// <summary>
    /// Whether the item may go into that slot: no placing under the sell or disassemble cursor; no
    /// consumables; the anvil takes nothing while ingredients lie and no mythic artifact; ingredients are
    /// all artifacts or none, and none while the anvil is busy. A refusal says why, except the last.
    /// </summary>
    public bool IsItemPlaceable(UIItemForge slot, Item? item)
    {
        if (IsDisassemblingCursor() || IsSellingCursor())
            return false;
        var anvil = anvilItem?.item;
        if (item is not null)
        {
            if (item.type == "Consumable")
                return Refuse("INFO_MESSAGE_CANNOT_DO_THAT", slot);
            if (!slot.isIngredient)
            {
                if (item.title is "Mythril Motherlode" or "Mythril Lode")
                    return Refuse("INFO_MESSAGE_CANNOT_DO_THAT", slot);
                if (HasAnyIngredient)
                    return Refuse("INFO_MESSAGE_INGREDIENTS_NOT_EMPTY", slot);
                if (item is { rarity: "mythic", type: "Artifact" })
                    return Refuse("INFO_MESSAGE_CANNOT_UPGRADE_FURTHER", slot);
            }
            else
            {
                if (anvil is not null)
                    return false;
                if (HasAnyIngredient)
                {
                    // The item the slot gives back in a swap does not count against its replacement.
                    var others = Ingredients.Where(other => other is not null && other != slot && other.item is not null).ToList();
                    bool artifacts = others.Any(other => other!.item!.type == "Artifact");
                    if (others.Count > 0 && artifacts != (item.type == "Artifact"))
                        return Refuse("INFO_MESSAGE_ITEMS_DO_NOT_MATCH", slot);
                }
            }
        }
        if (!slot.isIngredient)
            return AreIngredientsEmpty();
        return anvil?.rarity != "mythic";
    }

    private static bool Refuse(string key, UIItemForge slot)
    {
        InfoMessageManager.Instance?.ShowInfoMessage(key, slot.GameObject);
        return false;
    }

    /// <summary>Whether the item lies in one of the four slots (not as a preview).</summary>
    public bool HoldsItem(Item item) => Slots.Any(slot => ReferenceEquals(slot.item, item));

    /// <summary>Puts the item into the first free place of the panel.</summary>
    public void AddItemToInventory(Item item) => uIInventoryStorage?.AddNewItem(item);

    private void OpenConfirmDisassemble()
    {
        if (confirmDisassemblePopout is not null)
            confirmDisassemblePopout.SetActive(true);
    }
}
