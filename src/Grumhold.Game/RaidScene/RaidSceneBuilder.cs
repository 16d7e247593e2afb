using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.RaidScene;

// The template of a hall: a new hall copies this builder and its manager (UIManagerRaid). It begins
// with the screen kit (canvas and order, tooltip layer, hall bar and close gem, navigation layer with
// its first selection), takes its shared colours from the palette (a colour of its own stays a named
// constant here), its texts from the tables and its looks through sprite references.

/// <summary>
/// Build index 7: the raid hall over the event map. A dark veil, the title, the carousel of the ten
/// boss cards in raid order between its previous and next arrows, the warning line under it, the
/// victory sign for a run that has beaten them all, the reset icon, the back button, the hall bar
/// and the tooltips over everything.
/// </summary>
public static class RaidSceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.Raid;

    /// <summary>The card's size on the canvas: its background sheet's entry at two and a half canvas units a texel.</summary>
    public static readonly Vector2 CardSize = new(390f, 660f);

    private static readonly Color Veil = new(0.03f, 0.03f, 0.06f, 0.97f);
    private static readonly Color WarningColor = new(1f, 0.55f, 0.45f);

    public static void Build(Scene scene)
    {
        var manager = new GameObject(nameof(UIManagerRaid)).AddComponent<UIManagerRaid>();
        var screen = ScreenKit.Begin("RaidCanvas", CanvasSortingOrder, ScreenParts.Hall, hiddenWhileBuilt: true);
        var canvas = screen.Canvas;
        UiElements.Picture(UiElements.Fill("Veil", canvas.Transform), null, Veil, blocksClicks: true);
        UiElements.Label(UiElements.Rect("Title", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(900f, 90f)), RaidTexts.Raids, 64f, Palette.Ink, bold: true);

        var tooltips = screen.Tooltips!;
        var enemyTip = TooltipObjects.Enemy(tooltips.Transform);
        var itemTip = TooltipObjects.Item(tooltips.Transform);
        var passiveTip = TooltipObjects.Frame(tooltips.Transform, nameof(TooltipRaidInfo)).GameObject.AddComponent<TooltipRaidInfo>();

        var buttons = UiElements.Fill("CarouselButtons", canvas.Transform);
        var victory = UiElements.Rect("Victory", canvas.Transform, new Vector2(0.5f), new Vector2(0f, 20f), new Vector2(1200f, 200f));
        UiElements.Label(victory, RaidTexts.RaidVictory, 56f, Palette.Gold, bold: true);
        victory.GameObject.SetActive(false);

        var panelRect = UiElements.Rect(nameof(BossPanel), canvas.Transform, new Vector2(0.5f), new Vector2(0f, 10f), CardSize);
        panelRect.GameObject.SetActive(false);
        UiElements.Picture(panelRect, SpriteSheets.CardBackgrounds260.Entry(0), Color.White, blocksClicks: true);
        // The border lies under the cards' texts and pictures, which sit in its frame.
        var border = UiElements.Picture(UiElements.Fill("CardBorder", panelRect.Transform), new UiSpriteRef("cards/card_border_battle_special", 144, 240), Color.White);
        var cards = RaidCardArt.Raids.Select(raid => Card(panelRect.Transform, raid, enemyTip, itemTip, passiveTip)).ToList();
        var panel = panelRect.GameObject.AddComponent<BossPanel>();
        panel.bosses = cards;
        panel.cardBorderImage = border;
        panel.buttonObject = buttons.GameObject;
        panel.victoryObject = victory.GameObject;
        panel.UseTooltip(enemyTip);
        manager.bossPanel = panel;

        var buttonsRaid = canvas.GameObject.AddComponent<ButtonsRaid>();
        manager.buttons = buttonsRaid;
        UiElements.TextButton("PrevBoss", buttons.Transform, new Vector2(0.5f), new Vector2(-CardSize.X / 2f - 110f, 10f), new Vector2(120f, 120f), RaidTexts.RaidPrevious, panel.PrevBoss);
        UiElements.TextButton("NextBoss", buttons.Transform, new Vector2(0.5f), new Vector2(CardSize.X / 2f + 110f, 10f), new Vector2(120f, 120f), RaidTexts.RaidNext, panel.NextBoss);
        UiElements.TextButton("BackButton", canvas.Transform, new Vector2(0f, 0f), new Vector2(170f, 200f), new Vector2(260f, 96f), RaidTexts.RaidBack, buttonsRaid.BackButton);

        manager.warningSign = Warning(canvas.Transform);
        manager.resetIcon = Reset(canvas.Transform, panel, buttons.GameObject, victory.GameObject);

        panelRect.GameObject.SetActive(true);
        screen.Open(firstSelected: panel);
    }

    /// <summary>One boss card: name, picture (with an echo per further boss), reward line, passives and the artifact's icon.</summary>
    private static GameObject Card(Transform panel, RaidTitle raid, EventScene.TooltipEnemy enemyTip, TooltipItem itemTip, TooltipRaidInfo passiveTip)
    {
        var rect = UiElements.Fill("Boss" + raid, panel);
        rect.GameObject.SetActive(false);
        // The card takes the clicks over its whole face; its parts only show.
        UiElements.Picture(rect, null, Color.Clear, blocksClicks: true);
        var title = UiElements.Label(UiElements.Rect("Title", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -98f), new Vector2(320f, 56f)), "", 34f, Palette.Ink, bold: true);

        var picture = new UiSpriteRef(RaidCardArt.BossPicture(raid), RaidCardArt.PictureSize * 3, RaidCardArt.PictureSize * 3);
        var adds = new List<Image>();
        for (int i = RaidCardArt.BossCount(raid) - 1; i >= 1; i--)
        {
            var echo = UiElements.Rect("BossAdd" + i, rect.Transform, new Vector2(0.5f), new Vector2(-40f * i, 60f + 14f * i), new Vector2(260f));
            adds.Add(UiElements.Picture(echo, picture, Color.White));
        }
        var bossImage = UiElements.Picture(UiElements.Rect("BossImage", rect.Transform, new Vector2(0.5f), new Vector2(0f, 50f), new Vector2(300f)), picture, Color.White);

        var reward = UiElements.Label(UiElements.Rect("Reward", rect.Transform, new Vector2(0.5f), new Vector2(0f, -130f), new Vector2(360f, 90f)), "", 26f, Palette.Gold);

        var passives = UiElements.Rect("Passives", rect.Transform, new Vector2(0.5f, 0f), new Vector2(-40f, 90f), new Vector2(280f, 80f));
        UiElements.Row(passives, 8f);
        foreach (var (key, numbers) in RaidPassives.Of(raid))
        {
            var icon = UiElements.Rect("Passive_" + key, passives.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(60f));
            UiElements.Sized(icon, new Vector2(60f));
            UiElements.Picture(icon, UiPictures.FirstFrame(Common.UI.RunScreenArt.RaidIcon(key)), Color.White, blocksClicks: true);
            var passive = icon.GameObject.AddComponent<RaidPassive>();
            passive.passiveString = key;
            passive.scalingNumbers = [.. numbers];
            passive.tooltip = passiveTip;
        }

        var previewRect = UiElements.Rect("RewardPreview", rect.Transform, new Vector2(0.5f, 0f), new Vector2(140f, 90f), new Vector2(80f));
        var previewImage = UiElements.Picture(previewRect, null, Color.White, blocksClicks: true);
        previewRect.GameObject.AddComponent<RewardPreview>().tooltip = itemTip;

        var card = rect.GameObject.AddComponent<BossInfo>();
        card.raidTitle = raid;
        card.bossBiome = RaidCardArt.Biome(raid);
        card.titleText = title;
        card.rewardText = reward;
        card.passivePanel = passives.GameObject;
        card.bossImage = bossImage;
        card.bossImageAdds = adds;
        card.rewardPreviewImage = previewImage;
        card.tooltip = enemyTip;
        return rect.GameObject;
    }

    private static WarningSign Warning(Transform canvas)
    {
        var rect = UiElements.Rect(nameof(WarningSign), canvas, new Vector2(0.5f), new Vector2(0f, -CardSize.Y / 2f - 40f), new Vector2(1400f, 60f));
        rect.GameObject.SetActive(false);
        GameObject Line(string name, TextKey text, Color colour)
        {
            var line = UiElements.Fill(name, rect.Transform);
            UiElements.Label(line, text, 30f, colour);
            return line.GameObject;
        }
        var sign = rect.GameObject.AddComponent<WarningSign>();
        sign.warningText = Line("WarningText", RaidTexts.RaidWarning, WarningColor);
        sign.unavailableText = Line("UnavailableText", RaidTexts.RaidUnavailable, Palette.Ink);
        sign.victoryText = Line("VictoryText", RaidTexts.RaidVictory, Palette.Gold);
        rect.GameObject.SetActive(true);
        return sign;
    }

    private static IconResetRaid Reset(Transform canvas, BossPanel panel, GameObject buttons, GameObject victory)
    {
        var rect = UiElements.Rect(nameof(IconResetRaid), canvas, new Vector2(1f, 1f), new Vector2(-190f, -70f), new Vector2(96f));
        rect.GameObject.SetActive(false);
        UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        UiElements.Label(UiElements.Rect("Symbol", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(96f)), "\u21BA", 52f, UiElements.ButtonTextColor, bold: true);
        var reset = rect.GameObject.AddComponent<IconResetRaid>();
        reset.bossPanel = panel;
        reset.buttonObject = buttons;
        reset.victoryObject = victory;
        rect.GameObject.SetActive(true);
        return reset;
    }
}
