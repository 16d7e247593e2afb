using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The event map's controller: which deck is shown and how it comes in, the header texts, and the
/// map's own interface switched off while a hall lies over it and re-synced when the player is back.
/// </summary>
public sealed partial class UIManagerEventScene : SingleInstance<UIManagerEventScene>
{
    public TextLabel? inventoryText;
    public TextLabel? dwarfText;
    public TextLabel? battlesText;
    public TextLabel? artifactPicksLeftText;

    public GameObject[] iconsItemDeck = [];
    public GameObject[] iconsRecruitDeck = [];
    public GameObject? shopPopout;

    /// <summary>The item deck's shop icon; which shop it opens is checked each time the deck is shown.</summary>
    public ShopButton? shopButton;

    public CardDeck? cardDeckBattles;
    public CardDeck? cardDeckItems;
    public CardDeck? cardDeckRecruits;
    public RerollButton? rerollButton;

    /// <summary>The bookmark of the deck the map opens on.</summary>
    public IconBookmark? iconBookmark;

    /// <summary>The deck-switch icons, one per deck.</summary>
    public IconCardDeck[] deckIcons = [];

    /// <summary>The gamepad's layer of the map; it starts on the first card of the deck shown.</summary>
    public UINavigation.NavigationLayer? navigationLayer;

    public GameObject? tooltipItem;
    public GameObject? tooltipDwarf;
    public GameObject? tooltipEnemy;
    public GameObject? tooltipInfo;
    public GameObject? tooltipShopInfo;

    /// <summary>The forge's info tooltip that treasure piles show.</summary>
    public GameObject? tooltipInfoForge;

    /// <summary>The canvas group of the map's interface.</summary>
    public CanvasGroup? canvasGroup;

    private NavigationOption _currentNavigation = NavigationOption.Invalid;
    private CardAnimation _cardAnimation;
    private int _inventoryAmount;
    private bool _navigating;
    private bool _opening;
    private SceneSystem? _scenes;
    private int _buildIndex = -1;

    /// <summary>Raised after every refresh of the header; subscribers add and remove themselves.</summary>
    public static event Action? OnUpdateUi
    {
        add => EventMapSignals.Current.UpdateUi += value;
        remove => EventMapSignals.Current.UpdateUi -= value;
    }

    public NavigationOption CurrentNavigation => _currentNavigation;

    // Made before the cards: the artifact offers and picks start afresh before any item card asks for one.
    protected override void OnAwake()
    {
        ArtifactDatabase.Instance.ResetArtifactChoiceList();
        var main = MainManager.Require();
        main.ResetRemainingArtifactPicks();
        _inventoryAmount = main.playerItems.Count;
        SceneControlManager.OnSceneChanged += OnLayerChanged;
    }

    protected override void Start()
    {
        _scenes = EngineCore.Current?.Scenes;
        _buildIndex = GameObject.Scene?.BuildIndex ?? -1;
        if (_scenes is not null)
            _scenes.SceneUnloaded += OnSceneUnloaded;
        SceneControlManager.OnNavigationChanged += CheckCardDecks;
        var main = MainManager.Require();
        // The deck shown before a battle or the title is no deck of this map to slide from: the map opens
        // on its deck at once. A slide would first hide the very deck it then shows.
        _opening = true;
        try
        {
            SetCardDeck(main.GetBookmark());
        }
        finally
        {
            _opening = false;
        }
        main.ResetLastBattleStats();
    }

    protected override void Update()
    {
        FollowRecordedDeck();
        int count = MainManager.Require().playerItems.Count;
        if (count == _inventoryAmount)
            return;
        _inventoryAmount = count;
        UpdateUI(false);
    }

    // A deck asked for while another still slid or a card was busy (the hall bar, a hall closing) was
    // refused then; it is shown as soon as the map can, so the deck recorded and the deck shown agree.
    private void FollowRecordedDeck()
    {
        if (SceneControlManager.Instance is not { IsBattleStarted: false } control || control.GetCurrentScene() != SceneBuildList.EventScene)
            return;
        var recorded = control.GetCurrentNavigation();
        if (recorded != _currentNavigation && MainManager.IsCardDeck(recorded))
            CardDeckClicked(recorded);
    }

    protected override void OnDestroyed()
    {
        SceneControlManager.OnSceneChanged -= OnLayerChanged;
        SceneControlManager.OnNavigationChanged -= CheckCardDecks;
        if (_scenes is not null)
            _scenes.SceneUnloaded -= OnSceneUnloaded;
    }

    /// <summary>Refreshes the header texts and tells whoever listens.</summary>
    public void UpdateUI(bool checkSelectionEvents)
    {
        var main = MainManager.Require();
        int items = main.playerItems.Count;
        SetText(inventoryText, BattlePreparationTexts.ShopTier.LocalizedOrKey() + ": <color=#40c4ffff>" + Number(main.shopTier) + "</color>\n"
            + BattlePreparationTexts.Inventory.LocalizedOrKey()
            + (items > MainManager.maxInventorySpace - 1 ? ": <color=red>" : ": <color=#40c4ffff>") + Number(items) + "</color>/"
            + Number(MainManager.maxInventorySpace));
        int dwarfs = main.playerDwarfs.Count;
        SetText(dwarfText, dwarfs == 10
            ? BattlePreparationTexts.Dwarves.LocalizedOrKey() + ": " + Number(dwarfs) + "/10"
            : BattlePreparationTexts.Dwarves.LocalizedOrKey() + ": <color=#40c4ffff>" + Number(dwarfs) + "</color>/10");
        SetText(battlesText, BattlePreparationTexts.BattlesWon.LocalizedOrKey() + ": " + Number(Math.Max(main.level - 1, 0)));
        int picks = main.GetRemainingArtifactPicks();
        SetText(artifactPicksLeftText, picks > 0 ? BattlePreparationTexts.ArtifactPicksLeft.LocalizedOrKey() + ": <color=black>" + Number(picks + 1) + "</color>" : "");
        EventMapSignals.Current.RaiseUpdateUi();
    }

    /// <summary>Switches to a deck; false, with nothing changed, while a card is busy, for the deck shown, or while a deck fades.</summary>
    public bool CardDeckClicked(NavigationOption navigationOption)
    {
        if (rerollButton?.CanPickCard() != true || navigationOption == _currentNavigation)
            return false;
        if (cardDeckBattles?.IsReady() == false || cardDeckItems?.IsReady() == false || cardDeckRecruits?.IsReady() == false)
            return false;
        DisableAllTooltips();
        SetCardDeck(navigationOption);
        return true;
    }

    /// <summary>
    /// Shows a deck. The scene control records it first, so that the deck recorded and the deck shown
    /// always agree, whether the hall bar or a deck icon asked.
    /// </summary>
    public void SetCardDeck(NavigationOption navigationOption)
    {
        var control = SceneControlManager.Require();
        if (control.GetCurrentNavigation() != navigationOption)
        {
            _navigating = true;
            try
            {
                control.NavigateScene(navigationOption);
            }
            finally
            {
                _navigating = false;
            }
        }
        _cardAnimation = _opening ? CardAnimation.None : CheckCardAnimation(control.GetPreviousNavigation(), navigationOption);
        _currentNavigation = navigationOption;
        UpdateCardDecks();
        UpdateUI(false);
        iconBookmark?.CheckBookmark();
        var shown = rerollButton?.GetActiveCardDeck();
        if (navigationLayer is not null && shown is not null)
        {
            navigationLayer.FirstSelected = shown.Buttons[0];
            // With a gamepad the focus follows the switch onto the new deck.
            if (MainManager.CurrentControlScheme == EControlScheme.Gamepad && EventSystem.Current is { } events
                && events.CurrentSelectedGameObject?.GetComponent<EventButton>() is not null)
                events.SetSelectedGameObject(shown.Buttons[0].GameObject);
        }
    }

    /// <summary>The icon that switches to the deck, or none.</summary>
    public IconCardDeck? DeckIcon(NavigationOption option) => Array.Find(deckIcons, icon => icon.navigationOption == option);

    public CardAnimation CheckCardAnimation(NavigationOption fromNavigation, NavigationOption toNavigation)
    {
        bool animate = SaveDataManager.Require().playerSettings.cardFlipAnimation != "off";
        return fromNavigation != toNavigation && fromNavigation != NavigationOption.Invalid && toNavigation != NavigationOption.Invalid && animate
            ? CardAnimation.MoveUp
            : CardAnimation.None;
    }

    public void UpdateCardDecks()
    {
        cardDeckBattles?.DisableDeck(_cardAnimation);
        cardDeckItems?.DisableDeck(_cardAnimation);
        cardDeckRecruits?.DisableDeck(_cardAnimation);
        SetObjectsActive(iconsItemDeck, false);
        SetObjectsActive(iconsRecruitDeck, false);
        shopPopout?.SetActive(false);
        var current = SceneControlManager.Require().GetCurrentNavigation();
        switch (current)
        {
            case NavigationOption.RecruitCards:
                cardDeckRecruits?.EnableDeck(_cardAnimation);
                SetObjectsActive(iconsRecruitDeck, true);
                break;
            case NavigationOption.ItemCards:
                cardDeckItems?.EnableDeck(_cardAnimation);
                SetObjectsActive(iconsItemDeck, true);
                shopButton?.CheckShopButtonUnlocked();
                break;
            case NavigationOption.BattleCards:
                cardDeckBattles?.EnableDeck(_cardAnimation);
                break;
            default:
                Log.Error("Invalid Navigation Option: " + EnumNames<NavigationOption>.Name(current));
                return;
        }
        rerollButton?.UpdateRerollCosts();
    }

    /// <summary>The hall bar reports a change: a deck it names is shown.</summary>
    public void CheckCardDecks(NavigationOption navigationOption)
    {
        if (_navigating)
            return;
        var current = SceneControlManager.Require().GetCurrentNavigation();
        if (current is NavigationOption.BattleCards or NavigationOption.ItemCards or NavigationOption.RecruitCards)
            CardDeckClicked(current);
        OnLayerChanged();
    }

    public void DisableAllTooltips()
    {
        tooltipItem?.SetActive(false);
        tooltipDwarf?.SetActive(false);
        tooltipEnemy?.SetActive(false);
        tooltipInfo?.SetActive(false);
        tooltipShopInfo?.SetActive(false);
    }

    public static void SetObjectsActive(GameObject[] objects, bool active)
    {
        foreach (var obj in objects)
            obj?.SetActive(active);
    }

    // A hall over the map takes the input: the map's own interface is inert until the player is back.
    private void OnLayerChanged()
    {
        if (canvasGroup is not null && SceneControlManager.Instance is { } control)
            canvasGroup.Interactable = control.GetCurrentScene() == SceneBuildList.EventScene;
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.BuildIndex == _buildIndex)
        {
            if (_scenes is not null)
                _scenes.SceneUnloaded -= OnSceneUnloaded;
            return;
        }
        OnLayerChanged();
        var control = SceneControlManager.Require();
        if (control.GetCurrentScene() != SceneBuildList.EventScene)
            return;
        CardDeckClicked(control.GetCurrentNavigation());
        UpdateUI(false);
    }


    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
