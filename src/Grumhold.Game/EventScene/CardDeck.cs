using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The three cards of one deck: it fades the deck in and out when the player switches decks, prices
/// and performs the reroll of its free cards, and rolls the other cards again after an artifact pick
/// or the champion choice.
/// </summary>
public sealed class CardDeck : Behaviour
{
    /// <summary>How far a deck travels when it slides in or out.</summary>
    public const float SlideDistance = 600f;

    public GameObject? card1;
    public GameObject? card2;
    public GameObject? card3;

    private readonly EventButton[] _buttons = new EventButton[3];
    private readonly ButtonCreator[] _creators = new ButtonCreator[3];
    private Vector2 _posOrig;
    private CanvasGroup? _canvasGroup;
    private RectTransform? _rect;
    private bool _isFullyReady = true;
    private Routine? _transition;
    private bool _isActiveDeck;
    private bool _checkAchievements;

    public IReadOnlyList<EventButton> Buttons => _buttons;

    public IReadOnlyList<ButtonCreator> Creators => _creators;

    public ButtonCreator.CardType DeckType => _creators[0].cardType;

    protected override void Awake()
    {
        GameObject?[] cards = [card1, card2, card3];
        for (int i = 0; i < 3; i++)
        {
            var card = cards[i] ?? throw new InvalidOperationException("A card deck needs its three cards.");
            _buttons[i] = card.GetComponent<EventButton>()!;
            _creators[i] = card.GetComponent<ButtonCreator>()!;
        }
        _rect = GameObject.GetComponent<RectTransform>();
        _posOrig = _rect?.AnchoredPosition ?? Vector2.Zero;
        _canvasGroup = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    protected override void Update()
    {
        if (!_checkAchievements || !CanPickCard())
            return;
        _checkAchievements = false;
        if (Array.TrueForAll(_creators, c => c.specialCard == ButtonCreator.SpecialCard.ChieftainOrc))
        {
            Log.Info("Jackpot!");
            MainManager.PlatformHandler?.UnlockAchievement(Achievement.ACH_JACKPOT, 0);
        }
    }

    /// <summary>All three cards are idle and the deck has finished fading.</summary>
    public bool CanPickCard() => Array.TrueForAll(_buttons, b => b.CanPick()) && _isFullyReady;

    /// <summary>The price of one reroll of this deck.</summary>
    public int GetRerollCost()
    {
        var main = MainManager.Require();
        int basePrice = main.GetCurrentRerollCosts();
        return DeckType switch
        {
            ButtonCreator.CardType.Battle => basePrice,
            ButtonCreator.CardType.Item when _creators[0].isEvent(ButtonCreator.SpecialEvent.Artifact) =>
                main.isFirstRound ? 0 : GameMath.ClampToInt(8L * basePrice),
            ButtonCreator.CardType.Item => GameMath.ClampToInt(2L * basePrice),
            _ => GameMath.ClampToInt(4L * basePrice),
        };
    }

    /// <summary>Pays and rerolls every free card; a refusal (no gold, the champion choice, no free card) shakes the cards.</summary>
    public bool ReduceGoldAndReroll(int costMultiplier)
    {
        int price = GetRerollCost();
        if (!_creators[0].isEvent(ButtonCreator.SpecialEvent.ChampionSelection) && CanRerollAnyCard())
        {
            if (MainManager.Require().ReduceGold(GameMath.ClampToInt((long)costMultiplier * price)))
            {
                SoundManager.Require().PlaySound("reroll", false, 1f, 1f);
                foreach (var button in _buttons)
                    button.RerollCard();
                if (DeckType == ButtonCreator.CardType.Battle)
                    _checkAchievements = true;
                foreach (var creator in _creators)
                    creator.CheckHover();
                return true;
            }
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_NOT_ENOUGH_GOLD", GameObject);
        }
        foreach (var button in _buttons)
            button.CannotClickCard();
        return false;
    }

    /// <summary>Whether the reroll would be performed: the champion choice is not on and a card is free.</summary>
    public bool WouldReroll() => !_creators[0].isEvent(ButtonCreator.SpecialEvent.ChampionSelection) && CanRerollAnyCard();

    public bool CanRerollAnyCard() => Array.Exists(_buttons, b => !b.IsAmbushCard() && !b.IsCardLocked() && !b.IsBattleSelected());

    /// <summary>In card order, whether a free card shows a rare card the reroll would replace.</summary>
    public bool CheckRareEvent()
    {
        for (int i = 0; i < 3; i++)
        {
            if (CheckButtonForRareEvent(_creators[i], _buttons[i]))
                return true;
        }
        return false;
    }

    public static bool CheckButtonForRareEvent(ButtonCreator bc, EventButton eb) =>
        !eb.IsCardLocked() && !eb.IsAmbushCard() && !eb.IsBattleSelected() && bc.specialCard != ButtonCreator.SpecialCard.None;

    public bool IsSelectionEvent() => _creators[0].IsSelectionEvent();

    public void SetVeteranReroll()
    {
        foreach (var creator in _creators)
            creator.isVeteranReroll = true;
    }

    /// <summary>After an artifact pick the deck goes on picking while picks remain; the other cards roll again.</summary>
    public void RerollAfterArtifactEvent(int buttonNumber)
    {
        var next = MainManager.Require().CanPickAnotherArtifact() ? ButtonCreator.SpecialEvent.Artifact : ButtonCreator.SpecialEvent.None;
        foreach (var creator in _creators)
            creator.specialEvent = next;
        RerollOthers(buttonNumber);
    }

    /// <summary>After the champion choice the deck is ordinary again; the other cards roll again.</summary>
    public void RerollAfterChampionSelectionEvent(int buttonNumber)
    {
        foreach (var creator in _creators)
            creator.specialEvent = ButtonCreator.SpecialEvent.None;
        RerollOthers(buttonNumber);
    }

    /// <summary>The cards other than <paramref name="buttonNumber"/> go back to their places (all three for a number outside 1 to 3).</summary>
    public void ResetAllOtherPositions(int buttonNumber)
    {
        for (int i = 0; i < 3; i++)
        {
            if (i + 1 != buttonNumber)
                _buttons[i].ResetPosition();
        }
    }

    public void EnableDeck(UIManagerEventScene.CardAnimation cardAnimation)
    {
        bool shown = GameObject.ActiveSelf;
        // A deck still sliding out is taken back from where it is; one at rest or sliding in goes on.
        if (shown && (_isActiveDeck || _transition is null))
            return;
        _isActiveDeck = true;
        if (_rect is null || _canvasGroup is null || cardAnimation == UIManagerEventScene.CardAnimation.None)
        {
            StopTransition();
            GameObject.SetActive(true);
            SetRest();
            return;
        }
        if (!shown)
        {
            GameObject.SetActive(true);
            float from = cardAnimation == UIManagerEventScene.CardAnimation.MoveDown ? SlideDistance : -SlideDistance;
            _rect.AnchoredPosition = new Vector2(_posOrig.X, _posOrig.Y + from);
            _canvasGroup.Alpha = 0f;
        }
        BeginTransition(_posOrig.Y, 1f, hideAtEnd: false);
    }

    public void DisableDeck(UIManagerEventScene.CardAnimation cardAnimation)
    {
        if (!GameObject.ActiveSelf || (!_isActiveDeck && _transition is not null))
            return;
        _isActiveDeck = false;
        if (_rect is null || _canvasGroup is null || cardAnimation == UIManagerEventScene.CardAnimation.None)
        {
            GameObject.SetActive(false);
            return;
        }
        float to = cardAnimation == UIManagerEventScene.CardAnimation.MoveUp ? SlideDistance : -SlideDistance;
        BeginTransition(_posOrig.Y + to, 0f, hideAtEnd: true);
    }

    public bool IsReady() => _isFullyReady;

    public bool IsActiveDeck() => _isActiveDeck;

    public int GetAmbushCardNumber() => Array.FindAll(_buttons, b => b.IsAmbushCard()).Length;

    private void RerollOthers(int buttonNumber)
    {
        for (int i = 0; i < 3; i++)
        {
            if (i + 1 == buttonNumber)
                _buttons[i].CheckCardUnlocked();
            else
                _buttons[i].RerollCard();
        }
    }

    // Whatever ends a slide early (the next switch, a hall's unload stopping every tween, the deck switched
    // off) leaves the deck at an end, never half-faded at a shifted place where its cards still take clicks.
    protected override void OnDisable()
    {
        StopTransition();
        SetRest();
    }

    // Each slide goes from where the deck is to an absolute end, so a slide that cuts another short
    // simply turns it round.
    private void BeginTransition(float toY, float toAlpha, bool hideAtEnd)
    {
        StopTransition();
        var fade = _canvasGroup!.DOFade(toAlpha, EventButton.MoveSeconds);
        var move = _rect!.DOAnchorPosY(toY, EventButton.MoveSeconds);
        _isFullyReady = false;
        _transition = StartCoroutine(FinishTransition(fade, move, toY, toAlpha, hideAtEnd));
    }

    private void StopTransition()
    {
        if (_transition is not null)
        {
            StopCoroutine(_transition);
            _transition = null;
        }
        _canvasGroup.DOKill();
        _rect.DOKill();
        _isFullyReady = true;
    }

    private static bool Ended(Tweener tween) => tween.IsKilled || tween.IsComplete;

    private void SetRest()
    {
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 1f;
        if (_rect is not null)
            _rect.AnchoredPosition = _posOrig;
    }

    // Waits for both tweens; killed early by anyone, the deck jumps to where they were going.
    private IEnumerator FinishTransition(Tweener fade, Tweener move, float toY, float toAlpha, bool hideAtEnd)
    {
        while (!Ended(fade) || !Ended(move))
            yield return null;
        _transition = null;
        _isFullyReady = true;
        _canvasGroup!.Alpha = toAlpha;
        _rect!.AnchoredPosition = new Vector2(_posOrig.X, toY);
        if (hideAtEnd)
            GameObject.SetActive(false);
    }
}
