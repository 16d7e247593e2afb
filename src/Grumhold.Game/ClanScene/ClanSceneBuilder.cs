using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// Build index 9: the clan screen over the title. A veil over the title, the screen's name, the six
/// banners on two pages of three between the page arrows, the back button, and the questions of the
/// banners: the new clan's set-up and the tutorial question, renaming and retiring, with the clan
/// tooltip over everything. Mouse, keys and pad reach every control; Escape or B closes the question
/// in front, then the screen.
/// </summary>
public static class ClanSceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.Clan;

    /// <summary>The banner art: a running clan's worn banner and a fresh slot's bare one.</summary>
    public static readonly UiSpriteRef RunningBanner = new("Sprites/UI/clan_banner_running", 138, 228);

    public static readonly UiSpriteRef FreshBanner = new("Sprites/UI/clan_banner_fresh", 138, 228);

    /// <summary>The lock on a switch the account has not unlocked yet.</summary>
    public static readonly UiSpriteRef LockArt = new("Sprites/UI/clan_lock", 42, 48);

    public static readonly Vector2 BannerSize = new(420f, 700f);

    /// <summary>The banners' distance apart on a page.</summary>
    public const float BannerSpacing = 500f;

    private static readonly Color Veil = new(0.03f, 0.03f, 0.06f, 0.93f);
    private static readonly Vector2 Centre = new(0.5f);

    public static void Build(Scene scene)
    {
        var screen = ScreenKit.Begin("ClanCanvas", CanvasSortingOrder, ScreenParts.Tooltips | ScreenParts.Navigation, hiddenWhileBuilt: true);
        var root = screen.Root;
        var clan = root.GameObject.AddComponent<ButtonsClan>();
        UiElements.Picture(UiElements.Fill("Veil", root), null, Veil, blocksClicks: true);
        UiElements.Label(UiElements.Rect("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(900f, 90f)), MainMenuTexts.Clans, 64f, Palette.Ink, bold: true);

        var tooltip = TooltipObjects.Frame(screen.Tooltips!.Transform, nameof(TooltipClanInfo)).GameObject.AddComponent<TooltipClanInfo>();
        RuneTooltip(screen.Tooltips!.Transform);

        var back = UiElements.TextButton("BackButton", root, Vector2.Zero, new Vector2(170f, 90f), new Vector2(260f, 96f), MainMenuTexts.Back, clan.BackButton);
        var questsButton = UiElements.TextButton("QuestsButton", root, Vector2.Zero, new Vector2(460f, 90f), new Vector2(300f, 96f), MainMenuTexts.Quests, () => clan.OpenQuests());
        var leaderboardButton = UiElements.TextButton("LeaderboardButton", root, Vector2.Zero, new Vector2(790f, 90f), new Vector2(320f, 96f), MainMenuTexts.Leaderboard, () => clan.OpenHighscores());
        var leaderboard = leaderboardButton.GameObject.AddComponent<Platforms.Ui.LeaderboardHandler>();

        var panelRect = UiElements.Rect(nameof(ClanBannerPanel), root, Centre, new Vector2(0f, 10f), new Vector2(3 * BannerSpacing, BannerSize.Y));
        var panel = panelRect.GameObject.AddComponent<ClanBannerPanel>();
        panel.backButton = back;
        var group1 = UiElements.Fill("BannerGroup1", panelRect.Transform);
        var group2 = UiElements.Fill("BannerGroup2", panelRect.Transform);
        panel.bannerGroup1 = group1.GameObject;
        panel.bannerGroup2 = group2.GameObject;
        var prev = PageButton<ButtonPrevClan>(root, "PrevClanButton", -1, MainMenuTexts.ClanPagePrevious, panel);
        var next = PageButton<ButtonNextClan>(root, "NextClanButton", 1, MainMenuTexts.ClanPageNext, panel);
        panel.prevButton = prev.GameObject;
        panel.nextButton = next.GameObject;

        var questions = ClanQuestions.Build(root, tooltip);
        clan.renamePopout = questions.Rename;
        clan.retirePopout = questions.Retire;
        clan.tutorialPopout = questions.Tutorial;
        clan.difficultyPopout = questions.Difficulty;
        clan.bannerPanel = panel;

        panel.bottomButtons = [questsButton, leaderboardButton];
        // The quest table is the screen's own: built on each visit, so recipes unlocked since join it.
        root.GameObject.AddComponent<QuestDatabase>();
        var quests = QuestPanelBuilder.Build(root, tooltip);
        clan.questPanel = quests;
        quests.questIcon = QuestMark(questsButton);
        quests.coveredPanel = panel.GameObject;
        var highscores = HighscorePanelBuilder.Build(root, tooltip);
        clan.highscorePanel = highscores;
        highscores.coveredPanel = panel.GameObject;
        clan.leaderboard = leaderboard;
        leaderboard._highScorePanel = highscores.GameObject;

        ButtonSelectClan? first = null;
        for (int slot = 1; slot <= ClanNames.Banners; slot++)
        {
            var select = Banner(slot <= 3 ? group1 : group2, slot, tooltip, questions);
            first ??= select;
        }
        group2.GameObject.SetActive(false);
        prev.GameObject.SetActive(false);
        screen.Open(firstSelected: first);
    }

    // The reward runes' tooltip, of the rune circle's kind; the reward runes find it in this scene. Kept
    // out of the findables, so a rune circle never takes it for its own.
    private static void RuneTooltip(Transform tooltips) =>
        TooltipObjects.Frame(tooltips, nameof(RuneCircleScene.TooltipInfoRunes)).GameObject.AddComponent<RuneCircleScene.TooltipInfoRunes>()._addAsFindable = false;

    // The quests button's "!" while a reward waits, "?" while a quest is open, over its top right
    // corner, clear of its caption.
    private static UI.Widgets.QuestIcon QuestMark(Button questsButton)
    {
        var button = questsButton.GameObject.GetComponent<RectTransform>()!;
        var corner = button.AnchoredPosition + button.SizeDelta * (Vector2.One - button.Pivot);
        var rect = UiElements.Rect("QuestIndicator", button.Transform.Parent, button.AnchorMin, corner + new Vector2(-20f, 24f), new Vector2(40f, 48f), new Vector2(0.5f));
        var mark = UiElements.Label(rect, "", 40f, Color.White, bold: true);
        rect.GameObject.SetActive(false);
        var icon = questsButton.GameObject.AddComponent<UI.Widgets.QuestIcon>();
        icon.indicatorText = mark;
        return icon;
    }

    /// <summary>One banner: its art, the clan's name and run, and its four buttons; returns its choose button.</summary>
    private static ButtonSelectClan Banner(RectTransform group, int slot, TooltipClanInfo tooltip, ClanQuestions questions)
    {
        int place = (slot - 1) % 3;
        var rect = UiElements.Rect("Banner" + slot, group.Transform, Centre, new Vector2((place - 1) * BannerSpacing, 0f), BannerSize);
        var image = UiElements.Picture(rect, FreshBanner, Color.White, blocksClicks: true);
        _ = image;
        var name = UiElements.NameLabel(UiElements.Rect("ClanName", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(360f, 60f)), "", 38f, Palette.Gold, bold: true);
        name.EnableAutoSizing = true;
        var infoRect = UiElements.Rect("ClanInfo", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(350f, 260f), new Vector2(0.5f, 1f));
        var info = UiElements.Label(infoRect, "", 28f, Palette.Ink);
        info.EnableWordWrapping = true;
        info.VerticalAlignment = VerticalTextAlign.Top;

        var buttons = UiElements.Rect("Buttons", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(320f, 280f), new Vector2(0.5f, 0f));
        var column = UiElements.Column(buttons, 10f, TextAnchor.LowerCenter);
        column.ChildForceExpandHeight = false;
        var (select, selectLabel) = BannerButton<ButtonSelectClan>(buttons, "SelectClanButton", null, tooltip, 80f);
        BannerButton<ButtonRunesClan>(buttons, "RunesClanButton", MainMenuTexts.Runes, tooltip, 62f);
        BannerButton<ButtonRenameClan>(buttons, "RenameClanButton", MainMenuTexts.Rename, tooltip, 62f);
        var (retire, _) = BannerButton<ButtonRetireClan>(buttons, "RetireClanButton", MainMenuTexts.Retire, tooltip, 62f);
        // Shown once the banner has read a running clan from its slot.
        retire.GameObject.SetActive(false);

        var banner = rect.GameObject.AddComponent<BannerSlot>();
        banner.slotID = slot;
        banner.oldClanSprite = RunningBanner;
        banner.newClanSprite = FreshBanner;
        banner.clanNameText = name;
        banner.infoText = info;
        banner.selectButtonText = selectLabel;
        banner.resetClanButton = retire.GameObject;
        banner.renamePopout = questions.Rename;
        banner.retirePopout = questions.Retire;
        banner.tutorialPopout = questions.Tutorial;
        banner.difficultyPopout = questions.Difficulty;
        return select;
    }

    private static (T Button, TextLabel Label) BannerButton<T>(RectTransform parent, string name, TextKey? text, TooltipClanInfo tooltip, float height)
        where T : ClanIconButton, new()
    {
        var rect = UiElements.Rect(name, parent.Transform, Centre, Vector2.Zero, new Vector2(320f, height));
        UiElements.Sized(rect, new Vector2(320f, height));
        var (button, label) = Plate<T>(rect, text, height * 0.45f);
        button.clanTooltip = tooltip;
        return (button, label);
    }

    private static T PageButton<T>(Transform root, string name, int side, TextKey symbol, ClanBannerPanel panel) where T : ClanIconButton, new()
    {
        var rect = UiElements.Rect(name, root, Centre, new Vector2(side * (1.5f * BannerSpacing + 40f), 10f), new Vector2(110f, 140f));
        var (button, _) = Plate<T>(rect, symbol, 56f);
        if (button is ButtonPrevClan prevClan)
            prevClan.panel = panel;
        if (button is ButtonNextClan nextClan)
            nextClan.panel = panel;
        return button;
    }

    /// <summary>A bronze plate with a label that carries a button of the screen.</summary>
    internal static (T Button, TextLabel Label) Plate<T>(RectTransform rect, TextKey? text, float fontSize) where T : Selectable, new()
    {
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        var caption = UiElements.Fill("Text", rect.Transform);
        caption.OffsetMin = new Vector2(16f, 6f);
        caption.OffsetMax = new Vector2(-16f, -6f);
        var label = text is { } key
            ? UiElements.Label(caption, key, fontSize, UiElements.ButtonTextColor, bold: true)
            : UiElements.Label(caption, "", fontSize, UiElements.ButtonTextColor, bold: true);
        var button = rect.GameObject.AddComponent<T>();
        button.TargetGraphic = plate;
        button.Colors = Tints;
        return (button, label);
    }

    /// <summary>Rest a little dimmed, light up under the pointer or the selection, as every button of the game does.</summary>
    internal static readonly ColorBlock Tints = new(new Color(0.78f, 0.78f, 0.78f), Color.White, new Color(0.6f, 0.6f, 0.6f), Color.White, Palette.Disabled);
}
