using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Palette = Grumhold.Game.Common.UI.Palette;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// What the title's idle game builds from templates: the battle's dwarf unit and sprite effect (the
/// battlefield's own, registered here when no battle has been yet) and the gem chest.
/// </summary>
public static class TitleTemplates
{
    public const string GemChest = "Prefabs/IdleGemChest";

    /// <summary>The chest's frames: shut first, then opening.</summary>
    public const string ChestSprites = "Sprites/gem_chest_sprite";

    /// <summary>Frames per second of the chest's opening.</summary>
    public const float ChestFrameRate = 8f;

    /// <summary>World height of the chest's "+n gems" line at font size 1.</summary>
    public const float GemTextSize = 0.25f;

    // Over every part of the dwarf it fell from, which shares its drawing layer.
    private const int ChestSortingOrder = 20;

    /// <summary>Registers whatever of them is not registered yet.</summary>
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        BattlefieldTemplates.Register(templates);
        if (!templates.Contains(BattleTemplates.DwarfUnit))
            BattleTemplates.Register(templates);
        if (!templates.Contains(GemChest))
            templates.Register(GemChest, Chest);
    }

    private static GameObject Chest()
    {
        var go = new GameObject("IdleGemChest") { Layer = GameLayers.IgnoreCollision };
        var body = go.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        body.GravityScale = 1f;
        // The click target: the chest's picture, a little generous so a falling chest is easy to catch.
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 0.4f);
        box.IsTrigger = true;

        var frames = EngineCore.Current is null ? [] : LookSheet.Load(ChestSprites);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = ChestSortingOrder;
        renderer.Sprite = frames.Count > 0 ? frames[0] : null;
        var animator = go.AddComponent<Animator>();
        var controller = new AnimatorController("IdleGemChest");
        controller.Add(AnimationClip.FromSprites(IdleGemChest.OpenState, frames, ChestFrameRate, loop: false));
        animator.Controller = controller;
        animator.Enabled = false;

        var text = new GameObject("GemText");
        text.Transform.SetParent(go.Transform, false);
        text.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        text.Transform.LocalScale = new Vector3(GemTextSize);
        var label = text.AddComponent<TextMesh>();
        label.Size = 1f;
        label.Color = Palette.Gold;
        label.SortingLayerName = GameSortingLayers.Foreground;

        go.AddComponent<IdleGemChest>();
        return go;
    }
}
