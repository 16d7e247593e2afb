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
        if (GameObject.ActiveSelf)
            return;
        GameObject.SetActive(true);
        _isActiveDeck = true;
        if (_rect is null || _canvasGroup is null || cardAnimation == UIManagerEventScene.CardAnimation.None)
        {
            if (_canvasGroup is not null)
                _canvasGroup.Alpha = 1f;
            if (_rect is not null)
                _rect.AnchoredPosition = _posOrig;
            return;
        }
        float from = cardAnimation == UIManagerEventScene.CardAnimation.MoveDown ? SlideDistance : -SlideDistance;
        _rect.AnchoredPosition = new Vector2(_posOrig.X, _posOrig.Y + from);
        _canvasGroup.Alpha = 0f;
        _canvasGroup.DOFade(1f, EventButton.MoveSeconds);
        _rect.DOAnchorPosY(_posOrig.Y, EventButton.MoveSeconds);
        StartCoroutine(WaitForAnimations(EventButton.MoveSeconds, false));
    }

    public void DisableDeck(UIManagerEventScene.CardAnimation cardAnimation)
    {
        if (!GameObject.ActiveSelf)
            return;
        _isActiveDeck = false;
        if (_rect is null || _canvasGroup is null || cardAnimation == UIManagerEventScene.CardAnimation.None)
        {
            GameObject.SetActive(false);
            return;
        }
        float to = cardAnimation == UIManagerEventScene.CardAnimation.MoveUp ? SlideDistance : -SlideDistance;
        _rect.DOAnchorPosY(_posOrig.Y + to, EventButton.MoveSeconds);
        _canvasGroup.DOFade(0f, EventButton.MoveSeconds);
        StartCoroutine(WaitForAnimations(EventButton.MoveSeconds, true));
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

    private IEnumerator WaitForAnimations(float delay, bool disableObject)
    {
        _isFullyReady = false;
        yield return new WaitForSeconds(delay);
        _isFullyReady = true;
        if (disableObject)
            GameObject.SetActive(false);
    }
}
