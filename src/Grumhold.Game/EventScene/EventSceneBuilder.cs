using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>
/// Build index 4: the event map, plain: its controller, the three decks of three cards, the reroll
/// button, the deck tabs, the header and the tooltip objects. The controller is made first, so the
/// artifact picks of the visit are reset before any item card asks whether it offers one.
/// </summary>
public static class EventSceneBuilder
{
    public const int CanvasSortingOrder = 4;

    public const float CardSpacing = 420f;

    private static readonly Color HeaderColor = new(0.95f, 0.93f, 0.88f);

    public static readonly TextKey BattleTab = new TextKey(ButtonCreator.TextTable, "battle");
    public static readonly TextKey ItemTab = new TextKey(ButtonCreator.TextTable, "buy");
    public static readonly TextKey RecruitTab = new TextKey(ButtonCreator.TextTable, "recruit");
    public static readonly TextKey RerollCaption = new TextKey(ButtonCreator.TextTable, RerollButton.CaptionKey);

    public static void Build(Scene scene)
    {
        var manager = new GameObject(nameof(UIManagerEventScene)).AddComponent<UIManagerEventScene>();

        var canvas = ScreenCanvas.Create("EventCanvas", CanvasSortingOrder);
        canvas.GameObject.SetActive(false);
        manager.canvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();

        manager.tooltipItem = Tooltip(canvas.Transform, "TooltipItem");
        manager.tooltipDwarf = Tooltip(canvas.Transform, "TooltipDwarf");
        manager.tooltipEnemy = Tooltip(canvas.Transform, "TooltipEnemy");
        manager.tooltipInfo = Tooltip(canvas.Transform, "TooltipInfo");
        manager.tooltipShopInfo = Tooltip(canvas.Transform, "TooltipShopInfo");
        manager.tooltipInfoForge = Tooltip(canvas.Transform, "TooltipInfoForge");

        var topLeft = new Vector2(0f, 1f);
        manager.inventoryText = UiElements.Label(UiElements.Rect("InventoryText", canvas.Transform, topLeft, new Vector2(40f, -40f), new Vector2(420f, 90f)), "", 28f, HeaderColor);
        manager.dwarfText = UiElements.Label(UiElements.Rect("DwarfText", canvas.Transform, topLeft, new Vector2(40f, -140f), new Vector2(420f, 45f)), "", 28f, HeaderColor);
        manager.battlesText = UiElements.Label(UiElements.Rect("BattlesText", canvas.Transform, topLeft, new Vector2(40f, -190f), new Vector2(420f, 45f)), "", 28f, HeaderColor);
        manager.artifactPicksLeftText = UiElements.Label(UiElements.Rect("ArtifactPicksLeftText", canvas.Transform, topLeft, new Vector2(40f, -240f), new Vector2(420f, 45f)), "", 28f, HeaderColor);

        var reroll = UiElements.Rect("RerollButton", canvas.Transform, new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(260f, 110f));
        UiElements.Picture(reroll, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        var rerollButton = reroll.GameObject.AddComponent<RerollButton>();
        UiElements.Label(UiElements.Rect("Caption", reroll.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(240f, 45f)), RerollCaption, 28f, UiElements.ButtonTextColor, bold: true);
        rerollButton.rerollCostText = UiElements.Label(UiElements.Rect("Cost", reroll.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(240f, 45f)), "", 28f, UiElements.ButtonTextColor);
        manager.rerollButton = rerollButton;

        manager.cardDeckBattles = Deck(canvas.Transform, "CardDeckBattles", ButtonCreator.CardType.Battle, manager, rerollButton);
        manager.cardDeckItems = Deck(canvas.Transform, "CardDeckItems", ButtonCreator.CardType.Item, manager, rerollButton);
        manager.cardDeckRecruits = Deck(canvas.Transform, "CardDeckRecruits", ButtonCreator.CardType.Recruit, manager, rerollButton);
        rerollButton.cardDeck1 = manager.cardDeckBattles;
        rerollButton.cardDeck2 = manager.cardDeckItems;
        rerollButton.cardDeck3 = manager.cardDeckRecruits;

        var top = new Vector2(0.5f, 1f);
        var tabSize = new Vector2(300f, 80f);
        UiElements.TextButton("BattleTab", canvas.Transform, top, new Vector2(-320f, -40f), tabSize, BattleTab, () => manager.CardDeckClicked(NavigationOption.BattleCards));
        UiElements.TextButton("ItemTab", canvas.Transform, top, new Vector2(0f, -40f), tabSize, ItemTab, () => manager.CardDeckClicked(NavigationOption.ItemCards));
        UiElements.TextButton("RecruitTab", canvas.Transform, top, new Vector2(320f, -40f), tabSize, RecruitTab, () => manager.CardDeckClicked(NavigationOption.RecruitCards));

        canvas.GameObject.SetActive(true);
    }

    private static CardDeck Deck(Transform canvas, string name, ButtonCreator.CardType type, UIManagerEventScene manager, RerollButton rerollButton)
    {
        var rect = UiElements.Rect(name, canvas, new Vector2(0.5f), new Vector2(0f, -40f), new Vector2(3f * CardSpacing, EventCardFaces.CardSize.Y));
        rect.GameObject.AddComponent<CanvasGroup>();
        var cards = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var (creator, _) = EventCardFaces.Card(rect.Transform, type, i + 1, new Vector2((i - 1) * CardSpacing, 0f));
            creator.uIManager = manager;
            creator.rerollButton = rerollButton;
            creator.tooltipItem = manager.tooltipItem;
            creator.tooltipDwarf = manager.tooltipDwarf;
            creator.tooltipEnemy = manager.tooltipEnemy;
            cards[i] = creator.GameObject;
        }
        var deck = rect.GameObject.AddComponent<CardDeck>();
        deck.card1 = cards[0];
        deck.card2 = cards[1];
        deck.card3 = cards[2];
        return deck;
    }

    private static GameObject Tooltip(Transform canvas, string name)
    {
        var rect = UiElements.Rect(name, canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 300f));
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
