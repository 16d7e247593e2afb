using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The hub's reroll icon for whichever deck is shown: it shows the deck's price, asks before a rare
/// card would be lost, counts battle and veteran rerolls, and has the deck reroll.
/// </summary>
public sealed class RerollButton : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>The key of the button's caption, shared by the caption and its tooltip.</summary>
    public const string CaptionKey = "reroll";

    public CardDeck? cardDeck1;
    public CardDeck? cardDeck2;
    public CardDeck? cardDeck3;

    /// <summary>The question shown before a reroll would replace a rare card.</summary>
    public GameObject? rerollPopout;

    public TextLabel? rerollCostText;

    private bool _isVeteranReroll;
    private int _rerollCost;

    /// <summary>The tooltip text built last.</summary>
    public string TooltipText { get; private set; } = "";

    /// <summary>The first of the three decks that is shown, or none (logged).</summary>
    public CardDeck? GetActiveCardDeck()
    {
        int number = GetActiveCardDeckNumber();
        return number switch
        {
            1 => cardDeck1,
            2 => cardDeck2,
            3 => cardDeck3,
            _ => null,
        };
    }

    public int GetActiveCardDeckNumber()
    {
        if (cardDeck1?.IsActiveDeck() == true)
            return 1;
        if (cardDeck2?.IsActiveDeck() == true)
            return 2;
        if (cardDeck3?.IsActiveDeck() == true)
            return 3;
        Log.Error("No CardDeck is active!");
        return 0;
    }

    /// <summary>A card of the shown deck may be chosen, and the deck switched, only while this holds.</summary>
    public bool CanPickCard() => GetActiveCardDeck()?.CanPickCard() ?? false;

    public void OnPointerClick(PointerEventData eventData) => SymbolClicked();

    public void OnSubmit(BaseEventData eventData) => SymbolClicked();

    /// <summary>
    /// The icon is used. It is inert while a hall or a menu lies over the map; before a rare card would
    /// be replaced it asks first when the player wants to be asked.
    /// </summary>
    public void SymbolClicked()
    {
        if (SceneControlManager.Require().GetNumberOfCurrentScenes() > 1)
            return;
        var deck = GetActiveCardDeck();
        if (deck is null || !deck.CanPickCard())
            return;
        if (!TutorialManagerEventScene.Report("reroll"))
            return;
        if (SaveDataManager.Require().playerSettings.eventPrompt == "on" && deck.CheckRareEvent())
        {
            rerollPopout?.SetActive(true);
            return;
        }
        ReduceGoldAndReroll(1);
    }

    /// <summary>The player confirmed the question: the reroll goes ahead.</summary>
    public void ConfirmReroll()
    {
        rerollPopout?.SetActive(false);
        ReduceGoldAndReroll(1);
    }

    public void RerollVeteran()
    {
        _isVeteranReroll = true;
        SymbolClicked();
    }

    /// <summary>
    /// The bookkeeping before the deck pays: a veteran reroll costs ten rerolls, a paid battle reroll
    /// counts and picks a new forced card, a recruit reroll feeds the veteran pity. Only a reroll the
    /// deck will perform counts; a pending veteran reroll is forgotten either way.
    /// </summary>
    public void ReduceGoldAndReroll(int rerollMultiplier)
    {
        var deck = GetActiveCardDeck();
        if (deck is null)
            return;
        int number = GetActiveCardDeckNumber();
        var main = MainManager.Require();
        if (deck.CanRerollAnyCard())
        {
            if (number == 3 && _isVeteranReroll)
                rerollMultiplier = 10;
            if (deck.WouldReroll() && main.HasEnoughGold(GameMath.ClampToInt((long)rerollMultiplier * _rerollCost)))
            {
                if (number == 1)
                {
                    main.battleRerolls = GameMath.SaturatingAdd(main.battleRerolls, 1);
                    main.RollRandomBattleCardNumber();
                }
                if (number == 3)
                {
                    if (_isVeteranReroll)
                        deck.SetVeteranReroll();
                    main.IncreaseVeteranRerollPity(rerollMultiplier);
                }
            }
            _isVeteranReroll = false;
        }
        deck.ReduceGoldAndReroll(rerollMultiplier);
    }

    /// <summary>The shown deck's price of one reroll, on the button in yellow.</summary>
    public void UpdateRerollCosts()
    {
        var deck = GetActiveCardDeckQuietly();
        if (deck is null)
            return;
        _rerollCost = deck.GetRerollCost();
        if (rerollCostText is not null)
            rerollCostText.Text = "<color=yellow>" + UIHelpers.NumberToDisplayString(_rerollCost) + "</color>";
    }

    public int GetRerollCost() => _rerollCost;

    public int GetBattleRerolls() => MainManager.Require().battleRerolls;

    public int GetAmbushCardNumber() => GetActiveCardDeck()?.GetAmbushCardNumber() ?? 0;

    public void RerollAfterArtifactEvent(int buttonNumber) => GetActiveCardDeck()?.RerollAfterArtifactEvent(buttonNumber);

    public void RerollAfterChampionSelectionEvent(int buttonNumber) => GetActiveCardDeck()?.RerollAfterChampionSelectionEvent(buttonNumber);

    public void ResetAllOtherPositions(int buttonNumber) => GetActiveCardDeck()?.ResetAllOtherPositions(buttonNumber);

    /// <summary>From the icon column the gamepad goes to the shown deck's third card.</summary>
    public override Selectable? FindSelectableOnLeft() => GetActiveCardDeckQuietly()?.Buttons[2] ?? base.FindSelectableOnLeft();

    /// <summary>The reroll tooltip: the caption, the price and what a reroll does.</summary>
    public string CreateTooltipText()
    {
        TooltipText = "<align=center><size=125%>" + BattlePreparationTexts.Reroll.LocalizedOrKey() + "</size>\n\n"
            + ButtonCreator.Format(BattlePreparationTexts.GoldCost.LocalizedOrKey(), _rerollCost) + "\n\n"
            + "</size></align><align=left>" + PadWording.Choose(BattlePreparationTexts.RerollDescription, SwitchTexts.RerollDescription).LocalizedOrKey();
        return TooltipText;
    }

    // While decks switch, none may be shown for a moment: rolls then price nothing rather than log an error.
    private CardDeck? GetActiveCardDeckQuietly() =>
        cardDeck1?.IsActiveDeck() == true ? cardDeck1
        : cardDeck2?.IsActiveDeck() == true ? cardDeck2
        : cardDeck3?.IsActiveDeck() == true ? cardDeck3
        : null;
}
