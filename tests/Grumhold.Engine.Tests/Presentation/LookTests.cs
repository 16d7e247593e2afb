using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Presentation;

public sealed class LookTests : IDisposable
{
    private readonly HeadlessRunner run = new(TestProject.Settings());

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_property_block_overrides_the_shared_material_colour_without_touching_it()
    {
        var outline = new Material("Outline") { Color = new Color(0.5f, 0.5f, 0.5f) };
        outline.SetColor(Material.OutlineColorProperty, Color.Yellow);
        var a = new GameObject("a").AddComponent<SpriteRenderer>();
        var b = new GameObject("b").AddComponent<SpriteRenderer>();
        a.SharedMaterial = b.SharedMaterial = outline;
        a.Color = new Color(1f, 0.25f, 0.25f);

        var flash = new MaterialPropertyBlock();
        flash.SetColor(Material.ColorProperty, new Color(2f, 2f, 2f));
        a.SetPropertyBlock(flash);
        flash.Clear(); // the renderer kept its own copy

        Assert.Equal(new Color(2f, 0.5f, 0.5f), a.DrawnColor);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), b.DrawnColor);
        a.Material.SetColor(Material.ColorProperty, Color.Black); // a private copy from now on
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), outline.Color);
        a.SetPropertyBlock(new MaterialPropertyBlock());
        Assert.False(a.HasPropertyBlock);
        Assert.True(a.TryGetDrawnColor(Material.OutlineColorProperty, out var edge) && edge == Color.Yellow);
    }

    [Theory]
    [InlineData("Background", 0)]
    [InlineData("Default", 1)]
    [InlineData("Char 0", 2)]
    [InlineData("Char 21", 23)]
    [InlineData("Char 99", 101)]
    [InlineData("Foreground", 102)]
    [InlineData("UI", 103)]
    [InlineData("Char 100", 1)]
    [InlineData("char 21", 1)]
    public void Sorting_layers_draw_in_table_order_and_unknown_names_draw_as_Default(string name, int index)
    {
        var renderer = new GameObject("r").AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = name;
        Assert.Equal(index, renderer.SortingLayerIndex);
        Assert.Equal(name, renderer.SortingLayerName);
    }

    [Fact]
    public void The_camera_converts_between_world_and_screen_for_a_screen_size()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3f, 1f, -10f);
        camera.OrthographicSize = 2f; // 4 units tall: 180 px per unit on 1280×720

        var screen = camera.WorldToScreenPoint(new Vector3(4f, 0f, 0f), 1280, 720);
        Assert.Equal(new Vector3(640f + 180f, 360f - 180f, 10f), screen);
        var back = camera.ScreenToWorldPoint(new Vector3(820f, 180f, 10f), 1280, 720);
        Assert.Equal(new Vector3(4f, 0f, 0f), back);
        Assert.Same(camera, Camera.Main);
    }

    [Fact]
    public void An_emitter_emits_over_time_and_over_distance_and_its_particles_die()
    {
        var go = new GameObject("trail");
        var trail = go.AddComponent<ParticleEmitter>();
        trail.RateOverTime = 0f;
        trail.RateOverDistance = 4f;
        trail.StartLifetime = 0.5f;
        var smoke = new GameObject("smoke").AddComponent<ParticleEmitter>();
        smoke.RateOverTime = 20f;
        smoke.StartLifetime = 10f;
        trail.Play();
        smoke.Play();

        run.Step(1, 0.05);
        for (int i = 0; i < 10; i++)
        {
            go.Transform.Position += new Vector3(0.1f, 0f, 0f); // 1 unit over 0.5 s
            run.Step(1, 0.05);
        }
        Assert.InRange(smoke.ParticleCount, 9, 11);
        Assert.InRange(trail.ParticleCount, 3, 4);
        Assert.All(trail.Particles.ToArray(), p => Assert.InRange(p.Position.X, 0f, 1.01f));

        trail.Stop();
        run.Step(12, 0.05);
        Assert.Equal(0, trail.ParticleCount);
        Assert.Equal(0f, trail.ColorOf(new Particle { Age = 1f, Lifetime = 1f }).A);
    }

    [Fact]
    public void A_paused_game_stops_world_particles_and_keeps_the_interfaces_moving()
    {
        var world = new GameObject("sparks").AddComponent<ParticleEmitter>();
        var ui = new GameObject("charge").AddComponent<ParticleEmitter>();
        ui.UseUnscaledTime = true;
        foreach (var e in new[] { world, ui })
        {
            e.RateOverTime = 20f;
            e.StartLifetime = 10f;
            e.Play();
        }
        run.Time.TimeScale = 0f;

        run.Step(10, 0.05);

        Assert.Equal(0, world.ParticleCount);
        Assert.InRange(ui.ParticleCount, 9, 11);
    }

    [Fact]
    public void Sprites_resolve_by_path_and_a_missing_one_is_null_and_logged_once()
    {
        var sheet = SpriteTexture.Generate("icons_ui/debuff_symbols", 4, 2, (x, _) => x < 2 ? Color.Red : Color.Blue);
        var icons = new[]
        {
            new Sprite(sheet, new PixelRect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), name: "poison"),
            new Sprite(sheet, new PixelRect(2, 0, 2, 2), new Vector2(0.5f, 0.5f), name: "fear"),
        };
        PresentationSystem.For(run.Core).Sprites.RegisterSheet(sheet.Path, icons);

        Assert.Equal(["poison", "fear"], Resources.LoadAll<Sprite>("icons_ui/debuff_symbols").Select(s => s.Name));
        Assert.Equal(Color.Blue, Resources.Load<Sprite>("icons_ui/debuff_symbols")!.Texture.GetPixel(3, 1));
        Assert.Equal(Color.Blue, icons[1].GetPixel(0, 0));
        using var log = Log.Capture();
        Assert.Null(Resources.Load<Sprite>("Sprites/Items/nothing"));
        Assert.Null(Resources.Load<Sprite>("Sprites/Items/nothing"));
        Assert.Single(log.Entries, e => e.Message.Contains("Sprites/Items/nothing"));
    }
}
