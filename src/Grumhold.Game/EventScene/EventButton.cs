using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The input, flip and lock side of one event card: it turns clicks into intentions, plays the card's
/// entry, refill and reroll flips (rolling the card half way through), locks item and recruit cards
/// so they outlive rerolls and battles, marks ambushes, and starts the choice of a card.
/// </summary>
public sealed partial class EventButton : RewiredSelectable, IPointerClickHandler, ISubmitHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>How far a locked or selected card sinks.</summary>
    public const float SinkDistance = 12f;

    /// <summary>Where a card enters from, and how long its moves take.</summary>
    public const float HiddenY = -600f;

    public const float MoveSeconds = 0.5f;

    /// <summary>The object holding the card's face.</summary>
    public GameObject? cardObjects;

    /// <summary>The ambush mark; a card without one never becomes an ambush card.</summary>
    public GameObject? lockSkull;

    public Image? cardBorderImage;
    public Image? lockImage;
    public Image? gemImage;

    private ButtonCreator? _buttonCreator;
    private RerollButton? _rerollButton;
    private int _buttonNumber;
    private Image? _cardImage;
    private CanvasGroup? _canvasGroup;
    private CanvasGroup? _cardObjectsCanvasGroup;
    private RectTransform? _rectTransform;
    private Vector2 _posOrig;

    // Where the card's last move is taking it. A hall's unload stops every tween where it stands; the card
    // then finishes the move at once, never left half-risen off its place (idle, but drawn below the deck).
    private Vector2 _place;
    private bool _idle = true;
    private bool _battleSelected;
    private bool _cardLocked;
    private bool _isAmbushCard;

    /// <summary>The card's turn about its vertical axis, in degrees; the host draws it.</summary>
    public float CardAngle { get; private set; }

    /// <summary>Whether the face shows the back (mid-flip) or the content.</summary>
    public bool ShowsBackside { get; private set; }

    /// <summary>The picture on the card: the back, or the background of its biome.</summary>
    public string? CardPicture => _cardImage?.Sprite?.Path;

    public ButtonCreator Creator => _buttonCreator ?? GameObject.GetComponent<ButtonCreator>()!;

    public Vector2 OriginalPosition => _posOrig;

    protected override void Awake()
    {
        base.Awake();
        _buttonCreator = GameObject.GetComponent<ButtonCreator>();
        _rectTransform = GameObject.GetComponent<RectTransform>();
        _cardImage = GameObject.GetComponent<Image>();
        _canvasGroup = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        if (cardObjects is not null)
        {
            _cardObjectsCanvasGroup = cardObjects.GetComponent<CanvasGroup>() ?? cardObjects.AddComponent<CanvasGroup>();
            _cardObjectsCanvasGroup.Alpha = 1f;
        }
        _posOrig = _rectTransform?.AnchoredPosition ?? Vector2.Zero;
        _place = _posOrig;
        _buttonNumber = _buttonCreator?.buttonNumber ?? 1;
    }

    protected override void Start()
    {
        base.Start();
        _rerollButton = Creator.rerollButton;
        _idle = true;
        _battleSelected = false;
        _cardLocked = false;
        lockSkull?.SetActive(false);
        if (CheckCardUnlocked())
            StartCoroutine(GetNewCard(0f, false, FlipAnimation ? (_buttonNumber - 1) * 0.25f : 0f));
    }

    public ButtonCreator.CardType GetCardType() => Creator.cardType;

    public bool IsAmbushCard() => _isAmbushCard;

    public bool IsBattleSelected() => _battleSelected;

    public bool IsCardLocked() => _cardLocked;

    /// <summary>The card is idle: not flipping or flying.</summary>
    public bool CanPick() => _idle;

    /// <summary>Whether a reroll would change this card: idle, not an ambush, not selected, not locked.</summary>
    public bool CanReroll() => !_isAmbushCard && !_battleSelected && !_cardLocked && _idle;

    /// <summary>The card's one entry for choosing and locking.</summary>
    public void PerformAction(UserIntention intention)
    {
        if (intention == UserIntention.Nothing || _rerollButton?.CanPickCard() == false)
            return;
        var creator = Creator;
        if (MainManager.Require().IsTutorial())
        {
            if (intention == UserIntention.LockCard)
            {
                TutorialManagerEventScene.Report("lock");
            }
            else if (!_cardLocked && !TutorialManagerEventScene.Report("event"))
            {
                CannotClickCard();
                return;
            }
        }
        if (creator.cardType is ButtonCreator.CardType.Item or ButtonCreator.CardType.Recruit)
        {
            if (intention == UserIntention.LockCard)
            {
                if (!creator.IsSelectionEvent())
                    LockCard();
                return;
            }
            if (_cardLocked || !creator.CanClick())
                CannotClickCard();
            else
                BuyOrRecruitCardClicked();
            return;
        }

        if (creator.specialCard == ButtonCreator.SpecialCard.Treasure)
        {
            BuyOrRecruitCardClicked();
            return;
        }

        if (intention != UserIntention.SelectCard)
        {
            BattleCardClicked();
            return;
        }
        if (!_battleSelected)
            BattleCardClicked();
        var main = MainManager.Require();
        if (!main.battleChosen)
            return;
        main.isAmbushBattle = _isAmbushCard;
        var control = SceneControlManager.Require();
        if (SaveDataManager.Require().playerSettings.battlePreparation == "off" || main.IsTutorial())
            control.StartBattle();
        else
            control.NavigateScene(NavigationOption.Inventory);
    }

    /// <summary>Locks or unlocks an item or recruit card; its content is kept in the run while locked.</summary>
    public void LockCard()
    {
        if (_isAmbushCard)
            return;
        var main = MainManager.Require();
        var creator = Creator;
        _cardLocked = !_cardLocked;
        if (!_cardLocked)
        {
            ResetPosition();
            if (creator.cardType == ButtonCreator.CardType.Recruit)
                main.lockedRecruits[_buttonNumber] = null;
            else if (creator.cardType == ButtonCreator.CardType.Item)
                main.lockedItems[_buttonNumber] = null;
            SetLockSprite(closed: false);
        }
        else
        {
            Sink();
            SetLockSprite(closed: true);
            if (creator.cardType == ButtonCreator.CardType.Recruit)
            {
                main.lockedRecruits[_buttonNumber] = creator.uIRecruit?.dwarf ?? creator.RecruitDwarf;
                CreateCardLayout();
            }
            else if (creator.cardType == ButtonCreator.CardType.Item)
            {
                main.lockedItems[_buttonNumber] = creator.uIBuy?.item ?? creator.BuyItem;
                CreateCardLayout();
            }
        }
        lockImage?.GameObject.SetActive(true);
    }

    /// <summary>
    /// True when the card may be rolled freely. A card whose lock is stored is rolled to show the
    /// locked content and locked again instead; during an artifact pick the item lock waits.
    /// </summary>
    public bool CheckCardUnlocked()
    {
        var main = MainManager.Require();
        var creator = Creator;
        if (creator.cardType == ButtonCreator.CardType.Item)
        {
            if (creator.IsSelectionEvent())
                return true;
            if (main.lockedItems.GetValueOrDefault(_buttonNumber) is null)
                return true;
        }
        else if (creator.cardType == ButtonCreator.CardType.Recruit)
        {
            if (main.lockedRecruits.GetValueOrDefault(_buttonNumber) is null || creator.IsSelectionEvent())
                return true;
        }
        else
        {
            return true;
        }
        creator.RollEvent(false);
        _cardLocked = false;
        LockCard();
        return false;
    }

    /// <summary>A card that is not locked goes back to its place; a battle card is deselected.</summary>
    public void ResetPosition()
    {
        if (!_cardLocked)
        {
            MoveTo(_posOrig, Ease.InBack);
            if (Creator.cardType == ButtonCreator.CardType.Battle)
            {
                SetLockSprite(closed: false);
                _battleSelected = false;
            }
        }
        else if (_isAmbushCard)
        {
            SetLockSprite(closed: false);
            _battleSelected = false;
        }
    }

    /// <summary>Starts the reroll flip when the card is free to change.</summary>
    public void RerollCard()
    {
        if (_isAmbushCard || _battleSelected || _cardLocked || !_idle || !CheckCardUnlocked())
            return;
        StartCoroutine(RotateCard());
    }

    public void SetAmbushCard()
    {
        if (lockSkull is not null)
            _isAmbushCard = true;
    }

    /// <summary>After a flip an ambush card sinks, shows its skull and stays locked until the map is left.</summary>
    public void CheckAmbush()
    {
        if (!_isAmbushCard)
            return;
        SoundManager.Require().PlaySound("drum", false, 1f, 1f);
        Sink();
        lockSkull?.SetActive(true);
        _cardLocked = true;
    }

    /// <summary>The refused card shakes.</summary>
    public void CannotClickCard() =>
        Transform.DOShakePosition(0.25f, 5f, 50, 90f, false, true, ShakeRandomness.Full);

    public void OnPointerClick(PointerEventData eventData) => PerformAction(ClickIntention(eventData));

    /// <summary>
    /// What a click means: nothing while dragging; on touch what the gesture was (a tap takes the card,
    /// anything else is no click); with the mouse the right button locks and any other takes the card.
    /// </summary>
    public static UserIntention ClickIntention(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Dragging)
            return UserIntention.Nothing;
        if (MainManager.CurrentControlScheme == EControlScheme.Touch)
            return TouchController.Require().TouchType is TouchType.ShortPress or TouchType.Ui ? UserIntention.SelectCard : UserIntention.Nothing;
        return eventData.Button == MouseButton.Right ? UserIntention.LockCard : UserIntention.SelectCard;
    }

    // Enter and the keyboard's submit; the gamepad's submit comes through the selectable base instead.
    public void OnSubmit(BaseEventData eventData)
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            return;
        PerformAction(UserIntention.SelectCard);
        Creator.HideTooltip();
    }

    protected override void SymbolClicked()
    {
        PerformAction(UserIntention.SelectCard);
        Creator.HideTooltip();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        bool touch = MainManager.CurrentControlScheme == EControlScheme.Touch;
        if (!_idle || _battleSelected || _cardLocked || (touch && !TouchController.Require().TouchActive))
            return;
        Hovered = true;
        SetOutlineThickness(MainManager.CurrentControlScheme == EControlScheme.Gamepad ? 3 : 1);
        if (touch && TouchController.Require().LongPressActive && Creator.cardType != ButtonCreator.CardType.Battle)
            SymbolLongPressed();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (!_idle || !eventData.FullyExited && eventData.PointerEnter is { } still && still.Transform.IsChildOf(Transform))
            return;
        if (_battleSelected || _cardLocked)
            return;
        Hovered = false;
        if (MainManager.CurrentControlScheme == EControlScheme.Touch)
            Creator.HideTooltip();
    }

    /// <summary>The hover outline is on; the border lights up while it is.</summary>
    public bool Hovered
    {
        get => _hovered;
        private set
        {
            _hovered = value;
            if (cardBorderImage is not null && !ShowsBackside)
                cardBorderImage.Color = value ? HoverTint : Color.White;
        }
    }

    private bool _hovered;

    public static readonly Color HoverTint = new(1f, 0.86f, 0.45f);

    /// <summary>The outline's width in screen pixels: 3 with a gamepad, 1 otherwise.</summary>
    public int OutlineThickness { get; private set; } = 1;

    public void SetOutlineThickness(int pixels) => OutlineThickness = pixels;

    /// <summary>Selects or deselects a battle card; selecting writes its battle into the run at once.</summary>
    private void BattleCardClicked()
    {
        if (!_battleSelected)
        {
            SoundManager.Require().PlaySound("drum", false, 1f, 1f);
            Sink();
            SetLockSprite(closed: true);
            _battleSelected = true;
            Hovered = false;
            _rerollButton?.ResetAllOtherPositions(_buttonNumber);
            Creator.ButtonClick();
        }
        else
        {
            ResetPosition();
            MainManager.Require().battleChosen = false;
        }
    }

    /// <summary>The taken card flies up and fades; its choice applies once it has gone, and the refilled card flips in.</summary>
    private void BuyOrRecruitCardClicked()
    {
        SoundManager.Require().PlaySound("buy", false, 1f, 1f);
        MoveTo(new Vector2(_posOrig.X, 500f), Ease.InOutQuint);
        _canvasGroup?.DOFade(0f, MoveSeconds);
        StartCoroutine(GetNewCard(MoveSeconds, true, 0f));
    }

    private void Sink() => MoveTo(new Vector2(_posOrig.X, _posOrig.Y - SinkDistance), Ease.InOutQuint);

    private void MoveTo(Vector2 position, Ease ease)
    {
        if (_rectTransform is null)
            return;
        _place = position;
        if (!FlipAnimation)
        {
            PlaceAt(position);
            return;
        }
        _rectTransform.DOAnchorPos(position, MoveSeconds).SetEase(ease);
    }

    // A jump without a move: any move under way ends here.
    private void PlaceAt(Vector2 position)
    {
        if (_rectTransform is null)
            return;
        Tween.Kill(_rectTransform);
        _place = position;
        _rectTransform.AnchoredPosition = position;
    }

    protected override void Update()
    {
        if (_rectTransform is { } rect && rect.AnchoredPosition != _place && !Tween.IsTweening(rect))
            rect.AnchoredPosition = _place;
        base.Update();
    }

    private void SetLockSprite(bool closed)
    {
        if (lockImage is not null)
            lockImage.Sprite = EventCardFaces.LockSprite(Creator.cardType, closed);
    }

    private static bool FlipAnimation => SaveDataManager.Require().playerSettings.cardFlipAnimation != "off";
}
