using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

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

        var health = Child(root.Transform, "HealthBar", new Vector3(0f, height, 0f));
        Bar(health.Transform, new Color(0.8f, 0.1f, 0.1f));
        health.AddComponent<HealthBar>().dwarfCombat = combat;
        settings.HealthBar = health;

        var lowHealth = Child(root.Transform, "IndicatorHealth", new Vector3(0f, height, 0f));
        lowHealth.AddComponent<SpriteRenderer>().SortingLayerName = GameSortingLayers.Foreground;
        lowHealth.AddComponent<IndicatorHealth>().dwarfCombat = combat;
        settings.IndicatorHealth = lowHealth;

        var mana = Child(root.Transform, "ManaBar", new Vector3(0f, height - 0.06f, 0f));
        Bar(mana.Transform, new Color(0.2f, 0.4f, 1f));
        mana.AddComponent<ManaBar>().characterStats = stats;
        settings.ManaBar = mana;

        var fullMana = Child(root.Transform, "IndicatorMana", new Vector3(0.12f, height, 0f));
        fullMana.AddComponent<SpriteRenderer>().SortingLayerName = GameSortingLayers.Foreground;
        fullMana.AddComponent<IndicatorMana>().characterStats = stats;
        settings.IndicatorMana = fullMana;
        return settings;
    }

    // "Bar" is what is scaled; its sprite child is the drawn strip.
    private static void Bar(Transform parent, Color color)
    {
        var bar = Child(parent, "Bar", Vector3.Zero);
        bar.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        var sprite = Child(bar.Transform, "BarSprite", Vector3.Zero);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.Color = color;
        renderer.SortingLayerName = GameSortingLayers.Foreground;
    }

    /// <summary>Registers the two loot drops the fallen leave, unless a run brought its own.</summary>
    public static void RegisterDrops(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        if (!templates.Contains(ItemDrop))
            templates.Register(ItemDrop, () => Drop("ItemDrop").AddComponent<ItemDropBehaviour>().GameObject);
        if (!templates.Contains(MythrilDrop))
            templates.Register(MythrilDrop, () =>
            {
                var go = Drop("MythrilDrop");
                var drop = go.AddComponent<MythrilDropBehaviour>();
                drop.spriteRenderer = go.AddComponent<SpriteRenderer>();
                drop.spriteRenderer.SortingLayerName = GameSortingLayers.Foreground;
                return go;
            });
    }

    private static GameObject Drop(string name)
    {
        var go = new GameObject(name);
        foreach (string rarity in LootDropEffects.Rarities)
            Child(go.Transform, LootDropEffects.ChildFor(rarity), Vector3.Zero).AddComponent<ParticleEmitter>();
        return go;
    }

    private static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }
}
