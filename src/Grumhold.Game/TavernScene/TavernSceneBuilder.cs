using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.TavernScene;

/// <summary>
/// Build index 12: the tavern over the event map. The tavern's backdrop, the clan's ten cards
/// ("CharacterPanel") beside the reserve's ten ("TavernPanel"), a row of buttons under them (beer,
/// strong beer, retire, brawl, brawl settings) with the beer counter, the details sheet, the retirement
/// question, the brawl settings window, the hall bar and close gem, and the dwarf hand over all.
/// </summary>
public static class TavernSceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.HallOverMap;

    /// <summary>Both panels' cards at this scale stand side by side above the button row.</summary>
    public const float CardScale = 0.52f;

    public static readonly UiSpriteRef Backdrop = new("Sprites/UI/Tavern/tavern_backdrop", 320, 180);
    public static readonly UiSpriteRef BeerMug = new("Sprites/UI/Tavern/beer_mug", 48, 48);
    public static readonly UiSpriteRef BeerMugs = new("Sprites/UI/Tavern/beer_mugs", 48, 48);
    public static readonly UiSpriteRef RetireSymbol = new("Sprites/UI/Tavern/retire", 48, 48);
    public static readonly UiSpriteRef BrawlSymbol = new("Sprites/UI/Tavern/brawl", 48, 48);
    public static readonly UiSpriteRef SettingsSymbol = new("Sprites/UI/Tavern/brawl_settings", 48, 48);

    private static readonly Color BackdropShade = new(0.55f, 0.5f, 0.48f, 1f);
    private static readonly Color PanelShade = new(0.72f, 0.64f, 0.6f, 0.92f);
    private static readonly Color Heading = new(1f, 0.85f, 0.55f);

    private static readonly Vector2 ButtonSize = new(250f, 84f);
    private static readonly Vector2 SymbolSize = new(54f);

    /// <summary>The cards of one panel: five across, two down.</summary>
    private static readonly Vector2 CardArea = new(5f * 300f + 4f * 20f, 2f * 420f + 20f);

    public static void Build(Scene scene)
    {
        var screen = ScreenKit.Begin("TavernCanvas", CanvasSortingOrder, ScreenParts.Hall, hiddenWhileBuilt: true);
        var root = screen.Root;
        var tooltips = screen.Tooltips!;
        // Opaque: the map behind the hall never shows, and the backdrop takes every click the hall's parts do not.
        UiElements.Picture(UiElements.Fill("Backdrop", root), null, new Color(0.06f, 0.04f, 0.04f, 1f), blocksClicks: true);
        UiElements.Picture(UiElements.Fill("TavernBackdrop", root), Backdrop, BackdropShade);
        var stage = Stage16To9(root);

        var top = new Vector2(0.5f, 1f);
        UiElements.Label(UiElements.Rect("Title", stage, top, new Vector2(0f, -30f), new Vector2(900f, 80f)), TavernTexts.Title, 56f, Palette.Ink, bold: true);

        var iconTip = IconTooltip(tooltips.Transform);
        var clan = Panel<UIInventoryDwarf>(stage, UiNames.CharacterPanel, "ClanFrame", TavernTexts.Clan, -455f);
        var tavern = Panel<UIInventoryTavernDwarf>(stage, TavernNames.TavernPanel, "TavernFrame", TavernTexts.Reserve, 455f);

        // The button row, centred under the panels, with the beer counter at its left end.
        var bottom = new Vector2(0.5f, 0f);
        float y = 180f;
        var counter = BeerCounter(stage, new Vector2(-675f, y));
        var beer1 = Icon<ButtonExpBeerTavern>(stage, "ButtonExpBeer1", bottom, new Vector2(-405f, y), TavernTexts.BeerOne, BeerMug, iconTip);
        beer1.beerExp = 1;
        beer1._uiSymbol = beer1.GetComponent<UISymbol>();
        var beer10 = Icon<ButtonExpBeerTavern>(stage, "ButtonExpBeer10", bottom, new Vector2(-135f, y), TavernTexts.BeerTen, BeerMugs, iconTip);
        beer10.beerExp = 10;
        beer10._uiSymbol = beer10.GetComponent<UISymbol>();
        var retire = Icon<ButtonRetireTavern>(stage, "ButtonRetireTavern", bottom, new Vector2(135f, y), TavernTexts.Retire, RetireSymbol, iconTip);
        retire._uiSymbol = retire.GetComponent<UISymbol>();
        var brawl = Icon<ButtonBrawlTavern>(stage, "ButtonBrawlTavern", bottom, new Vector2(405f, y), TavernTexts.Brawl, BrawlSymbol, iconTip);
        var settingsButton = Icon<ButtonBrawlSettingsTavern>(stage, "ButtonBrawlSettingsTavern", bottom, new Vector2(675f, y), TavernTexts.BrawlSettings, SettingsSymbol, iconTip);
        root.GameObject.AddComponent<ButtonsTavern>();

        var details = DetailsSheetBuilder.Build(root, clan, iconTip, tooltips.Transform);
        counter.infoTooltip = details.tooltipInfo;
        var popout = ConfirmWindow(root);
        var settings = BrawlSettingsWindow.Build(root);
        settingsButton.brawlSettingsPanel = settings.GameObject;

        var hand = DwarfHand(root);
        var navigation = screen.Open(firstSelected: null);
        hand.Transform.SetAsLastSibling();
        tooltips.Transform.SetAsLastSibling();

        var manager = new GameObject(nameof(TavernManager)).AddComponent<TavernManager>();
        manager.sellButton = retire;
        manager.buttonRow = [beer1, beer10, retire, brawl, settingsButton];
        manager.beerButton1 = beer1;
        manager.beerButton10 = beer10;
        manager.confirmPopout = popout;
        manager._navigationLayer = navigation;
        manager.Bind(clan, tavern, hand.GetComponentInChildren<UIDwarf>(true)!);
        if (navigation is not null)
            navigation.FirstSelected = clan.uIDwarfs.FirstOrDefault();
    }

    // A panel of ten cards under its heading, in a frame scaled with them.
    private static T Panel<T>(Transform stage, string name, string frameName, TextKey heading, float x) where T : UIInventoryDwarf, new()
    {
        var top = new Vector2(0.5f, 1f);
        var area = CardArea * CardScale;
        UiElements.Label(UiElements.Rect(name + "Heading", stage, top, new Vector2(x, -112f), new Vector2(600f, 56f)), heading, 40f, Heading, bold: true);
        UiElements.Panel(frameName, stage, top, new Vector2(x, -168f), area + new Vector2(36f), PanelShade);
        // Scaled about its top edge, so the cards hang from the heading as the frame does.
        var cards = UiElements.Rect(name, stage, top, new Vector2(x, -186f), CardArea);
        cards.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        UiElements.Grid(cards, DwarfCardTemplate.Size, new Vector2(20f), 5);
        var panel = cards.GameObject.AddComponent<T>();
        panel.slotPanel = cards.Transform;
        return panel;
    }

    private static BeerExpDisplay BeerCounter(Transform stage, Vector2 at)
    {
        var rect = UiElements.Rect("BeerExpDisplay", stage, new Vector2(0.5f, 0f), at, new Vector2(230f, 84f), new Vector2(0.5f, 0f));
        UiElements.Picture(rect, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        UiElements.Picture(UiElements.Rect("Mug", rect.Transform, new Vector2(0f, 0.5f), new Vector2(44f, 0f), SymbolSize, new Vector2(0.5f)), BeerMug, Color.White);
        var text = UiElements.Label(UiElements.Rect("BeerCounter", rect.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(140f, 70f), new Vector2(0f, 0.5f)), "x0", 34f, Palette.Gold, bold: true);
        text.Alignment = HorizontalTextAlign.Left;
        text.EnableWordWrapping = false;
        text.EnableAutoSizing = true;
        text.FontSizeMin = 18f;
        text.FontSizeMax = 34f;
        return rect.GameObject.AddComponent<BeerExpDisplay>();
    }

    /// <summary>
    /// The hall's parts are laid out on a 16:9 stage: a taller window centres it, so the panels and the
    /// button row stay one block; a wider one stretches it sideways as it stretches the canvas.
    /// </summary>
    private static Transform Stage16To9(Transform root)
    {
        float half = ScreenCanvas.ReferenceResolution.Y / 2f;
        return UiElements.Stretched("Layout", root, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -half), new Vector2(0f, half)).Transform;
    }

    private static TooltipBase IconTooltip(Transform layer)
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = "TavernTooltip";
        frame.Transform.SetParent(layer, false);
        var rect = frame.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        // Held by its foot above the button row, so a long text grows upwards.
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, 290f);
        return frame.AddComponent<TooltipBase>();
    }

    // The dwarf hand: a bare figure card that follows the pointer and lets every hit through.
    private static GameObject DwarfHand(Transform root)
    {
        var hand = UiElements.Rect(UiNames.SelectedDwarf, root, new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        var group = UiElements.Group(hand);
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var card = UiElements.Rect("Card", hand.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        DwarfFigure.Build(card.Transform, "Portrait", Vector2.Zero, 200f, breathing: true);
        card.GameObject.AddComponent<UIDwarf>();
        hand.GameObject.AddComponent<ItemFollowMouse>();
        return hand.GameObject;
    }

    private static ConfirmPopout ConfirmWindow(Transform root)
    {
        var window = UiElements.Panel("ConfirmPopout", root, new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 360f));
        var popout = window.GameObject.AddComponent<ConfirmPopout>();
        popout.confirmText = UiElements.RichLabel(UiElements.Rect("Question", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(820f, 180f)), "", 34f, Palette.Ink);
        var yes = UiElements.TextButton("ConfirmButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(-180f, 40f), new Vector2(260f, 80f), TavernTexts.Yes, () => Answer(popout, popout.Confirm));
        UiElements.TextButton("DeclineButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(180f, 40f), new Vector2(260f, 80f), TavernTexts.No, () => Answer(popout, popout.Decline));
        // With a pad the question holds the focus, and B declines.
        var layer = window.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        layer.FirstSelected = yes;
        window.GameObject.AddComponent<CloseableNavigationLayer>().OnClose.AddListener(popout.Decline);
        window.GameObject.SetActive(false);
        return popout;
    }

    private static void Answer(ConfirmPopout popout, Action answer)
    {
        answer();
        popout.GameObject.SetActive(false);
    }

    // A plate with the button's symbol on the left and its caption beside it; the plate takes the pointer.
    internal static T Icon<T>(Transform parent, string name, Vector2 anchor, Vector2 position, TextKey caption, UiSpriteRef? symbol,
        TooltipBase tooltip) where T : IconButton, new()
    {
        var pivot = new Vector2(0.5f, 0f);
        var rim = UiElements.Picture(UiElements.Rect(name + "Outline", parent, anchor, position - new Vector2(0f, 6f), ButtonSize + new Vector2(12f), pivot), null, Color.Clear);
        var rect = UiElements.Rect(name, parent, anchor, position, ButtonSize, pivot);
        rect.GameObject.SetActive(false);
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        UiElements.Picture(UiElements.Rect("Symbol", rect.Transform, new Vector2(0f, 0.5f), new Vector2(44f, 0f), SymbolSize, new Vector2(0.5f)), symbol, Color.White);
        var text = UiElements.Rect("Text", rect.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(ButtonSize.X - 92f, ButtonSize.Y), new Vector2(0f, 0.5f));
        var label = UiElements.Label(text, caption, 30f, UiElements.ButtonTextColor, bold: true);
        label.Alignment = HorizontalTextAlign.Left;
        label.EnableWordWrapping = false;
        label.EnableAutoSizing = true;
        label.FontSizeMin = 16f;
        label.FontSizeMax = 30f;
        var glow = rect.GameObject.AddComponent<SymbolOutlineGlow>();
        glow.symbol = rect.GameObject.AddComponent<UISymbol>();
        glow.rim = rim;
        var button = rect.GameObject.AddComponent<T>();
        button.TargetGraphic = plate;
        button.tooltip = tooltip;
        button.hoverActivationTime = 0.6f;
        rect.GameObject.SetActive(true);
        return button;
    }
}
