/*
 * Puts the shared screen templates on one canvas, filled with fixture data. Open registers the
 * scenes, templates and sprite sheets that Build relies on, then loads a scene whose callback runs
 * Build. Build goes section by section, with UiElements laying out the rows and RunScreenTemplates
 * supplying the pieces. The dwarves and enemies made on the way are kept with their game objects
 * and handed to the tooltip gallery at the end. The item card face alone is filled later, through
 * GalleryStage.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.Developer.Gallery;

/// <summary>
/// A developer screen that shows every shared template of the run's screens filled with fixed data,
/// for review and for the window tests: the rarity frames, the item card face, the dwarf cards, the
/// enemy figures with their flames, the HUD's portrait and meter rows, the results panel and notice,
/// the tooltip frame and the arrow, and the shared item, dwarf and enemy tooltips on hover. It needs no run.
/// </summary>
public static class GalleryScene
{
    public const string SceneName = "Gallery";

    /// <summary>Outside the build list's indices, so it can never be opened by the game itself.</summary>
    public const int BuildIndex = 90;

    private static readonly Color Backdrop = new(0.11f, 0.1f, 0.14f);

    /// <summary>
    /// LoadScene must come last, because the callback registered just before it runs Build, which
    /// instantiates the templates and reads the sprite sheets registered above. A null core throws
    /// before anything is registered.
    /// </summary>
    public static void Open(EngineCore core)
    {
        ArgumentNullException.ThrowIfNull(core);
        SceneBuildList.Register(core.Scenes);
        QuitPopout.RegisterTemplate(core.Templates);
        RunScreenTemplates.Register(core.Templates);
        SpriteSheets.RegisterAll(PresentationSystem.For(core).Sprites);
        BootstrapSceneBuilder.CreatePersistentManagers();
        core.Scenes.Register(SceneName, BuildIndex, _ => Build());
        core.Scenes.LoadScene(SceneName);
    }

    public static void Build()
    {
        var canvas = ScreenKit.Begin("GalleryCanvas", CanvasOrder.Gallery).Canvas;
        UiElements.Picture(UiElements.Fill("Backdrop", canvas.Transform), null, Backdrop);
        var top = canvas.Transform;

        Title(top, "Rarity", new Vector2(-880f, 500f));
        // Hangs from the top edge of the canvas. A width of 1000 centred on x -380 puts the left
        // edge at -380 - 500 = -880, in line with the title, and MiddleLeft starts the slots
        // there.
        var slots = UiElements.Rect("Slots", top, new Vector2(0.5f, 1f), new Vector2(-380f, -110f), new Vector2(1000f, 120f));
        UiElements.Row(slots, 16f, TextAnchor.MiddleLeft);
        var rarityItems = GalleryFixtures.RarityRow();
        // Runs one step past the item count because slot 0 is the empty slot: i = 0 passes null, i
        // = 1 shows rarityItems[0], and so on. RarityFrames therefore needs at least one entry
        // more than RarityRow returns items, or the name lookup fails.
        for (int i = 0; i <= rarityItems.Count; i++)
        {
            var slot = RunScreenTemplates.Instantiate(RunScreenTemplates.ItemSlot, slots.Transform);
            slot.Name = "Slot_" + SpriteSheets.RarityFrames[i];
            ItemTemplates.Show(slot, i == 0 ? null : rarityItems[i - 1]);
        }
        // Relies on the names given in the loop: the frame called epic must be among those used,
        // or the lookup finds nothing and the next line throws.
        var locked = UiFind.Named(slots.Transform, "Slot_epic")!;
        UiFind.Named(locked.Transform, "LockMarker")!.SetActive(true);

        var face = UiElements.Rect("ItemCardFace", top, new Vector2(0.5f, 1f), new Vector2(180f, -120f), new Vector2(130f, 170f));
        UiElements.Picture(face, SpriteSheets.CardBackgrounds240.Entry(0), Color.White);
        // The border and the icon share one centre, so the border reaches (104 - 84) / 2 = 10
        // units past the icon on each side.
        var border = UiElements.Picture(UiElements.Rect("Border", face.Transform, new Vector2(0.5f), new Vector2(0f, 24f), new Vector2(104f)), null, Color.White);
        var icon = UiElements.Picture(UiElements.Rect("Icon", face.Transform, new Vector2(0.5f), new Vector2(0f, 24f), new Vector2(84f)), null, Color.White);
        var cost = UiElements.Label(UiElements.Rect("Cost", face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(120f, 32f)), "", 26f, Color.White, bold: true);
        // The images and the label are wired by hand, and all three must be set before
        // GalleryStage runs the fill action, which calls UpdateItem on this component.
        var buy = face.GameObject.AddComponent<UIBuy>();
        buy.borderImage = border;
        buy.spriteImage = icon;
        buy.itemCost = cost;
        // The face clears itself when it wakes, after the whole scene is built; it is filled once awake.
        canvas.GameObject.AddComponent<GalleryStage>().fill = () => buy.UpdateItem(GalleryFixtures.Item("Dagger (off-hand)", "legendary"));

        Title(top, "Dwarf cards", new Vector2(-880f, 290f));
        var cards = UiElements.Rect("Cards", top, new Vector2(0.5f), new Vector2(-620f, 20f), new Vector2(640f, 440f));
        UiElements.Row(cards, 20f);
        // The name carries bold tags, so it shows whether a template prints markup in a name as
        // text or obeys it.
        var thrain = GalleryFixtures.Dwarf(1, "Thrain <b>Ironfoot</b>", DwarfColor.red, 2, 3, 12,
            GalleryFixtures.Item("Sword (2H)", "epic"), GalleryFixtures.Item("Helmet", "rare"), GalleryFixtures.Item("Shoulders", "good"));
        var dis = GalleryFixtures.Dwarf(2, "Dis", DwarfColor.blonde, 1, 2, 5,
            GalleryFixtures.Item("Dagger (main-hand)", "mythic"), GalleryFixtures.Item("Shield", "legendary"));
        var dwarfCards = new List<(GameObject, Dwarf)>();
        foreach (var dwarf in new[] { thrain, dis })
        {
            var card = RunScreenTemplates.Instantiate(RunScreenTemplates.DwarfCard, cards.Transform);
            UiElements.Sized(card.GetComponent<RectTransform>()!, DwarfCardTemplate.Size);
            DwarfCardTemplate.Show(card, dwarf);
            dwarfCards.Add((card, dwarf));
        }

        Title(top, "Enemies", new Vector2(-60f, 290f));
        var enemies = UiElements.Rect("Enemies", top, new Vector2(0.5f), new Vector2(300f, 150f), new Vector2(760f, 200f));
        UiElements.Row(enemies, 30f);
        (Dwarf Orc, int Squad, string? Flame, bool Champion)[] rows =
        [
            (GalleryFixtures.Orc(101, 1, 0, "Axe"), 3, "indicator_flame_elite", false),
            (GalleryFixtures.Orc(102, 2, 1, "Sword"), 2, "indicator_flame_rare", false),
            (GalleryFixtures.Orc(103, 2, 3, "Hammer"), 1, "indicator_flame_champion", true),
        ];
        // Each figure is kept with its orc for the tooltip gallery. The mythril pile added to the
        // same row has no dwarf and stays out of this list.
        var enemyFigures = new List<(GameObject, Dwarf)>();
        foreach (var (orc, squad, flame, champion) in rows)
        {
            var figure = RunScreenTemplates.Instantiate(RunScreenTemplates.EnemyFigure, enemies.Transform);
            enemyFigures.Add((figure, orc));
            UiElements.Sized(figure.GetComponent<RectTransform>()!, new Vector2(EnemyTemplates.FigureSize, EnemyTemplates.FigureSize + 40f));
            EnemyTemplates.ShowEnemy(figure, orc, squad, flame, champion);
        }
        var pile = RunScreenTemplates.Instantiate(RunScreenTemplates.MythrilPile, enemies.Transform);
        UiElements.Sized(pile.GetComponent<RectTransform>()!, new Vector2(120f, 90f));
        EnemyTemplates.ShowMythril(pile, "epic", 4);

        var loot = UiElements.Rect("Loot", top, new Vector2(0.5f), new Vector2(300f, -10f), new Vector2(760f, 100f));
        UiElements.Row(loot, 12f);
        foreach (var item in rarityItems)
            ItemTemplates.Show(RunScreenTemplates.Instantiate(RunScreenTemplates.LootSlot, loot.Transform), item);

        Title(top, "Battle", new Vector2(-880f, -220f));
        var portrait = RunScreenTemplates.Instantiate(RunScreenTemplates.BattlePortrait, top);
        Place(portrait, new Vector2(-830f, -330f));
        DwarfFigure.Show(UiFind.Named(portrait.Transform, "Portrait")!.Transform, thrain);
        UiFind.Require<TextLabel>(portrait.Transform, "Level").Text = "12";
        BattleTemplates.AddStatusIcon(portrait, 3);
        BattleTemplates.AddStatusIcon(portrait, 5);
        var meters = UiElements.Rect("Meters", top, new Vector2(0.5f), new Vector2(-480f, -330f), new Vector2(360f, 150f));
        UiElements.Column(meters, 6f);
        (string Name, string Figure, float Share, Profession Profession)[] meterRows =
            [("Thrain", "1.2K", 1f, Profession.Warrior), ("Dis", "860", 0.7f, Profession.Thief), ("Nori", "410", 0.35f, Profession.Priest)];
        // Figure text and share are separate literals, so they must be kept in step by hand. Each
        // share is roughly the figure over the highest one: 860 / 1200 is about 0.72, given as
        // 0.7, and 410 / 1200 about 0.34, given as 0.35.
        foreach (var (name, figureText, share, profession) in meterRows)
        {
            var row = RunScreenTemplates.Instantiate(RunScreenTemplates.DamageMeterRow, meters.Transform);
            UiElements.Sized(row.GetComponent<RectTransform>()!, new Vector2(360f, 40f));
            BattleTemplates.ShowMeterRow(row, name, figureText, share, DwarfDatabase.ProfessionColors[profession], RunScreenArt.Skill(profession));
        }

        var results = RunScreenTemplates.Instantiate(RunScreenTemplates.ResultsDwarfPanel, top);
        Place(results, new Vector2(-110f, -290f));
        DwarfFigure.Show(UiFind.Named(results.Transform, "Figure")!.Transform, dis);
        UiFind.Require<TextLabel>(results.Transform, "Name").Text = dis.name;
        UiFind.Named(results.Transform, "Medal")!.SetActive(true);

        var notice = RunScreenTemplates.Instantiate(RunScreenTemplates.UnlockNotice, top);
        Place(notice, new Vector2(360f, -210f));
        UiFind.Require<TextLabel>(notice.Transform, "Text").Text = "The forge is open.";

        var tooltip = RunScreenTemplates.Instantiate(RunScreenTemplates.TooltipFrame, top);
        Place(tooltip, new Vector2(420f, 520f));
        // The name is escaped before the colour tags are put around it, so its own bold tags come
        // out as text while the colour still applies. The body nests one colour in another, which
        // shows whether the outer colour returns after the word Shift.
        TooltipTemplates.Show(tooltip, "<color=#ffa500ff>" + PlainText.Escape(thrain.name) + "</color>",
            "Deals <color=#40c4ffff>120</color> damage.\n<size=80%><align=left><color=#fadd8cff>Hold <color=#faa68cff>Shift</color> for details</color></size>");

        var arrow = RunScreenTemplates.Instantiate(RunScreenTemplates.IndicatorArrow, top);
        Place(arrow, new Vector2(820f, -420f));

        Inventory.TooltipGallery.Build(top, dwarfCards, enemyFigures);
    }

    /// <summary>
    /// Moves only the anchored position and leaves the anchors as the template set them, so the
    /// position counts from the template's own anchor. The object must have a RectTransform.
    /// </summary>
    private static void Place(GameObject made, Vector2 position) => made.GetComponent<RectTransform>()!.AnchoredPosition = position;

    private static void Title(Transform parent, string text, Vector2 position)
    {
        // The pivot at (0, 0.5) and the left alignment make the position the left middle of the
        // text, so titles with the same x start at the same edge whatever their length.
        var rect = UiElements.Rect("Palette.Gold", parent, new Vector2(0.5f), position, new Vector2(400f, 50f), new Vector2(0f, 0.5f));
        UiElements.Label(rect, text, 36f, Palette.Gold, bold: true).Alignment = HorizontalTextAlign.Left;
    }
}
