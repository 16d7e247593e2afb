using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The bars and markers every unit template carries: a health bar and a low-health marker over the
/// unit, a mana bar and a full-mana marker, and the set-up that picks which of them show.
/// </summary>
public static class UnitBars
{
    public const string ItemDrop = "Combat/Prefabs/ItemDrop";
    public const string MythrilDrop = "Combat/Prefabs/MythrilDrop";

    /// <summary>Adds them to a unit's root, above a unit of the given height.</summary>
    public static DwarfSettings Attach(GameObject root, DwarfCombat combat, DwarfStats stats, float height)
    {
        ArgumentNullException.ThrowIfNull(root);
        var settings = root.AddComponent<DwarfSettings>();

        height += 0.06f;
        var health = Child(root.Transform, "HealthBar", new Vector3(-BarLength / 2f, height, 0f));
        Back(health.Transform);
        Bar(health.Transform, new Color(0.86f, 0.2f, 0.18f));
        health.AddComponent<HealthBar>().dwarfCombat = combat;
        settings.HealthBar = health;

        var lowHealth = Child(root.Transform, "IndicatorHealth", new Vector3(0f, height + 0.06f, 0f));
        Marker(lowHealth, HudArt.IndicatorHealth);
        lowHealth.AddComponent<IndicatorHealth>().dwarfCombat = combat;
        settings.IndicatorHealth = lowHealth;

        var mana = Child(root.Transform, "ManaBar", new Vector3(-BarLength / 2f, height - 0.1f, 0f));
        Back(mana.Transform);
        Bar(mana.Transform, Palette.Mana);
        mana.AddComponent<ManaBar>().characterStats = stats;
        settings.ManaBar = mana;

        var fullMana = Child(root.Transform, "IndicatorMana", new Vector3(0.16f, height + 0.06f, 0f));
        Marker(fullMana, HudArt.IndicatorMana);
        fullMana.AddComponent<IndicatorMana>().characterStats = stats;
        settings.IndicatorMana = fullMana;
        return settings;
    }

    /// <summary>Length of a unit's bar in world units (its art: 16 art pixels).</summary>
    public const float BarLength = 0.36f;

    // The art's bar is two art pixels thick; over a unit it is drawn a little thinner.
    private const float BarThickness = 0.75f;

    // "Bar" is what is scaled, in height: it lies on its side (turned a quarter clockwise), its upright
    // sprite child reaching from the bar's left end, so a shorter bar keeps its left end in place.
    private static void Bar(Transform parent, Color color)
    {
        var bar = Child(parent, "Bar", Vector3.Zero);
        bar.Transform.LocalScale = new Vector3(BarThickness, 1f, 1f);
        bar.Transform.LocalRotation = -90f;
        var sprite = Child(bar.Transform, "BarSprite", new Vector3(0f, BarLength / 2f, 0f));
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(HudArt.UnitBarFill);
        renderer.Color = color;
        renderer.SortingLayerName = GameSortingLayers.Foreground;
        renderer.SortingOrder = 2;
    }

    private static void Back(Transform parent)
    {
        var back = Child(parent, "Back", new Vector3(BarLength / 2f, 0f, 0f));
        back.Transform.LocalScale = new Vector3(1f, BarThickness, 1f);
        var renderer = back.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(HudArt.UnitBarBack);
        renderer.SortingLayerName = GameSortingLayers.Foreground;
        renderer.SortingOrder = 1;
    }

    private static void Marker(GameObject marker, string sprite)
    {
        var renderer = marker.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(sprite);
        renderer.SortingLayerName = GameSortingLayers.Foreground;
        renderer.SortingOrder = 3;
    }

    /// <summary>Registers the two loot drops the fallen leave, unless a run brought its own.</summary>
    public static void RegisterDrops(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        if (!templates.Contains(ItemDrop))
            templates.Register(ItemDrop, () =>
            {
                var go = Drop("ItemDrop");
                Look(go.Transform, "Sprites/Projectiles/ItemDrop");
                return go.AddComponent<ItemDropBehaviour>().GameObject;
            });
        if (!templates.Contains(MythrilDrop))
            templates.Register(MythrilDrop, () =>
            {
                var go = Drop("MythrilDrop");
                var drop = go.AddComponent<MythrilDropBehaviour>();
                drop.spriteRenderer = Look(go.Transform, Common.UI.RunScreenArt.Mythril("normal"));
                drop.mythrilNormal = Resources.Load<Sprite>(Common.UI.RunScreenArt.Mythril("normal"));
                drop.mythrilGood = Resources.Load<Sprite>(Common.UI.RunScreenArt.Mythril("good"));
                drop.mythrilRare = Resources.Load<Sprite>(Common.UI.RunScreenArt.Mythril("rare"));
                drop.mythrilEpic = Resources.Load<Sprite>(Common.UI.RunScreenArt.Mythril("epic"));
                drop.mythrilLegendary = Resources.Load<Sprite>(Common.UI.RunScreenArt.Mythril("legendary"));
                drop.mythrilMythic = Resources.Load<Sprite>(Common.UI.RunScreenArt.Mythril("mythic"));
                return go;
            });
    }

    /// <summary>The sparkle colour of each rarity, as its item frames show it.</summary>
    public static Color RarityColor(string rarity) => rarity switch
    {
        "good" => new Color(0.26f, 0.87f, 0.26f),
        "rare" => new Color(0f, 0.75f, 1f),
        "epic" => new Color(0.74f, 0.58f, 1f),
        "legendary" => new Color(1f, 0.65f, 0f),
        "mythic" => new Color(0.93f, 0.16f, 0.22f),
        _ => new Color(0.87f, 0.87f, 0.87f),
    };

    private static GameObject Drop(string name)
    {
        var go = new GameObject(name);
        foreach (string rarity in LootDropEffects.Rarities)
        {
            var sparkle = Child(go.Transform, LootDropEffects.ChildFor(rarity), new Vector3(0f, 0.08f, 0f)).AddComponent<ParticleEmitter>();
            var colour = RarityColor(rarity);
            sparkle.StartColor = colour;
            sparkle.EndColor = colour.WithAlpha(0f);
            // Rarer drops sparkle more, and higher.
            int rank = Math.Max(0, LootDropEffects.Rarities.ToList().IndexOf(rarity));
            sparkle.RateOverTime = 4f + 3f * rank;
            sparkle.StartLifetime = 0.8f + 0.1f * rank;
            sparkle.StartSpeed = 0.25f + 0.05f * rank;
            sparkle.StartSize = 0.03f;
            sparkle.Direction = 90f;
            sparkle.Spread = 40f;
            sparkle.SortingLayerName = GameSortingLayers.Foreground;
        }
        return go;
    }

    // The drop's picture lies on the ground and bobs a little; only the picture moves, never the drop.
    private static SpriteRenderer Look(Transform drop, string sprite)
    {
        var look = Child(drop, "Look", new Vector3(0f, 0.06f, 0f));
        var renderer = look.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(sprite);
        renderer.SortingLayerName = GameSortingLayers.Foreground;
        look.AddComponent<DropBob>();
        return renderer;
    }

    private static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }
}
