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

    public static readonly UiSpriteRef MedalGold = new("Sprites/UI/medal_gold", 32, 32);
    public static readonly UiSpriteRef MedalSilver = new("Sprites/UI/medal_silver", 32, 32);
    public static readonly UiSpriteRef MedalBronze = new("Sprites/UI/medal_bronze", 32, 32);

    private static readonly Color[] BarColors =
    [
        new(1f, 1f, 0f), new(1f, 0.5f, 0f), new(0f, 0.74f, 0f), new(0.85f, 0.2f, 0.2f),
    ];

    private static readonly Color PanelShade = new(1f, 1f, 1f, 0.9f);

    /// <summary>Registers every template no one registered before.</summary>
    public static void RegisterMissing(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        foreach (var (path, factory) in (ReadOnlySpan<(string, Func<GameObject>)>)
            [(DwarfPanel, CreateDwarfPanel), (LootSlot, CreateLootSlot), (MythrilIcon, CreateMythrilIcon), (UnlockedInfo, CreateUnlockedInfo)])
        {
            if (!templates.Contains(path))
                templates.Register(path, factory);
        }
    }

    public static GameObject CreateDwarfPanel()
    {
        var root = UiElements.Rect("DwarfPanel", null, new Vector2(0.5f), Vector2.Zero, new Vector2(170f, 330f));
        UiElements.Picture(root, UiSprites.PanelFrame, PanelShade);
        // The figure's pictures are the panel's own: the bars, icons and medal beside it keep their colours.
        var figure = UiElements.Rect("Figure", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(150f, 200f));
        var hit = UiElements.Picture(figure, null, new Color(1f, 1f, 1f, 0f), blocksClicks: true);
        var item = figure.GameObject.AddComponent<DwarfItem>();
        item.TargetGraphic = hit;
        foreach (string part in DwarfItem.PartNames)
            UiElements.Picture(UiElements.Fill("Image" + part, figure.Transform), null, Color.White);

        item.artifactImage1 = HiddenIcon("ArtifactIcon1", root.Transform, new Vector2(-45f, -190f));
        item.artifactImage2 = HiddenIcon("ArtifactIcon2", root.Transform, new Vector2(0f, -190f));
        item.mvpMedalImage = HiddenIcon("Medal", root.Transform, new Vector2(45f, -190f));
        item.medalGoldSprite = MedalGold;
        item.medalSilverSprite = MedalSilver;
        item.medalBronzeSprite = MedalBronze;
        var levelUp = UiElements.Rect("LevelUpEffect", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(150f, 30f));
        UiElements.Label(levelUp, "▲", 26f, new Color(0.98f, 0.83f, 0.42f), bold: true);
        item.levelUpEffect = levelUp.GameObject;

        for (int i = 0; i < BarStats.Count; i++)
        {
            var barRect = UiElements.Rect("StatBar" + i, root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 20f + 22f * (BarStats.Count - 1 - i)), new Vector2(150f, 16f));
            UiElements.Picture(barRect, null, new Color(0f, 0f, 0f, 0.5f), blocksClicks: true);
            var bar = barRect.GameObject.AddComponent<StatBar>();
            bar.dwarfItem = item;
            bar.statToDisplay = BarStats[i];
            var fill = UiElements.Rect("Bar", barRect.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(150f, 16f));
            UiElements.Picture(fill, null, BarColors[i]);
        }
        return root.GameObject;
    }

    public static GameObject CreateLootSlot()
    {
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
        var root = UiElements.Rect("MythrilIcon", null, new Vector2(0.5f), Vector2.Zero, new Vector2(72f, 72f));
        UiElements.Picture(root, ResultIcons.Item("Sprites/Items/mythril_lode"), Color.White);
        var icon = root.GameObject.AddComponent<LootMythrilIcon>();
        var amount = UiElements.Rect("Amount", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(72f, 24f));
        icon.amountText = UiElements.Label(amount, "", 22f, Color.White, bold: true);
        return root.GameObject;
    }

    public static GameObject CreateUnlockedInfo()
    {
        var root = UiElements.Rect("UnlockedInfo", null, new Vector2(0.5f), Vector2.Zero, new Vector2(700f, 300f));
        UiElements.Picture(root, UiSprites.PanelFrame, PanelShade, blocksClicks: true);
        var script = root.GameObject.AddComponent<UnlockedInfoScript>();
        var text = UiElements.Fill("InfoText", root.Transform);
        text.OffsetMin = new Vector2(30f, 20f);
        text.OffsetMax = new Vector2(-30f, -20f);
        script.infoText = UiElements.Label(text, "", 30f, Color.White);
        // A notice is dismissed with a click on it.
        var dismiss = root.GameObject.AddComponent<Button>();
        dismiss.OnClick.AddListener(() => EngineObject.Destroy(root.GameObject));
        return root.GameObject;
    }

    private static Image HiddenIcon(string name, Transform parent, Vector2 position)
    {
        var rect = UiElements.Rect(name, parent, new Vector2(0.5f, 1f), position, new Vector2(40f, 40f));
        var image = UiElements.Picture(rect, null, Color.White);
        rect.GameObject.SetActive(false);
        return image;
    }
}
