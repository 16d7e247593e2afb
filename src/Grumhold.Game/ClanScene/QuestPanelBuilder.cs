/*
 * Assembles the quest screen once, in code, and hands back the QuestBannerPanel that opens and
 * closes it. Build creates an inactive veil, puts the panel on it, calls Banner for each quest
 * slot, and then adds the reroll counter, the close button and the navigation layer. Quest titles,
 * texts, rewards and counts are left blank here; the components fill them in while the game runs.
 * The order matters: children and labels are made first, then assigned to the component's public
 * fields, which the components read once they are active.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The clan screen's daily quests: a veil over the banners with the three quest banners, each with its
/// title, text, reward (the gem chest or a rune) or reroll, the reroll counter under them and the close
/// button. It is its own navigation layer, so the keys and the pad stay in it while it is open.
/// </summary>
public static class QuestPanelBuilder
{
    /// <summary>
    /// The banners are 440 wide and stand 480 apart, which leaves a gap of 40. Three of them span 2
    /// * 480 + 440 = 1400 of the panel's 1520, so a wider banner needs a wider spacing and panel
    /// too.
    /// </summary>
    public static readonly Vector2 QuestBannerSize = new(440f, 560f);
    public const float QuestBannerSpacing = 480f;

    private static readonly Color Veil = new(0f, 0f, 0f, 0.7f);
    private static readonly Color CompletedColor = new(0.45f, 0.9f, 0.45f);
    private static readonly Vector2 Centre = new(0.5f);

    public static QuestBannerPanel Build(Transform root, TooltipClanInfo tooltip)
    {
        var veil = UiElements.Fill(nameof(QuestBannerPanel), root);
        // Switched off before any component is added, because fields are assigned only after
        // AddComponent returns. RewardChest.Awake, for one, reads gemText and would find it null
        // if it ran at once.
        veil.GameObject.SetActive(false);
        // There is no sprite, only the dark tint; blocking clicks keeps the clan banners
        // underneath from being pressed through it.
        UiElements.Picture(veil, null, Veil, blocksClicks: true);
        var panel = UiElements.Panel("Panel", veil.Transform, Centre, new Vector2(0f, 10f), new Vector2(1520f, 900f)).RectTransform;
        UiElements.Label(UiElements.Rect("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -55f), new Vector2(1000f, 70f)), MainMenuTexts.Quests, 52f, Palette.Gold, bold: true);
        var intro = UiElements.Label(UiElements.Rect("Intro", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(1300f, 40f)), MainMenuTexts.QuestsInfo, 26f, Palette.Dimmed);
        _ = intro;

        var quests = veil.GameObject.AddComponent<QuestBannerPanel>();
        // Slots count from 1 and the array from 0, so slot 1 is banners[0]. The length follows
        // QuestManager.QuestSlots, but the layout in Banner is centred on slot 2 and so fits
        // three.
        var banners = new BannerQuest[QuestManager.QuestSlots.Count];
        for (int slot = 1; slot <= banners.Length; slot++)
            banners[slot - 1] = Banner(panel, slot, tooltip);
        quests.banners = banners;

        var counterRect = UiElements.Rect(nameof(QuestRerollCounter), panel.Transform, new Vector2(0.5f, 0f), new Vector2(-240f, 75f), new Vector2(800f, 90f));
        var counter = counterRect.GameObject.AddComponent<QuestRerollCounter>();
        // Empty at first: the counter remembers -1 rerolls, so its first Update sees a difference
        // and writes the text. The reset label is rewritten on every Update.
        var rerolls = UiElements.Label(UiElements.Rect("RerollText", counterRect.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(300f, 80f), new Vector2(0f, 0.5f)), "", 34f, Palette.Ink, bold: true);
        rerolls.Alignment = HorizontalTextAlign.Left;
        // The two labels hang from opposite ends of the 800 wide row, 300 and 420 wide, which
        // leaves 80 between them.
        var reset = UiElements.Label(UiElements.Rect("ResetText", counterRect.Transform, new Vector2(1f, 0.5f), new Vector2(0f, 0f), new Vector2(420f, 90f), new Vector2(1f, 0.5f)), "", 30f, Palette.Ink);
        reset.Alignment = HorizontalTextAlign.Left;
        counter.rerollText = rerolls;
        counter.resetText = reset;

        var close = UiElements.TextButton("CloseQuestsButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(470f, 75f), new Vector2(280f, 96f), MainMenuTexts.Back, quests.Close);
        quests.closeButton = close;
        // The layer sits on the veil itself, so it comes and goes with the screen. Selection
        // starts on the close button, which does not depend on a quest's state as the rewards and
        // rerolls do.
        var layer = veil.GameObject.AddComponent<NavigationLayer>();
        layer.FirstSelected = close;
        layer.BlockQuickNavigation = true;
        return quests;
    }

    /// <summary>One quest banner: its art, title and text, the two state marks, the two reward views and the reroll.</summary>
    private static BannerQuest Banner(RectTransform panel, int slot, TooltipClanInfo tooltip)
    {
        // Slot 2 is the middle: slots 1, 2 and 3 land at x = -480, 0 and 480.
        var rect = UiElements.Rect("QuestBanner" + slot, panel.Transform, Centre, new Vector2((slot - 2) * QuestBannerSpacing, 20f), QuestBannerSize);
        UiElements.Picture(rect, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        var title = UiElements.Label(UiElements.Rect("QuestTitle", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(380f, 56f)), "", 40f, Palette.Gold, bold: true);
        // The box hangs by its top edge, 95 below the banner's top, and is 230 high. It therefore
        // ends at 325 of 560, and the lower 235 stay free for marks, reward and reroll.
        var infoRect = UiElements.Rect("QuestInfo", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -95f), new Vector2(390f, 230f), new Vector2(0.5f, 1f));
        var info = UiElements.Label(infoRect, "", 28f, Palette.Ink);
        info.EnableWordWrapping = true;
        info.VerticalAlignment = VerticalTextAlign.Top;

        var completed = UiElements.Label(UiElements.Rect("CompletedText", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(380f, 60f)), MainMenuTexts.QuestCompleted, 40f, CompletedColor, bold: true);
        var take = UiElements.Label(UiElements.Rect("TakeText", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 222f), new Vector2(380f, 40f)), MainMenuTexts.QuestTakeReward, 30f, CompletedColor, bold: true);

        // Chest, rune and reroll button share the bottom middle of the banner, at heights 70, 80
        // and 80, so showing two at once would overlap them.
        var chestRect = UiElements.Rect(nameof(RewardChest), rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(144f, 144f));
        var chestImage = UiElements.Picture(chestRect, RewardChest.Frame(0), Color.White, blocksClicks: true);
        var gems = UiElements.Label(UiElements.Rect("GemText", chestRect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(300f, 44f)), "", 32f, Color.White, bold: true);
        var chest = chestRect.GameObject.AddComponent<RewardChest>();
        // One image is both the button's target graphic and the picture whose frames and alpha
        // RewardChest.Step changes.
        chest.TargetGraphic = chestImage;
        chest.Colors = ClanSceneBuilder.Tints;
        chest.spriteImage = chestImage;
        chest.gemText = gems;
        chest.clanTooltip = tooltip;

        var runeRect = UiElements.Rect(nameof(RewardRune), rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(120f, 120f));
        // Invisible until RewardRune.UpdateItem gives it a rune's sprite and turns it white. The
        // rune tooltip is not set here; RewardRune.Awake looks it up in its own scene.
        var runeImage = UiElements.Picture(runeRect, null, new Color(0f, 0f, 0f, 0f), blocksClicks: true);
        var rune = runeRect.GameObject.AddComponent<RewardRune>();
        rune.TargetGraphic = runeImage;
        rune.Colors = ClanSceneBuilder.Tints;
        rune.spriteImage = runeImage;
        rune.clanTooltip = tooltip;

        var rerollRect = UiElements.Rect("RerollQuestButton", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(240f, 84f));
        var (reroll, _) = ClanSceneBuilder.Plate<ButtonRerollQuestClan>(rerollRect, MainMenuTexts.RerollQuest, 36f);
        reroll.clanTooltip = tooltip;

        var banner = rect.GameObject.AddComponent<BannerQuest>();
        banner.slotID = slot;
        banner.questTitle = title;
        banner.questInfo = info;
        banner.completedText = completed.GameObject;
        banner.takeText = take.GameObject;
        banner.rewardChest = chest;
        banner.rewardRune = rune;
        banner.rerollButtonObject = reroll.GameObject;
        // Both states get the same frame, so the frame art alone does not tell a completed quest
        // from an open one.
        banner.questBannerActive = UiSprites.PanelFrame;
        banner.questBannerCompleted = UiSprites.PanelFrame;
        // Marks and rewards start hidden while the reroll button stays on. Hiding comes after the
        // fields are set, and the chest's OnEnable puts it back to closed each time it is shown.
        completed.GameObject.SetActive(false);
        take.GameObject.SetActive(false);
        rune.GameObject.SetActive(false);
        chest.GameObject.SetActive(false);
        return banner;
    }
}
