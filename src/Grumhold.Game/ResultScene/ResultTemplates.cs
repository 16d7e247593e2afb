/*
 * Makes the results screen's repeated objects and offers them to the template registry as
 * factories under fixed paths. ResultSceneBuilder calls RegisterMissing before it builds anything
 * else, so the paths are known by the time panels and slots are created. Each factory builds one
 * root, adds the script that drives it and hands that script its labels and images. No battle
 * values are set here: StatBar, for one, reads them in its own Start from the DwarfItem it is
 * given.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// The results screen's templates by path, in a plain layout: the dwarf panel with its figure, effect
/// icons, medal and four bars; the loot slot; the mythril icon; the unlock notice. A screen that brings
/// its own templates registers them first, and these stand back.
/// </summary>
public static class ResultTemplates
{
    public const string DwarfPanel = "ResultScene/DwarfPanel";
    public const string LootSlot = "ResultScene/LootSlot";
    public const string MythrilIcon = "ResultScene/MythrilIcon";
    public const string UnlockedInfo = "ResultScene/UnlockedInfo";

    /// <summary>The four bars of a panel, top to bottom.</summary>
    public static readonly IReadOnlyList<string> BarStats = ["damageDealt", "damageReceived", "healDone", "debuffsApplied"];

    public static readonly UiSpriteRef MedalGold = new(RunScreenArt.Medal("gold"), 36, 36);
    public static readonly UiSpriteRef MedalSilver = new(RunScreenArt.Medal("silver"), 36, 36);
    public static readonly UiSpriteRef MedalBronze = new(RunScreenArt.Medal("bronze"), 36, 36);

    /// <summary>Registers every template no one registered before.</summary>
    public static void RegisterMissing(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        foreach (var (path, factory) in (ReadOnlySpan<(string, Func<GameObject>)>)
            [(DwarfPanel, CreateDwarfPanel), (LootSlot, CreateLootSlot), (MythrilIcon, CreateMythrilIcon), (UnlockedInfo, CreateUnlockedInfo)])
        {
            // A path that is already taken keeps its factory, so the first registration wins and
            // calling this again for a later build of the scene changes nothing.
            if (!templates.Contains(path))
                templates.Register(path, factory);
        }
    }

    /// <summary>
    /// The shared panel brings the child objects, found here by name, and this method adds the
    /// scripts. Name, Level and LevelUpEffect may be absent, which leaves the item's field null;
    /// the other children are required. A child renamed in ResultsTemplates must be renamed here
    /// too.
    /// </summary>
    public static GameObject CreateDwarfPanel()
    {
        // The run screens' shared panel: frame, breathing figure, name, level, medal, effect icons, bars.
        var root = ResultsTemplates.DwarfPanel();
        var figure = UiFind.Require<RectTransform>(root.Transform, "Figure");
        // With no sprite and an alpha of 0 the picture shows nothing, yet it gives the figure an
        // area that takes the pointer. DwarfItem sits on this child and not on the panel's root,
        // so a lookup on the root alone does not find it.
        var hit = UiElements.Picture(figure, null, new Color(1f, 1f, 1f, 0f), blocksClicks: true);
        var item = figure.GameObject.AddComponent<DwarfItem>();
        item.TargetGraphic = hit;
        item.nameText = UiFind.Named(root.Transform, "Name")?.GetComponent<TextLabel>();
        item.levelText = UiFind.Named(root.Transform, "Level")?.GetComponent<TextLabel>();

        item.artifactImage1 = EffectIcon(root.Transform, 0);
        item.artifactImage2 = EffectIcon(root.Transform, 1);
        item.mvpMedalImage = UiFind.Require<Image>(root.Transform, "Medal");
        item.medalGoldSprite = MedalGold;
        item.medalSilverSprite = MedalSilver;
        item.medalBronzeSprite = MedalBronze;
        item.levelUpEffect = UiFind.Named(root.Transform, "LevelUpEffect");

        // Grooves and statistics are paired by index alone, so BarStats and
        // ResultsTemplates.StatBars must keep the same order. Swapping two entries in one list
        // would draw a dwarf's healing in the groove meant for another statistic.
        for (int i = 0; i < BarStats.Count; i++)
        {
            var groove = UiFind.Require<Image>(root.Transform, ResultsTemplates.StatBars[i].Name);
            var bar = groove.GameObject.AddComponent<StatBar>();
            bar.TargetGraphic = groove;
            // StatBar.Start reads the item's battleStats under the name in statToDisplay, so both
            // fields must be set before it runs. Without an item the bar would shrink to zero.
            bar.dwarfItem = item;
            bar.statToDisplay = BarStats[i];
            // The bar grows from its left end: its share is its width.
            var fill = UiFind.Require<RectTransform>(groove.Transform, "Fill");
            // StatBar looks for a child called "Bar" and scales its x; under the old name it would
            // find nothing and the fill would stay at full width. With the pivot at the left end,
            // 100 of a total of 400 scales a full bar to 0.25 and leaves the left quarter.
            fill.GameObject.Name = "Bar";
            fill.Pivot = new Vector2(0f, 0.5f);
        }
        return root;
    }

    /// <summary>
    /// Index 0 finds the child "EffectIcon0". The icon starts switched off, so a dwarf without that
    /// effect shows no blank square.
    /// </summary>
    private static Image EffectIcon(Transform root, int index)
    {
        var image = UiFind.Require<Image>(root, "EffectIcon" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        image.Color = Color.White;
        image.GameObject.SetActive(false);
        return image;
    }

    public static GameObject CreateLootSlot()
    {
        // The size equals the CellSize of the loot grid in ResultSceneBuilder. The 72-unit icon
        // centred in it leaves 12 units of frame on each side, so change the three numbers
        // together.
        var root = UiElements.Rect("LootSlot", null, new Vector2(0.5f), Vector2.Zero, new Vector2(96f, 96f));
        var frame = UiElements.Picture(root, null, Color.White, blocksClicks: true);
        var slot = root.GameObject.AddComponent<UILootItem>();
        slot.TargetGraphic = frame;
        var icon = UiElements.Rect("Icon", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(72f, 72f));
        slot.spriteImage = UiElements.Picture(icon, null, Color.White);
        return root.GameObject;
    }

    public static GameObject CreateMythrilIcon()
    {
        var root = UiElements.Rect("MythrilIcon", null, new Vector2(0.5f), Vector2.Zero, new Vector2(132f, 64f));
        UiElements.Sized(root, new Vector2(132f, 64f));
        var picture = UiElements.Rect("Icon", root.Transform, new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(60f, 60f));
        var icon = root.GameObject.AddComponent<LootMythrilIcon>();
        // The "normal" ore is only the starting picture; the script holds the image and the label,
        // so both can be changed once rarity and amount are known.
        icon.iconImage = UiElements.Picture(picture, MythrilSprite("normal"), Color.White);
        var amount = UiElements.Rect("Amount", root.Transform, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(72f, 40f));
        icon.amountText = UiElements.Label(amount, "", 30f, Palette.Cream, bold: true);
        return root.GameObject;
    }

    public static GameObject CreateUnlockedInfo()
    {
        var root = UiElements.Rect("UnlockedInfo", null, new Vector2(0.5f), Vector2.Zero, new Vector2(700f, 300f));
        UiElements.Picture(root, UiSprites.PanelFrame, Palette.PanelTint, blocksClicks: true);
        var script = root.GameObject.AddComponent<UnlockedInfoScript>();
        var text = UiElements.Fill("InfoText", root.Transform);
        text.OffsetMin = new Vector2(30f, 20f);
        text.OffsetMax = new Vector2(-30f, -20f);
        script.infoText = UiElements.Label(text, "", 30f, Color.White);
        // A notice is dismissed with a click on it.
        var dismiss = root.GameObject.AddComponent<Button>();
        // The button shares its object with the click-blocking panel picture, so a click anywhere
        // on the notice counts. Destroying the root takes the text, the script and the button with
        // it.
        dismiss.OnClick.AddListener(() => EngineObject.Destroy(root.GameObject));
        return root.GameObject;
    }

    /// <summary>The mythril ore of a rarity.</summary>
    public static UiSpriteRef MythrilSprite(string rarity) => new(RunScreenArt.Mythril(rarity), 36, 36);

    private static Image HiddenIcon(string name, Transform parent, Vector2 position)
    {
        var rect = UiElements.Rect(name, parent, new Vector2(0.5f, 1f), position, new Vector2(40f, 40f));
        var image = UiElements.Picture(rect, null, Color.White);
        rect.GameObject.SetActive(false);
        return image;
    }
}
