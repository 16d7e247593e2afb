using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>
/// Plain pieces of the event cards: the sprites they show by biome, deck and lock state, an enemy
/// figure, a mythril pile, and a whole card with its faces. The map's look is laid over these later;
/// the rules only need the pieces and their names.
/// </summary>
public static class EventCardFaces
{
    public static readonly Vector2 CardSize = new(360f, 520f);

    private const int CardTexelsX = 240;
    private const int CardTexelsY = 360;

    public static readonly UiSpriteRef CardBack = new("cards/card_back", CardTexelsX, CardTexelsY);

    private static readonly Color FaceText = new(0.95f, 0.92f, 0.85f);

    /// <summary>Backgrounds 0 to 5: Forest, Mountain Pass, Cave, Ruins, Glacier, Basic.</summary>
    public static UiSpriteRef Background(MainManager.Biome biome) =>
        Sheet("cards/card_backgrounds_240", BiomeIndex(biome), CardTexelsX, CardTexelsY);

    /// <summary>The biome gems: Forest 1, Mountain Pass 0, Cave 2, Ruins 3, Glacier 4, Basic 5.</summary>
    public static UiSpriteRef Gem(MainManager.Biome biome) => Sheet("cards/card_gems", biome switch
    {
        MainManager.Biome.Forest => 1,
        MainManager.Biome.MountainPass => 0,
        _ => BiomeIndex(biome),
    }, 32, 32);

    /// <summary>Entry 0 the open lock, 1 the closed one; battle cards have their own sheet.</summary>
    public static UiSpriteRef LockSprite(ButtonCreator.CardType type, bool closed) =>
        Sheet(type == ButtonCreator.CardType.Battle ? "cards/card_locks_battle" : "cards/card_locks", closed ? 1 : 0, 48, 48);

    /// <summary>The border of a card of each deck, the special variant for a rare card.</summary>
    public static UiSpriteRef Border(ButtonCreator.CardType type, bool special) =>
        new("cards/card_border_" + EnumNames<ButtonCreator.CardType>.Name(type).ToLowerInvariant() + (special ? "_special" : ""), CardTexelsX, CardTexelsY);

    /// <summary>An enemy figure: its part images, squad counter, flame and champion background.</summary>
    public static UIEnemy Enemy(Transform parent)
    {
        var rect = UiElements.Rect("Enemy", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 120f));
        var background = UiElements.Picture(UiElements.Fill("ChampionBackground", rect.Transform), null, Color.White);
        var flame = UiElements.Fill("Flame", rect.Transform).GameObject;
        foreach (string part in (string[])["Body", "Face", "Helmet", "Shoulders", "WeaponMainhand", "WeaponOffhand", "Shield"])
            UiElements.Picture(UiElements.Fill(part, rect.Transform), null, Color.White);
        UiElements.Label(UiElements.Rect("Counter", rect.Transform, new Vector2(1f, 0f), Vector2.Zero, new Vector2(60f, 30f)), "", 22f, FaceText);
        var figure = rect.GameObject.AddComponent<UIEnemy>();
        figure.backgroundAnimationImage = background;
        figure.backgroundFlameAnimator = flame;
        background.GameObject.SetActive(false);
        flame.SetActive(false);
        return figure;
    }

    /// <summary>A pile of mythril: its picture and "x" with its amount.</summary>
    public static MythrilItem Mythril(Transform parent)
    {
        var rect = UiElements.Rect("Mythril", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(80f, 80f));
        UiElements.Picture(rect, null, Color.White);
        var label = UiElements.Label(UiElements.Rect("Amount", rect.Transform, new Vector2(1f, 0f), Vector2.Zero, new Vector2(60f, 30f)), "", 22f, FaceText);
        var pile = rect.GameObject.AddComponent<MythrilItem>();
        pile.amountText = label;
        return pile;
    }

    /// <summary>
    /// One card with both sides and its faces, built under an inactive parent: its creation runs when
    /// the map switches it on, with its deck, number and references in place.
    /// </summary>
    public static (ButtonCreator Creator, EventButton Button) Card(Transform deck, ButtonCreator.CardType type, int number, Vector2 position)
    {
        var rect = UiElements.Rect("Card" + number.ToString(CultureInfo.InvariantCulture), deck, new Vector2(0.5f), position, CardSize);
        var cardImage = UiElements.Picture(rect, CardBack, Color.White, blocksClicks: true);
        var creator = rect.GameObject.AddComponent<ButtonCreator>();
        creator.cardType = type;
        creator.buttonNumber = number;

        var faceObjects = UiElements.Fill("CardObjects", rect.Transform);
        faceObjects.GameObject.AddComponent<CanvasGroup>();
        var border = UiElements.Picture(UiElements.Fill("Border", faceObjects.Transform), Border(type, false), Color.White);
        var gem = UiElements.Picture(UiElements.Rect("Gem", faceObjects.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(40f, 40f)), null, Color.White);
        creator.cardNameText = UiElements.Label(UiElements.Rect("CardName", faceObjects.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(320f, 50f)), "", 24f, FaceText);
        creator.buttonText = UiElements.Label(UiElements.Rect("ButtonText", faceObjects.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(320f, 50f)), "", 30f, FaceText, bold: true);
        creator.statsText = UiElements.Label(UiElements.Rect("Stats", faceObjects.Transform, new Vector2(0.5f), new Vector2(0f, -90f), new Vector2(300f, 200f)), "", 20f, FaceText);
        creator.characterPanel = UiElements.Rect("CharacterPanel", faceObjects.Transform, new Vector2(0.5f), new Vector2(0f, 20f), new Vector2(300f, 300f));
        creator.mythrilPanel = UiElements.Rect("MythrilPanel", faceObjects.Transform, new Vector2(0.5f), new Vector2(0f, 20f), new Vector2(300f, 200f));

        var buyRect = UiElements.Rect("ItemFace", faceObjects.Transform, new Vector2(0.5f), new Vector2(0f, 30f), new Vector2(200f, 200f));
        var itemBorder = UiElements.Picture(UiElements.Fill("ItemBorder", buyRect.Transform), null, Color.White);
        var itemImage = UiElements.Picture(UiElements.Rect("ItemImage", buyRect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(160f, 160f)), null, Color.White);
        var itemCost = UiElements.Label(UiElements.Rect("ItemCost", buyRect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -30f), new Vector2(200f, 40f)), "", 24f, FaceText);
        creator.uIBuy = buyRect.GameObject.AddComponent<UIBuy>();
        creator.uIBuy.borderImage = itemBorder;
        creator.uIBuy.spriteImage = itemImage;
        creator.uIBuy.itemCost = itemCost;

        var recruitRect = UiElements.Rect("RecruitFace", faceObjects.Transform, new Vector2(0.5f), new Vector2(0f, 90f), new Vector2(180f, 180f));
        foreach (string part in (string[])["Body", "Face", "Helmet", "Shoulders", "WeaponMainhand", "WeaponOffhand", "Shield"])
            UiElements.Picture(UiElements.Fill(part, recruitRect.Transform), null, Color.White);
        var costRect = UiElements.Rect("RecruitCostBackground", recruitRect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -20f), new Vector2(160f, 40f));
        UiElements.Picture(costRect, null, Color.White);
        var recruitCost = UiElements.Label(UiElements.Fill("RecruitCost", costRect.Transform), "", 24f, FaceText);
        creator.uIRecruit = recruitRect.GameObject.AddComponent<UIRecruit>();
        creator.uIRecruit.recruitCostText = recruitCost;

        var endless = UiElements.Rect("TextEndless", faceObjects.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 60f));
        UiElements.Label(endless, "", 28f, FaceText);
        creator.textEndlessObject = endless.GameObject;

        var lockRect = UiElements.Rect("Lock", rect.Transform, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(56f, 56f));
        var lockImage = UiElements.Picture(lockRect, LockSprite(type, false), Color.White, blocksClicks: true);
        lockRect.GameObject.AddComponent<CardLockIcon>();
        var skull = UiElements.Rect("LockSkull", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(56f, 56f));
        UiElements.Picture(skull, new UiSpriteRef("cards/card_skull", 48, 48), Color.White);

        var button = rect.GameObject.AddComponent<EventButton>();
        button.TargetGraphic = cardImage;
        button.cardObjects = faceObjects.GameObject;
        button.cardBorderImage = border;
        button.lockImage = lockImage;
        button.gemImage = gem;
        button.lockSkull = skull.GameObject;
        return (creator, button);
    }

    private static int BiomeIndex(MainManager.Biome biome) => biome switch
    {
        MainManager.Biome.Forest => 0,
        MainManager.Biome.MountainPass => 1,
        MainManager.Biome.Cave => 2,
        MainManager.Biome.Ruins => 3,
        MainManager.Biome.Glacier => 4,
        _ => 5,
    };

    private static UiSpriteRef Sheet(string sheet, int entry, int width, int height) =>
        new(sheet + "_" + entry.ToString(CultureInfo.InvariantCulture), width, height);
}
