using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.EventScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// One of the three cards a non-artifact upgrade offers: it rolls a modifier for the item on the anvil,
/// shows its text and the upgraded item, and finishes the upgrade with it when chosen. A right click
/// (or the pad's secondary button) locks it through rerolls; a locked card is unlocked, not chosen.
/// </summary>
public sealed partial class ModifierCard : RewiredSelectable, IPointerClickHandler, ISubmitHandler
{
    public const float MoveSeconds = 0.5f;
    public const float FlyToY = 500f;
    public const float LockDrop = 12f;
    public const float HoverRise = 8f;
    public const float HoverSeconds = 0.25f;

    /// <summary>The highlight's width in canvas units.</summary>
    public const float OutlineThickness = 3f;

    public GameObject? cardObjects;
    public UiSpriteRef? cardSpriteBack;
    public UiSpriteRef? cardSpriteItem;
    public UiSpriteRef? cardSpriteItemSpecial;
    public TextLabel? modifierText;

    /// <summary>The upgraded item's name on the card's foot, in its rarity's colour.</summary>
    public TextLabel? itemNameText;
    public Image? cardBorderImage;
    public Image? lockImage;
    public Image? gemImage;

    private Image? _cardImage;
    private CanvasGroup? _canvasGroup;
    private CanvasGroup? _cardObjectsGroup;
    private Vector2 _posOrig;
    private bool _actionAllowed;
    private bool _cardLocked;
    private RectTransform? _rectTransform;
    private string? _modIdentifier;
    private int _modValue;
    private UIBuy? _uIBuy;
    private readonly Dictionary<MainManager.Biome, UiSpriteRef> _cardSpritesBackgrounds = [];
    private readonly Dictionary<MainManager.Biome, UiSpriteRef> _gemSprites = [];
    private UiSpriteRef? _lockSpriteOpen;
    private UiSpriteRef? _lockSpriteClosed;
    private UiSpriteRef? _currentBackground;
    private UiSpriteRef? _currentGem;
    private Color _outlineColor = Color.White;
    private UiMaterial? _outlineMaterial;
    private UiMaterial? _origMaterial;
    private bool _isMythicModifier;
    private bool _isMaxRoll;
    private bool _lockDown;
    private bool _lockKeyDown;
    private bool _infoDown;
    private ModifierCardPanel? _panel;

    /// <summary>The rolled modifier's key; none where the biome offers nothing.</summary>
    public string? ModIdentifier => _modIdentifier;

    public int ModValue => _modValue;

    public bool IsMythicModifier => _isMythicModifier;

    public bool IsLocked => _cardLocked;

    /// <summary>Not flipping, flying or waiting.</summary>
    public bool ActionAllowed => _actionAllowed;

    /// <summary>The border shows the special frame (a maximal or a mythic roll).</summary>
    public bool HasSpecialBorder => cardBorderImage?.Sprite == cardSpriteItemSpecial;

    /// <summary>The upgraded item the card previews.</summary>
    public Item? PreviewItem => _uIBuy?.item;

    /// <summary>The card's picture: its back mid-flip, else its biome's background.</summary>
    public UiSpriteRef? CardPicture => _cardImage?.Sprite;

    public UiSpriteRef? GemPicture => gemImage?.Sprite;

    /// <summary>The border carries the highlight outline.</summary>
    public bool IsHighlighted => cardBorderImage?.Material is { } material && material == _outlineMaterial;

    public Vector2 OriginalPosition => _posOrig;

    public ModifierCardPanel? Panel => _panel ??= GameObject.GetComponentInParent<ModifierCardPanel>();

    private static Item? AnvilItem => ForgeManager.Require().anvilItem?.item;

    private static bool FlipAnimation => SaveDataManager.Require().playerSettings.cardFlipAnimation != "off";

    protected override void Awake()
    {
        base.Awake();
        _cardImage = GameObject.GetComponent<Image>();
        _canvasGroup = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _rectTransform = GameObject.GetComponent<RectTransform>();
        if (cardObjects is not null)
            _cardObjectsGroup = cardObjects.GetComponent<CanvasGroup>() ?? cardObjects.AddComponent<CanvasGroup>();
        _posOrig = _rectTransform?.AnchoredPosition ?? Vector2.Zero;
        _uIBuy = cardObjects?.GetComponentInChildren<UIBuy>(includeInactive: true) ?? GameObject.GetComponentInChildren<UIBuy>(includeInactive: true);
        foreach (var biome in Enum.GetValues<MainManager.Biome>())
        {
            // The event map's art for each biome, Basic's own entries included.
            _cardSpritesBackgrounds[biome] = EventCardFaces.Background(biome);
            _gemSprites[biome] = EventCardFaces.Gem(biome);
        }
        _lockSpriteOpen = EventCardFaces.LockSprite(ButtonCreator.CardType.Item, closed: false);
        _lockSpriteClosed = EventCardFaces.LockSprite(ButtonCreator.CardType.Item, closed: true);
        TakeBiomeArt();
        _origMaterial = cardBorderImage?.Material;
        _outlineMaterial = UiMaterials.Load(SpriteOutlineProperties.MaterialPath);
        _outlineMaterial?.SetColor(SpriteOutlineProperties.OutlineColor, _outlineColor);
        _outlineMaterial?.SetFloat(SpriteOutlineProperties.OutlineThickness, OutlineThickness);
    }

    /// <summary>Each opening of the card panel: unlocked, idle, and three new rolls flip in.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        TakeBiomeArt();
        _actionAllowed = true;
        _cardLocked = false;
        _isMythicModifier = false;
        SetLockSprite(closed: false);
        if (_rectTransform is not null)
        {
            Tween.Kill(_rectTransform);
            Tween.Kill(Transform);
            _rectTransform.AnchoredPosition = _posOrig;
        }
        StartCoroutine(GetNewCard(0f, false));
    }

    protected override void OnDisable()
    {
        SetHighlight(false);
        base.OnDisable();
    }

    private void TakeBiomeArt()
    {
        var biome = MainManager.Require().currentBiome;
        _currentBackground = _cardSpritesBackgrounds.GetValueOrDefault(biome);
        _currentGem = _gemSprites.GetValueOrDefault(biome);
    }

    /// <summary>Whether a reroll may roll this card: not locked.</summary>
    public bool CanReroll() => !_cardLocked;

    /// <summary>
    /// A click, the pad's submit or the gem: a right click or a locked card toggles the lock; otherwise
    /// the card flies out and its modifier finishes the upgrade, once per opening of the panel.
    /// </summary>
    public void ChooseModifier(bool rightClick)
    {
        if (!_actionAllowed)
            return;
        if (rightClick || _cardLocked)
        {
            LockCard();
            return;
        }
        // The first choice of an opening is the one: the others wait for the next opening.
        if (Panel is { } panel && !panel.TryTakeChoice())
            return;
        SoundManager.Require().PlaySound("buy", false, 1f, 1f);
        if (!FlipAnimation)
        {
            StartCoroutine(GetNewCard(0f, true));
            return;
        }
        if (_rectTransform is not null)
        {
            Tween.Kill(_rectTransform);
            _rectTransform.DOAnchorPos(new Vector2(_posOrig.X, FlyToY), MoveSeconds).SetEase(Ease.InOutQuint);
        }
        _canvasGroup?.DOFade(0f, MoveSeconds);
        StartCoroutine(GetNewCard(MoveSeconds, true));
    }

    /// <summary>Locking drops the card a little and closes its lock; unlocking sends it back.</summary>
    public void LockCard()
    {
        _cardLocked = !_cardLocked;
        if (_cardLocked)
        {
            SetHighlight(false);
            MoveTo(new Vector2(_posOrig.X, _posOrig.Y - LockDrop), MoveSeconds, Ease.InOutQuint);
            SetLockSprite(closed: true);
        }
        else
        {
            ResetPosition();
            SetLockSprite(closed: false);
        }
    }

    /// <summary>Back to the card's place, its colour white again.</summary>
    public void ResetPosition()
    {
        MoveTo(_posOrig, MoveSeconds, Ease.InBack);
        _cardImage?.Color = Color.White;
    }

    /// <summary>Starts the reroll flip of an unlocked, idle card.</summary>
    public void RerollCard()
    {
        if (_cardLocked || !_actionAllowed)
            return;
        StartCoroutine(RotateCard());
    }

    /// <summary>The refused card shakes.</summary>
    public void CannotClickCard() => Transform.DOShakePosition(0.25f, 5f, 50, 90f, false, true, ShakeRandomness.Full);

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Dragging)
            return;
        ChooseModifier(eventData.Button == MouseButton.Right);
    }

    // Enter while the card holds the selection; the pad's submit comes through the selectable base.
    public void OnSubmit(BaseEventData eventData)
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            return;
        ChooseModifier(false);
    }

    protected override void SymbolClicked()
    {
        ChooseModifier(false);
        EventSystem.Current?.SetSelectedGameObject(null);
    }

    protected override void Update()
    {
        // The lock key locks the card the keyboard's selection is on.
        if (EventSystem.Current?.CurrentSelectedGameObject == GameObject && MainManager.CurrentControlScheme != EControlScheme.Gamepad
            && SaveDataManager.Require().playerSettings.keybindings?.GetValueOrDefault("LockKey") is { } key && key != KeyCode.None)
        {
            bool held = Input.GetKey(key);
            if (_lockKeyDown && !held)
                ChooseModifier(true);
            _lockKeyDown = held;
        }
        base.Update();
    }

    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        bool selected = EventSystem.Current?.CurrentSelectedGameObject == GameObject;
        if (RewiredHelper.CheckActionUp(player, InputActionId.UiSecondaryAction, ref _lockDown, null) && selected)
            ChooseModifier(true);
        if (RewiredHelper.CheckActionUp(player, InputActionId.ToggleInfo, ref _infoDown, null) && selected)
            gemImage?.GetComponent<IconGemForge>()?.ShowTooltip();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (!_actionAllowed || _cardLocked)
            return;
        SetHighlight(true);
        if (_rectTransform is not null && !Tween.IsTweening(_rectTransform))
            MoveTo(new Vector2(_posOrig.X, _posOrig.Y + HoverRise), HoverSeconds, Ease.InOutQuint);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerExit(eventData);
        if (!eventData.FullyExited && eventData.PointerEnter is { } still && still.Transform.IsChildOf(Transform))
            return;
        if (!_actionAllowed || _cardLocked)
            return;
        SetHighlight(false);
        MoveTo(_posOrig, HoverSeconds, Ease.InBack);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            SetHighlight(true);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        SetHighlight(false);
    }

    /// <summary>After a flip a card that holds the pad's selection shows it again.</summary>
    public void CheckSelect()
    {
        if (EventSystem.Current?.CurrentSelectedGameObject == GameObject && MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            SetHighlight(true);
    }

    private void SetHighlight(bool on)
    {
        if (cardBorderImage is not null)
            cardBorderImage.Material = on ? _outlineMaterial : _origMaterial;
    }

    private void SetLockSprite(bool closed)
    {
        if (lockImage is not null)
            lockImage.Sprite = closed ? _lockSpriteClosed : _lockSpriteOpen;
    }

    // With the flip switched off every move lands at once.
    private void MoveTo(Vector2 position, float seconds, Ease ease)
    {
        if (_rectTransform is null)
            return;
        Tween.Kill(_rectTransform);
        if (!FlipAnimation)
        {
            _rectTransform.AnchoredPosition = position;
            return;
        }
        _rectTransform.DOAnchorPos(position, seconds).SetEase(ease);
    }
}
