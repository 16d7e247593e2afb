using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The rune inventory grid: twenty cells and the hand. The circle never fills it, so it shows empty
/// cells; selling from it would have to refuse a rune placed in any slot's circle, because opening the
/// circle hands every placed rune back to the owned runes.
/// </summary>
public sealed class UIRuneInventory : Behaviour
{
    public const int CellCount = 20;

    public TextLabel? headlineText;

    /// <summary>Makes one cell under the container.</summary>
    public Func<Transform, UIRuneSlot>? slotPrefab;
    public Transform? slotPanel;
    public readonly List<UIRuneSlot> uIRuneSlots = [];

    private UIRuneSlot? _selectedRune;
    private string _originalHeadline = "";

    public UIRuneSlot? Hand => _selectedRune;

    protected override void Awake()
    {
        if (slotPrefab is not null)
        {
            var parent = slotPanel ?? Transform;
            for (int i = 0; i < CellCount; i++)
            {
                var cell = slotPrefab(parent);
                cell.Transform.Parent!.LocalScale = Vector3.One;
                cell.id = i;
                uIRuneSlots.Add(cell);
            }
            NavigationHelper.SetGridNavigation(uIRuneSlots.Select(c => c.Area).OfType<Selectable>().ToList(), 5, true);
        }
        _selectedRune = UIRuneSlot.FindHand();
        _originalHeadline = headlineText?.Text ?? "";
    }

    protected override void OnDisable()
    {
        if (headlineText is not null)
            headlineText.Text = _originalHeadline;
    }

    public void UpdateSlot(int slot, Rune? rune) => uIRuneSlots[slot].UpdateItem(rune);

    /// <summary>Puts a rune in the first empty cell; false when all are full.</summary>
    public bool AddNewRune(Rune rune)
    {
        foreach (var cell in uIRuneSlots)
        {
            if (cell.rune is null)
            {
                cell.UpdateItem(rune);
                return true;
            }
        }
        return false;
    }

    /// <summary>Empties the cell holding that very rune; a rune no cell holds changes nothing.</summary>
    public void RemoveItem(Rune rune)
    {
        foreach (var cell in uIRuneSlots)
        {
            if (ReferenceEquals(cell.rune, rune))
            {
                cell.UpdateItem(null);
                return;
            }
        }
    }
}

/// <summary>One cell of the rune inventory grid, or the hand.</summary>
public sealed class UIRuneSlot : Behaviour
{
    public Rune? rune;
    public Image? borderImage;
    public GameObject? lockImageObject;
    public Image? spriteImage;
    public UIRuneSlot? selectedRune;
    public int id = -1;
    public bool isHand;

    private UiMaterial? _outlineMaterial;

    public TargetAreaUIRuneSlot? Area => Transform.Parent?.GameObject.GetComponent<TargetAreaUIRuneSlot>();

    /// <summary>The hand cell, on the object named "SelectedRune".</summary>
    public static UIRuneSlot? FindHand() =>
        GameObject.Find("SelectedRune")?.GetComponentInChildren<UIRuneSlot>(includeInactive: true);

    protected override void Awake()
    {
        spriteImage ??= GameObject.GetComponent<Image>();
        if (!isHand)
            selectedRune ??= FindHand();
        if (spriteImage is not null)
        {
            _outlineMaterial = spriteImage.Material is { } own ? new UiMaterial(own) : new UiMaterial("RuneCellOutline");
            spriteImage.Material = _outlineMaterial;
        }
        UpdateItem(rune);
    }

    /// <summary>Shows a rune, or empties the cell.</summary>
    public void UpdateItem(Rune? newRune)
    {
        rune = newRune;
        if (spriteImage is null)
            return;
        if (newRune is null)
        {
            spriteImage.Color = Color.Clear;
            spriteImage.Sprite = null;
            if (borderImage is not null)
            {
                lockImageObject?.SetActive(false);
                borderImage.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
            }
            return;
        }
        if (isHand)
            newRune.placementPosition = -1;
        spriteImage.Color = Color.White;
        spriteImage.Sprite = UiPictures.FirstFrame(newRune.SpritePath);
        if (borderImage is not null)
        {
            borderImage.Color = Color.White;
            lockImageObject?.SetActive(newRune.locked);
        }
        _outlineMaterial?.SetColor(SpriteOutlineProperties.OutlineColor, newRune.runeType switch
        {
            RuneType.Offensive => new Color(1f, 0f, 0f, 1f),
            RuneType.Defensive => new Color(0f, 1f, 0f, 1f),
            RuneType.Support => new Color(1f, 0.92156863f, 0.015686275f, 1f),
            RuneType.Ultimate => new Color(1f, 0f, 1f, 1f),
            _ => new Color(0f, 0f, 0f, 0f),
        });
    }

    /// <summary>The cell's click: lock with the lock key, sell in the sell mode or by autosell, else swap with the hand.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        var button = eventData?.Button ?? MouseButton.Left;
        if (button == MouseButton.Left && StorageScene.StorageItemView.KeyHeld("LockKey"))
        {
            if (rune is not null)
            {
                rune.locked = !rune.locked;
                UpdateItem(rune);
            }
            return;
        }
        if (button == MouseButton.Left && RuneCircle.Instance?.IsSellingCursor() == true)
        {
            SellThisRune();
            return;
        }
        if (button == MouseButton.Right)
        {
            if (SaveDataManager.Require().playerSettings.autosell != "off")
                SellThisRune();
            return;
        }
        var hand = selectedRune;
        if (hand is null)
            return;
        if (rune is { } mine)
        {
            SoundManager.Instance?.PlaySound("equip", true, 0.8f, 1.2f);
            var previous = hand.rune;
            hand.UpdateItem(mine);
            UpdateItem(previous is not null && RuneCircleManager.Require().inventoryRunes.Contains(previous) ? previous : null);
        }
        else if (hand.rune is { } held)
        {
            SoundManager.Instance?.PlaySound("equip", true, 0.8f, 1.2f);
            UpdateItem(held);
            hand.UpdateItem(null);
        }
    }

    /// <summary>Sells the cell's rune unless it is empty or locked; nothing is saved here.</summary>
    public bool SellThisRune()
    {
        if (rune is not { } sold || sold.locked)
            return false;
        SoundManager.Instance?.PlaySound("sell", false, 1f, 1f);
        RuneCircle.Instance?.SellRune(sold);
        RuneCircleManager.Require().inventoryRunes.Remove(sold);
        UpdateItem(null);
        return true;
    }

    public void OnPointerEnter(PointerEventData? eventData)
    {
        if (rune is not null)
            TooltipInfoRunes.Instance?.GenerateTooltipRune(rune, 0, 0, 0, 0, null, "");
    }

    public void OnPointerExit(PointerEventData? eventData) => TooltipInfoRunes.Instance?.HideTooltip();
}

/// <summary>A cell's click area: it forwards click, hover and the pad's presses to the cell among its children.</summary>
public sealed class TargetAreaUIRuneSlot : RewiredSelectable, IPointerClickHandler, ISubmitHandler
{
    private UIRuneSlot? _targetObject;

    public UIRuneSlot? TargetObject => _targetObject ??= GameObject.GetComponentInChildren<UIRuneSlot>(includeInactive: true);

    protected override void Awake()
    {
        base.Awake();
        _targetObject = GameObject.GetComponentInChildren<UIRuneSlot>(includeInactive: true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && Platforms.Mobile.TouchController.Instance is { LongPressSuppressesTap: true })
            return;
        TargetObject?.OnPointerClick(eventData);
    }

    public void OnSubmit(BaseEventData eventData) => TargetObject?.OnPointerClick(new PointerEventData(EventSystem.Current));

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        TargetObject?.OnPointerEnter(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        TargetObject?.OnPointerExit(eventData);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        TargetObject?.OnPointerEnter(null);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        TargetObject?.OnPointerExit(null);
    }

    protected override void SymbolLongPressed() => TargetObject?.OnPointerEnter(null);
}

/// <summary>Keeps its object at the pointer after each frame's updates.</summary>
public sealed class RuneFollowMouse : Behaviour
{
    /// <summary>A camera whose world the object lives in; none for a screen canvas, whose world is screen pixels.</summary>
    public Camera? overrideCamera;

    protected override void LateUpdate()
    {
        var mouse = Input.MousePosition;
        Transform.Position = overrideCamera is null
            ? new Vector3(mouse.X, mouse.Y, 0f)
            : overrideCamera.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, 0f)) with { Z = 0f };
    }
}
