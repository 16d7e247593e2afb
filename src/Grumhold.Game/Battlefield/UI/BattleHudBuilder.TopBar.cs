using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

public static partial class BattleHudBuilder
{
    private const float ClockWidth = 170f;
    private const float HeadCountWidth = 112f;
    private const float TeamBarWidth = 460f;
    private const float TeamBarGap = 8f;

    /// <summary>The whole top band's width: both bars, both head counts and the clock, with the margins.</summary>
    private const float TopBandWidth = 2f * (ClockWidth / 2f + 2f * TeamBarGap + HeadCountWidth + TeamBarWidth + Margin);

    /// <summary>A container at the top centre that the band's pieces hang from, shrunk to fit a narrow window.</summary>
    private static Transform TopBand(Transform parent, string name)
    {
        var band = UiElements.Rect(name, parent, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(TopBandWidth, 0f), new Vector2(0.5f, 1f));
        band.GameObject.AddComponent<HudFitWidth>().width = TopBandWidth;
        return band.Transform;
    }

    /// <summary>The battle's clock at the top centre, the speed it runs at under it.</summary>
    private static void Clock(Transform root, BattleManager battle)
    {
        var clock = Plate("BattleClock", root, new Vector2(0.5f, 1f), new Vector2(0f, -Margin), new Vector2(ClockWidth, TopBandHeight), new Vector2(0.5f, 1f));
        Icon(clock.Transform, "Icon", HudArt.Clock, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 34f, new Vector2(0f, 0.5f));
        var time = UiElements.Stretched("BattleTime", clock.Transform, Vector2.Zero, Vector2.One, new Vector2(50f, 4f), new Vector2(-12f, -4f));
        battle.battleTimeText = UiElements.Label(time, "", 32f, Ink, bold: true);

        var speed = Plate("BattleSpeed", root, new Vector2(0.5f, 1f), new Vector2(0f, -Margin - TopBandHeight + 2f), new Vector2(120f, 44f), new Vector2(0.5f, 1f), 0.9f);
        Icon(speed.Transform, "Icon", HudArt.SpeedUp, new Vector2(0f, 0.5f), new Vector2(12f, 0f), 28f, new Vector2(0f, 0.5f));
        var label = UiElements.Stretched("Speed", speed.Transform, Vector2.Zero, Vector2.One, new Vector2(42f, 2f), new Vector2(-10f, -2f));
        battle.speedText = UiElements.Label(label, "", 26f, TooltipTemplates.TitleColor, bold: true);
    }

    /// <summary>A side's head count beside the clock: a figure and the number still standing.</summary>
    private static TextLabel HeadCount(Transform root, string name, bool isPlayer)
    {
        float side = isPlayer ? -1f : 1f;
        var plate = Plate(name, root, new Vector2(0.5f, 1f), new Vector2(side * (ClockWidth / 2f + TeamBarGap), -Margin),
            new Vector2(HeadCountWidth, TopBandHeight), new Vector2(isPlayer ? 1f : 0f, 1f));
        var tint = isPlayer ? PlayerColor : EnemyColor;
        Icon(plate.Transform, "Icon", HudArt.Heads, new Vector2(0f, 0.5f), new Vector2(12f, 0f), 32f, new Vector2(0f, 0.5f)).Color = tint;
        var count = UiElements.Stretched("Count", plate.Transform, Vector2.Zero, Vector2.One, new Vector2(46f, 4f), new Vector2(-10f, -4f));
        return UiElements.Label(count, "", 30f, Ink, bold: true);
    }

    /// <summary>
    /// A side's health bar beyond its head count. The bar ("Bar") is scaled in width from its outer end,
    /// so each side's health drains towards the screen's edge.
    /// </summary>
    private static TeamHealthbar TeamBar(Transform parent, string name, TeamManager side, bool isPlayer)
    {
        var rect = Plate(name, parent, new Vector2(0.5f, 1f), TeamBarPlace(isPlayer), new Vector2(TeamBarWidth, TopBandHeight), new Vector2(isPlayer ? 1f : 0f, 1f));
        var groove = UiElements.Stretched("Groove", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(14f, 16f), new Vector2(-14f, -16f));
        UiElements.Picture(groove, null, Groove);
        float outer = isPlayer ? 0f : 1f;
        var bar = UiElements.Rect("Bar", rect.Transform, new Vector2(outer, 0.5f), new Vector2(isPlayer ? 14f : -14f, 0f), new Vector2(TeamBarWidth - 28f, TopBandHeight - 32f), new Vector2(outer, 0.5f));
        UiElements.Picture(bar, null, isPlayer ? PlayerColor : EnemyColor);
        var shine = UiElements.Stretched("Shine", bar.Transform, new Vector2(0f, 0.62f), Vector2.One);
        UiElements.Picture(shine, null, new Color(1f, 1f, 1f, 0.22f));
        var health = rect.GameObject.AddComponent<TeamHealthbar>();
        health.teamManager = side;
        return health;
    }

    private static Vector2 TeamBarPlace(bool isPlayer)
    {
        float side = isPlayer ? -1f : 1f;
        return new Vector2(side * (ClockWidth / 2f + TeamBarGap + HeadCountWidth + TeamBarGap), -Margin);
    }

    /// <summary>The endless battle's wave number, where the enemy's health bar stands in other battles.</summary>
    private static EndlessCounter WaveCounter(Transform root)
    {
        var rect = Plate("EndlessCounter", root, new Vector2(0.5f, 1f), TeamBarPlace(false), new Vector2(220f, TopBandHeight), new Vector2(0f, 1f));
        // The counter shows its number in the first label below it.
        var wave = UiElements.Stretched("Wave", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(62f, 4f), new Vector2(-14f, -4f));
        UiElements.Label(wave, "", 32f, Ink, bold: true).Alignment = HorizontalTextAlign.Left;
        Icon(rect.Transform, "Icon", HudArt.Skull, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 38f, new Vector2(0f, 0.5f)).Color = EnemyColor;
        return rect.GameObject.AddComponent<EndlessCounter>();
    }

    /// <summary>The camera's two-second message when its mode changes, under the clock.</summary>
    private static GameObject CameraMessage(Transform root)
    {
        var plate = Plate("CameraInfo", root, new Vector2(0.5f, 1f), new Vector2(0f, -Margin - TopBandHeight - 56f), new Vector2(520f, 46f), new Vector2(0.5f, 1f), 0.9f);
        plate.GetComponent<Image>()!.RaycastTarget = false;
        var text = UiElements.Stretched("Text", plate.Transform, Vector2.Zero, Vector2.One, new Vector2(14f, 4f), new Vector2(-14f, -4f));
        UiElements.Label(text, "", 24f, Ink, bold: true);
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }
}
