using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// The forge's modifier cards: the card panel (three cards on a frame; beside them a heading, the reroll
/// with its cost and the cancel) that takes the forge panel's place during an upgrade, and the list of obtainable modifiers
/// under the ingredients. Each card is the event map's item card at two canvas units a texel: its
/// biome's background, the item border, the gem and lock in the frame's corners, the modifier on the top
/// plaque, the upgraded item in the middle and its name on the foot plate.
/// </summary>
public static class ForgeCardsBuilder
{
    private const float TexelScale = 2f;

    public static readonly Vector2 CardSize = new(EventCardArt.CardTexelsX * TexelScale, EventCardArt.CardTexelsY * TexelScale);

    /// <summary>The three cards' places in the panel.</summary>
    public static readonly Vector2[] CardPositions = [new(-340f, -18f), new(0f, -18f), new(340f, -18f)];

    public static readonly UiSpriteRef RerollSymbol = new(EventCardArt.Icon("reroll"), EventCardArt.IconTexels, EventCardArt.IconTexels);

    private static readonly Color PanelShade = new(0.7f, 0.56f, 0.5f, 0.92f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>The card panel, built hidden.</summary>
    public static GameObject UpgradePanel(Transform root, TooltipBase buttonTip, GameObject itemTooltip, UiSpriteRef cancelSymbol)
    {
        var window = UiElements.Fill(ModifierCardPanel.PanelName, root);
        window.GameObject.SetActive(false);
        var frame = UiElements.Panel("CardsFrame", window.Transform, Top, new Vector2(0f, -125f), new Vector2(1060f, 515f), PanelShade);
        var panel = window.GameObject.AddComponent<ModifierCardPanel>();
        var cards = new ModifierCard[3];
        for (int i = 0; i < 3; i++)
            cards[i] = Card(frame.Transform, i + 1, CardPositions[i], buttonTip, itemTooltip);
        panel.cards = cards;

        // Beside the cards, clear of the close gem: what to do, the reroll with its cost, and the cancel.
        var side = UiElements.Panel("CardsSide", window.Transform, Top, new Vector2(700f, -180f), new Vector2(300f, 420f), PanelShade);
        var heading = UiElements.Label(UiElements.Rect("Heading", side.Transform, Top, new Vector2(0f, -20f), new Vector2(260f, 110f)),
            BattlePreparationTexts.ForgeCardsComing, 34f, Palette.Ink, bold: true);
        heading.EnableWordWrapping = true;
        var reroll = TavernScene.TavernSceneBuilder.Icon<ReforgeButton>(side.Transform, "ReforgeButton", Top, new Vector2(0f, -225f), BattlePreparationTexts.Reroll, RerollSymbol, buttonTip);
        reroll.modCard1 = cards[0];
        reroll.modCard2 = cards[1];
        reroll.modCard3 = cards[2];
        var cost = UiElements.RichLabel(UiElements.Rect("RerollCost", side.Transform, Top, new Vector2(0f, -232f), new Vector2(250f, 50f)), "", 34f, Palette.Gold);
        cost.Alignment = HorizontalTextAlign.Center;
        reroll._costText = cost;
        TavernScene.TavernSceneBuilder.Icon<IconCancelForge>(side.Transform, "IconCancelForge", Top, new Vector2(0f, -390f), BattlePreparationTexts.ForgeCancel, cancelSymbol, buttonTip);

        var layer = window.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        layer.FirstSelected = cards[0];
        return window.GameObject;
    }

    /// <summary>The list of obtainable modifiers under the ingredient slots, which an upgrade leaves empty.</summary>
    public static UpgradeInfoPanel InfoPanel(Transform stage)
    {
        var rect = UiElements.Rect("UpgradeInfoPanel", stage, Top, new Vector2(-400f, -405f), new Vector2(400f, 180f), Top);
        UiElements.Picture(rect, UiSprites.PanelFrame, new Color(1f, 1f, 1f, 0.85f));
        var text = UiElements.RichLabel(UiElements.Stretched("InfoText", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(18f, 12f), new Vector2(-18f, -12f)), "", 20f, Palette.Ink);
        text.Alignment = HorizontalTextAlign.Left;
        text.EnableAutoSizing = true;
        text.FontSizeMin = 12f;
        text.FontSizeMax = 20f;
        var panel = rect.GameObject.AddComponent<UpgradeInfoPanel>();
        panel.infoText = text;
        rect.GameObject.SetActive(false);
        return panel;
    }

    private static ModifierCard Card(Transform parent, int number, Vector2 position, TooltipBase buttonTip, GameObject itemTooltip)
    {
        var rect = UiElements.Rect("ModifierCard" + number, parent, Top, position, CardSize);
        var background = UiElements.Picture(rect, EventCardFaces.Background(MainManager.Biome.Basic), Color.White, blocksClicks: true);
        var face = UiElements.Fill("CardObjects", rect.Transform);
        var border = UiElements.Picture(UiElements.Fill("Border", face.Transform), EventCardFaces.Border(ButtonCreator.CardType.Item, false), Color.White);

        var modifier = FaceLine(UiElements.Rect("ModifierText", face.Transform, Top, new Vector2(0f, -72f), new Vector2(232f, 42f), new Vector2(0.5f)), 22f);

        var buyRect = UiElements.Rect("ItemFace", face.Transform, new Vector2(0.5f), new Vector2(0f, -10f), new Vector2(150f, 150f));
        var itemBorder = UiElements.Picture(UiElements.Fill("ItemBorder", buyRect.Transform), null, Color.White, blocksClicks: true);
        var itemImage = UiElements.Picture(UiElements.Rect("ItemImage", buyRect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 120f)), null, Color.White);
        var buy = buyRect.GameObject.AddComponent<UIBuy>();
        buy.borderImage = itemBorder;
        buy.spriteImage = itemImage;
        buy.tooltip = itemTooltip;

        var name = FaceLine(UiElements.Rect("ItemName", face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 47f), new Vector2(200f, 40f), new Vector2(0.5f)), 20f);

        var gemRect = UiElements.Rect("Gem", face.Transform, Top, new Vector2(0f, -20f), new Vector2(40f, 40f), new Vector2(0.5f));
        var gem = UiElements.Picture(gemRect, null, Color.White, blocksClicks: true);
        gemRect.GameObject.AddComponent<IconGemForge>().tooltip = buttonTip;
        var lockRect = UiElements.Rect("Lock", face.Transform, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(38f, 38f), new Vector2(0.5f));
        var lockImage = UiElements.Picture(lockRect, EventCardFaces.LockSprite(ButtonCreator.CardType.Item, false), Color.White, blocksClicks: true);
        lockRect.GameObject.AddComponent<IconLockForge>().tooltip = buttonTip;

        var card = rect.GameObject.AddComponent<ModifierCard>();
        card.TargetGraphic = background;
        card.cardObjects = face.GameObject;
        card.cardBorderImage = border;
        card.cardSpriteBack = EventCardFaces.CardBack;
        card.cardSpriteItem = EventCardFaces.Border(ButtonCreator.CardType.Item, false);
        card.cardSpriteItemSpecial = EventCardFaces.Border(ButtonCreator.CardType.Item, true);
        card.modifierText = modifier;
        card.itemNameText = name;
        card.lockImage = lockImage;
        card.gemImage = gem;
        return card;
    }

    // One line of the card's face, shrunk to fit its plaque.
    private static TextLabel FaceLine(RectTransform rect, float size)
    {
        var label = UiElements.RichLabel(rect, "", size, EventCardFaces.FaceText);
        label.Alignment = HorizontalTextAlign.Center;
        label.Bold = true;
        label.EnableWordWrapping = false;
        label.EnableAutoSizing = true;
        label.FontSizeMin = 12f;
        label.FontSizeMax = size;
        return label;
    }
}
