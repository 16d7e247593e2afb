/*
 * Builds two object trees of the results interface in code and returns their roots without a
 * parent. RunScreenTemplates lists both builders by path, and its Instantiate puts the result
 * under a parent. Texts start empty, and child names such as "Medal" or "EffectIcon0" are what a
 * lookup by name depends on.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>The results screen's per-dwarf panel and the unlock notice.</summary>
public static class ResultsTemplates
{
    /// <summary>The bars of a results panel, by the battle statistic each shows.</summary>
    public static readonly IReadOnlyList<(string Name, Color Colour)> StatBars =
    [
        ("DamageDealtBar", new Color(0.9f, 0.3f, 0.2f)),
        ("DamageReceivedBar", new Color(0.6f, 0.6f, 0.65f)),
        ("HealingBar", new Color(0.35f, 0.85f, 0.35f)),
        ("DebuffsBar", new Color(0.65f, 0.4f, 0.9f)),
    ];

    /// <summary>
    /// Builds the panel in its blank state: empty name and level, clear effect icons, and a hidden
    /// medal and level-up glow, so a fresh panel shows no result until it is filled.
    /// </summary>
    public static GameObject DwarfPanel()
    {
        var root = UiElements.Rect("ResultsDwarfPanel", null, new Vector2(0.5f), Vector2.Zero, new Vector2(260f, 400f));
        UiElements.Picture(root, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        DwarfFigure.Build(root.Transform, "Figure", new Vector2(0f, 70f), 190f, breathing: true);
        UiElements.NameLabel(UiElements.Rect("Name", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(230f, 36f)), "", 26f, Palette.Cream, bold: true);
        UiElements.Label(UiElements.Rect("Level", root.Transform, new Vector2(0.5f), new Vector2(0f, -40f), new Vector2(200f, 34f)), "", 26f, Color.White, bold: true);
        var medal = UiElements.Rect("Medal", root.Transform, new Vector2(1f, 1f), new Vector2(-14f, -50f), new Vector2(48f), new Vector2(1f, 1f));
        // The gold sprite is only a starting picture; the medal is inactive from the next line on.
        UiElements.Picture(medal, new UiSpriteRef(RunScreenArt.Medal("gold"), 36, 36), Color.White);
        medal.GameObject.SetActive(false);
        // Bars follow the order of StatBars, 24 units apart: four entries give y offsets of -80,
        // -104, -128 and -152.
        for (int i = 0; i < StatBars.Count; i++)
            DwarfCardTemplate.Bar(root.Transform, StatBars[i].Name, new Vector2(0f, -80f - 24f * i), StatBars[i].Colour);
        var effects = UiElements.Rect("EffectIcons", root.Transform, new Vector2(0f, 1f), new Vector2(14f, -50f), new Vector2(96f, 44f), new Vector2(0f, 1f));
        // Two 44-unit icons and the 4-unit gap take 92 of the row's 96 units; a third icon would
        // need a wider row.
        UiElements.Row(effects, 4f, TextAnchor.MiddleLeft);
        for (int i = 0; i < 2; i++)
        {
            var icon = UiElements.Rect("EffectIcon" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), effects.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(44f));
            // With no sprite and a clear colour the icon is invisible, so showing one means
            // setting both.
            UiElements.Picture(icon, null, Color.Clear);
        }
        // Uses the figure's offset (0, 70) and is 10 units larger, so the tint reaches just past
        // it.
        var levelUp = UiElements.Rect("LevelUpEffect", root.Transform, new Vector2(0.5f), new Vector2(0f, 70f), new Vector2(200f));
        UiElements.Picture(levelUp, null, new Color(1f, 0.85f, 0.3f, 0.25f));
        levelUp.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>A notice of something newly open (a hall, a formation), closed with its button.</summary>
    public static GameObject UnlockNotice()
    {
        var root = UiElements.Rect("UnlockNotice", null, new Vector2(0.5f), Vector2.Zero, new Vector2(560f, 200f));
        UiElements.Picture(root, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        // The 80-unit bottom inset keeps the text above the button, whose top edge is at 20 + 56 =
        // 76.
        var text = UiElements.Stretched("Text", root.Transform, Vector2.Zero, Vector2.One, new Vector2(30f, 80f), new Vector2(-30f, -24f));
        UiElements.Label(text, "", 30f, Palette.Cream).EnableWordWrapping = true;
        var ok = UiElements.TextButton("CloseButton", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(200f, 56f), BattleResultsTexts.Ok, () => { });
        // The closure holds the root of this call, so each notice's button hides its own notice;
        // the object is deactivated, not destroyed.
        ok.OnClick.AddListener(() => root.GameObject.SetActive(false));
        ok.RectTransform.Pivot = new Vector2(0.5f, 0f);
        return root.GameObject;
    }
}
