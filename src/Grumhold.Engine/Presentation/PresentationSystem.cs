namespace Grumhold.Engine;

/// <summary>
/// The presentation state of one engine: the sprites by path, the active renderers, texts, particle
/// emitters, cameras and lights for the host to draw, and the per-frame work (animators and particles
/// advance after the frame's updates, in game time).
/// </summary>
public sealed class PresentationSystem : IEngineSystem
{
    private readonly List<Camera> cameraScratch = [];

    public SpriteRegistry Sprites { get; } = new();

    internal ComponentSet<SpriteRenderer> Renderers { get; } = new();
    internal ComponentSet<TextMesh> Texts { get; } = new();
    internal ComponentSet<ParticleEmitter> Emitters { get; } = new();
    internal ComponentSet<Animator> Animators { get; } = new();
    internal ComponentSet<Camera> Cameras { get; } = new();
    internal ComponentSet<Light2D> Lights { get; } = new();

    /// <summary>The window's size in pixels, set by the host each frame; cameras convert with it.</summary>
    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    /// <summary>The presentation of an engine, created and added to it on first use.</summary>
    public static PresentationSystem For(EngineCore core)
    {
        ArgumentNullException.ThrowIfNull(core);
        if (core.Presentation is { } known)
            return known;
        var found = core.GetSystem<PresentationSystem>();
        if (found is null)
        {
            found = new PresentationSystem();
            core.AddSystem(found);
        }
        core.Presentation = found;
        return found;
    }

    /// <summary>The engine's presentation system if it has one yet (never makes one).</summary>
    internal static PresentationSystem? Existing(EngineCore core) => core.Presentation ??= core.GetSystem<PresentationSystem>();

    /// <summary>The enabled camera of lowest depth (the first made among equals), or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Cameras.CopyTo(cameraScratch, static c => c.Enabled);
            Camera? best = null;
            foreach (var camera in cameraScratch)
            {
                if (best is null || camera.Depth < best.Depth)
                    best = camera;
            }
            return best;
        }
    }

    /// <summary>The first enabled global light, or null (an unlit world draws as it is).</summary>
    public Light2D? GlobalLight
    {
        get
        {
            Light2D? first = null;
            Lights.ForEach(0, (light, _) =>
            {
                if (light.Enabled && light.LightType == Light2DType.Global && (first is null || light.Sequence < first.Sequence))
                    first = light;
            });
            return first;
        }
    }

    /// <summary>The enabled spot lights on active objects, in creation order.</summary>
    public void CollectSpotLights(List<Light2D> into) =>
        Lights.CopyTo(into, static light => light.Enabled && light.LightType == Light2DType.Spot);

    public void SetScreenSize(int width, int height)
    {
        if (width > 0 && height > 0)
            (ScreenWidth, ScreenHeight) = (width, height);
    }

    /// <summary>The visible sprite renderers, in creation order (the host sorts them for drawing).</summary>
    public void CollectRenderers(List<SpriteRenderer> into) => Renderers.CopyTo(into, static r => r.IsVisible);

    public void CollectTexts(List<TextMesh> into) => Texts.CopyTo(into, static t => t.IsVisible);

    public void CollectEmitters(List<ParticleEmitter> into) => Emitters.CopyTo(into, static e => e.IsVisible);

    void IEngineSystem.Update(float deltaTime, float unscaledDeltaTime)
    {
        Animators.ForEach((deltaTime, unscaledDeltaTime), static (animator, dt) =>
        {
            if (animator.Enabled)
                animator.Advance(animator.UseUnscaledTime ? dt.unscaledDeltaTime : dt.deltaTime);
        });
        Emitters.ForEach((deltaTime, unscaledDeltaTime), static (emitter, dt) => emitter.Advance(emitter.UseUnscaledTime ? dt.unscaledDeltaTime : dt.deltaTime));
    }
}
