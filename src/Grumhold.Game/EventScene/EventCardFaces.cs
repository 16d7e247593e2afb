using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The pieces of the event cards: the pictures they show by biome, deck and lock state, an enemy
/// figure, a mythril pile, and a whole card with its faces. A card is as tall as its biome background
/// at two and a half canvas units per texel, so the frame's plaques sit where the labels are.
/// </summary>
public static class EventCardFaces
{
    private const float TexelScale = 2.5f;

    public static readonly Vector2 CardSize = new(EventCardArt.CardTexelsX * TexelScale, EventCardArt.CardTexelsY * TexelScale);

    public static readonly UiSpriteRef CardBack = new(EventCardArt.CardBack, EventCardArt.CardTexelsX, EventCardArt.CardTexelsY);

    public static readonly Color FaceText = new(0.97f, 0.94f, 0.86f);

    private static readonly Color PlateShade = new(0.1f, 0.08f, 0.12f, 0.72f);

    public static readonly UiSpriteRef Skull = new(EventCardArt.CardSkull, 36, 36);

    /// <summary>Backgrounds 0 to 5: Forest, Mountain Pass, Cave, Ruins, Glacier, Basic.</summary>
    public static UiSpriteRef Background(MainManager.Biome biome) => SpriteSheets.CardBackgrounds240.Entry(BiomeIndex(biome));

    /// <summary>The biome gems: Forest 1, Mountain Pass 0, Cave 2, Ruins 3, Glacier 4, Basic 5.</summary>
    public static UiSpriteRef Gem(MainManager.Biome biome) => SpriteSheets.CardGems.Entry(biome switch
    {
        MainManager.Biome.Forest => 1,
        MainManager.Biome.MountainPass => 0,
        _ => BiomeIndex(biome),
    });

    /// <summary>Entry 0 the open lock, 1 the closed one; battle cards have their own sheet.</summary>
    public static UiSpriteRef LockSprite(ButtonCreator.CardType type, bool closed) =>
        (type == ButtonCreator.CardType.Battle ? SpriteSheets.CardLocksBattle : SpriteSheets.CardLocks).Entry(closed ? 1 : 0);

    /// <summary>The border of a card of each deck, the special variant for a rare card.</summary>
    public static UiSpriteRef Border(ButtonCreator.CardType type, bool special) =>
        new(EventCardArt.Border(EnumNames<ButtonCreator.CardType>.Name(type).ToLowerInvariant(), special), EventCardArt.CardTexelsX, EventCardArt.CardTexelsY);

    /// <summary>
    /// An enemy figure: a clear target that takes the pointer, the champion's banner, the selection
    /// outline (the figure again, larger, in gold, faded in while the gamepad is on it), the part images,
    /// the flame over its head and the squad counter.
    /// </summary>
    public static UIEnemy Enemy(Transform parent)
    {
        var rect = UiElements.Rect("Enemy", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(EnemyTemplates.FigureSize, EnemyTemplates.FigureSize));
        rect.GameObject.SetActive(false);
        UiElements.Picture(rect, null, Color.Clear, blocksClicks: true);
        var banner = UiElements.Rect("ChampionBackground", rect.Transform, new Vector2(0.5f), new Vector2(0f, 6f), new Vector2(96f, 120f));
        var background = UiElements.Picture(banner, new UiSpriteRef(RunScreenArt.ChampionBackground, 96, 120), Color.White);
        var outline = DwarfFigure.Build(rect.Transform, UIEnemy.OutlineName, Vector2.Zero, EnemyTemplates.FigureSize + 12f, breathing: false);
        UiElements.Group(outline, 0f);
        DwarfFigure.Build(rect.Transform, UIEnemy.FigureName, Vector2.Zero, EnemyTemplates.FigureSize, breathing: false);

        var flame = UiElements.Rect("Flame", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 8f), new Vector2(44f), new Vector2(0.5f, 1f));
        UiElements.Picture(flame, null, Color.White);
        var animator = flame.GameObject.AddComponent<Animator>();
        foreach (var state in RunScreenArt.Flames)
            AnimatorImage.AddStripState(animator, state, RunScreenArt.Flame(state), EnemyTemplates.FlameFrameRate);
        flame.GameObject.AddComponent<AnimatorImage>();

        var counter = UiElements.Rect("Counter", rect.Transform, new Vector2(1f, 0f), new Vector2(-6f, 4f), new Vector2(70f, 34f), new Vector2(1f, 0f));
        UiElements.Label(counter, "", 28f, Color.White, bold: true).Alignment = HorizontalTextAlign.Right;

        var figure = rect.GameObject.AddComponent<UIEnemy>();
        figure.backgroundAnimationImage = background;
        figure.backgroundFlameAnimator = flame.GameObject;
        figure.Navigation = new Navigation { Mode = NavigationMode.None };
        rect.GameObject.SetActive(true);
        return figure;
    }

    /// <summary>A pile of mythril: its pieces and "x" with its amount.</summary>
    public static MythrilItem Mythril(Transform parent)
    {
        var rect = UiElements.Rect("Mythril", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
        UiElements.Picture(UiElements.Rect("Piece", rect.Transform, new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(72f)), null, Color.White);
        var label = UiElements.Label(UiElements.Rect("Amount", rect.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(90f, 30f)), "", 24f, FaceText, bold: true);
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
        creator.enemyTemplate = Enemy;
        creator.mythrilTemplate = Mythril;

        var faceObjects = UiElements.Fill("CardObjects", rect.Transform);
        faceObjects.GameObject.AddComponent<CanvasGroup>();
        var border = UiElements.Picture(UiElements.Fill("Border", faceObjects.Transform), Border(type, false), Color.White);
        var gemRect = UiElements.Rect("Gem", faceObjects.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(54f, 54f));
        var gem = UiElements.Picture(gemRect, null, Color.White, blocksClicks: true);
        gemRect.GameObject.AddComponent<IconGemEvent>();
        creator.cardNameText = UiElements.Label(UiElements.Rect("CardName", faceObjects.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(320f, 56f)), "", 24f, FaceText, bold: true);
        // The caption sits on the button the card's art draws along its foot, below the stats plate.
        creator.buttonText = UiElements.Label(UiElements.Rect("ButtonText", faceObjects.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(290f, 56f)), "", 30f, FaceText, bold: true);

        creator.characterPanel = UiElements.Rect("CharacterPanel", faceObjects.Transform, new Vector2(0.5f), new Vector2(0f, -10f), new Vector2(330f, 350f));
        UiElements.Grid(creator.characterPanel, new Vector2(EnemyTemplates.FigureSize, 170f), new Vector2(14f, 4f), 2, TextAnchor.MiddleCenter);
        creator.characterPanel.GameObject.AddComponent<EnemyPanelFit>();
        creator.mythrilPanel = UiElements.Rect("MythrilPanel", faceObjects.Transform, new Vector2(0.5f), new Vector2(0f, -20f), new Vector2(330f, 200f));
        UiElements.Row(creator.mythrilPanel, 6f);

        var buyRect = UiElements.Rect("ItemFace", faceObjects.Transform, new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(200f, 200f));
        var itemBorder = UiElements.Picture(UiElements.Fill("ItemBorder", buyRect.Transform), null, Color.White, blocksClicks: true);
        var itemImage = UiElements.Picture(UiElements.Rect("ItemImage", buyRect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(160f, 160f)), null, Color.White);
        var costPlate = UiElements.Rect("ItemCostPlate", buyRect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -52f), new Vector2(170f, 48f));
        UiElements.Picture(costPlate, UiSprites.PanelFrame, PlateShade.WithAlpha(1f));
        var itemCost = UiElements.Label(UiElements.Fill("ItemCost", costPlate.Transform), "", 28f, FaceText, bold: true);
        creator.uIBuy = buyRect.GameObject.AddComponent<UIBuy>();
        creator.uIBuy.borderImage = itemBorder;
        creator.uIBuy.spriteImage = itemImage;
        creator.uIBuy.itemCost = itemCost;

        var recruitRect = UiElements.Rect("RecruitFace", faceObjects.Transform, new Vector2(0.5f), new Vector2(0f, 90f), new Vector2(180f, 180f));
        DwarfFigure.Build(recruitRect.Transform, "Portrait", Vector2.Zero, 200f, breathing: false);
        // A clear target named for no part, so the pointer finds the face and the part check leaves it alone.
        UiElements.Picture(UiElements.Fill("HoverArea", recruitRect.Transform), null, Color.Clear, blocksClicks: true);
        var costRect = UiElements.Rect("RecruitCostBackground", recruitRect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(150f, 44f));
        UiElements.Picture(costRect, UiSprites.PanelFrame, Color.White);
        var recruitCost = UiElements.Label(UiElements.Fill("RecruitCost", costRect.Transform), "", 26f, FaceText, bold: true);
        creator.uIRecruit = recruitRect.GameObject.AddComponent<UIRecruit>();
        creator.uIRecruit.recruitCostText = recruitCost;
        var statsPlate = UiElements.Rect("StatsPlate", faceObjects.Transform, new Vector2(0.5f), new Vector2(0f, -132f), new Vector2(250f, 150f));
        UiElements.Picture(statsPlate, UiSprites.PanelFrame, new Color(1f, 1f, 1f, 0.85f));
        statsPlate.GameObject.AddComponent<StatsPlate>();
        var statsRect = UiElements.Rect("Stats", faceObjects.Transform, new Vector2(0.5f), new Vector2(0f, -132f), new Vector2(300f, 146f));
        creator.statsText = UiElements.Label(statsRect, "", 17f, FaceText);

        var endless = UiElements.Rect("TextEndless", faceObjects.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 60f));
        UiElements.Label(endless, "", 28f, FaceText);
        creator.textEndlessObject = endless.GameObject;

        var lockRect = UiElements.Rect("Lock", rect.Transform, new Vector2(1f, 1f), new Vector2(-38f, -38f), new Vector2(54f, 54f));
        var lockImage = UiElements.Picture(lockRect, LockSprite(type, false), Color.White, blocksClicks: true);
        lockRect.GameObject.AddComponent<IconLockEvent>();
        var skull = UiElements.Rect("LockSkull", rect.Transform, new Vector2(0f, 1f), new Vector2(38f, -38f), new Vector2(54f, 54f));
        UiElements.Picture(skull, Skull, Color.White, blocksClicks: true);
        skull.GameObject.AddComponent<AmbushIndicator>();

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
}
