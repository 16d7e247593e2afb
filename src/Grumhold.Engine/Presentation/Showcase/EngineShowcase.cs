using System.Numerics;

namespace Grumhold.Engine;

/// <summary>
/// A scene of the engine's own, for checking the drawing by eye and in the window test: a still sprite,
/// an animated one, an outlined and mirrored one, particles, world text, a warm global light and a
/// camera panning right at <see cref="CameraSpeed"/>. Its art is generated here (see assets/Sprites/Showcase).
/// </summary>
public static class EngineShowcase
{
    public const string SceneName = "EngineShowcase";
    public const float CameraSpeed = 0.5f;
    public const float OrthographicSize = 2.5f;
    public static readonly Vector2 BlockPosition = new(-1.5f, 0f);
    public static readonly Vector2 OrbPosition = new(1.5f, 0f);
    public static readonly Vector2 DwarfPosition = new(0f, 1.2f);
    public static readonly Color BackgroundColor = new(0.08f, 0.09f, 0.13f);
    public static readonly Color LightColor = new(1f, 0.95f, 0.9f);

    /// <summary>The camera's x after <paramref name="gameSeconds"/>.</summary>
    public static float CameraXAt(double gameSeconds) => (float)(gameSeconds * CameraSpeed);

    public static void Build(Scene scene)
    {
        var sprites = PresentationSystem.For(EngineCore.RequireCurrent()).Sprites;
        var art = ShowcaseArt.Register(sprites);

        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = OrthographicSize;
        lens.BackgroundColor = BackgroundColor;
        camera.AddComponent<ShowcaseCameraPan>();

        var light = new GameObject("Global Light").AddComponent<Light2D>();
        light.Color = LightColor;

        var block = new GameObject("Block");
        block.Transform.Position = new Vector3(BlockPosition, 0f);
        var blockRenderer = block.AddComponent<SpriteRenderer>();
        blockRenderer.Sprite = art.Block;
        // Everything draws on the one sorting layer every project has, ordered within it.
        blockRenderer.SortingOrder = 20;

        var orb = new GameObject("Orb");
        orb.Transform.Position = new Vector3(OrbPosition, 0f);
        orb.AddComponent<SpriteRenderer>().SortingOrder = 21;
        var animator = orb.AddComponent<Animator>();
        animator.Controller = new AnimatorController("orb").Add(AnimationClip.FromSprites("pulse", art.OrbFrames, 6f));

        var dwarf = new GameObject("Dwarf");
        dwarf.Transform.Position = new Vector3(DwarfPosition, 0f);
        var dwarfRenderer = dwarf.AddComponent<SpriteRenderer>();
        dwarfRenderer.Sprite = art.Dwarf;
        dwarfRenderer.FlipX = true;
        dwarfRenderer.SortingOrder = 21;
        var outline = new Material("UltimateOutline");
        outline.SetColor(Material.OutlineColorProperty, new Color(1f, 0.85f, 0.2f));
        outline.SetFloat(Material.OutlineWidthProperty, 1f);
        outline.SetVector(Material.SpriteSizeProperty, new Vector4(art.Dwarf.Texture.Width, art.Dwarf.Texture.Height, 0f, 0f));
        dwarfRenderer.SharedMaterial = outline;

        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = new Vector3(0f, -1f, 0f);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 40f;
        emitter.StartLifetime = 1.2f;
        emitter.StartSpeed = 0.8f;
        emitter.StartSize = 0.06f;
        emitter.StartColor = new Color(1f, 0.6f, 0.1f);
        emitter.EndColor = new Color(1f, 0.2f, 0f, 0f);
        emitter.SortingOrder = 100;
        emitter.Play();

        var caption = new GameObject("Caption");
        caption.Transform.Position = new Vector3(0f, -1.9f, 0f);
        var text = caption.AddComponent<TextMesh>();
        text.Text = "Grumhold engine showcase";
        text.Size = 0.25f;
        text.SortingOrder = 200;
    }

    /// <summary>Puts the engine's own test scenes into the engine, outside the game's build list.</summary>
    public static void Register(SceneSystem scenes) => scenes.Register(SceneName, 10_000, Build);

    /// <summary>Registers and loads the named engine scene; false (nothing loaded) for an unknown name.</summary>
    public static bool TryStart(EngineCore core, string name)
    {
        if (name != SceneName)
            return false;
        Register(core.Scenes);
        core.Scenes.LoadScene(SceneName);
        return true;
    }

    /// <summary>Pans the camera right in game time.</summary>
    private sealed class ShowcaseCameraPan : Behaviour
    {
        protected override void LateUpdate()
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(CameraXAt(Time.GameTimeAsDouble), p.Y, p.Z);
        }
    }
}
