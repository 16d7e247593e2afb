using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The look of the battlefield around the units: the biome's sky, far, near and close layers and the
/// ground with its foreground, each a strip of tiles scrolling at its own share of the camera; the
/// biome's light; distance signposts along the ground; and the battle camera over it all. Heights are
/// set so the units stand on the ground's grass line.
/// </summary>
public static class BattlefieldScenery
{
    /// <summary>Where the units' feet stand: their ground height minus the foot row of the unit canvas.</summary>
    public const float FeetLine = -0.9f;

    /// <summary>The camera's height: the ground fills the bottom of the view at the widest zoom.</summary>
    public const float CameraHeight = 0.65f;

    public const float TileLength = Parallax.SkyTileLength;
    public const int TilesPerLayer = 5;

    private static readonly (string Name, float Effect, float Y, int Order)[] Layers =
    [
        ("bg_far_colors", 1f, CameraHeight, 0),
        ("bg_far", 0.85f, FeetLine + 1.5f, 10),
        ("bg_near", 0.6f, FeetLine + 1.2f, 20),
        ("bg_close", 0.35f, FeetLine + 0.75f, 30),
        ("tile", 0f, FeetLine + 0.05f - 0.6f, 40),
    ];

    /// <summary>Builds the scenery around the camera and puts the battle camera on it.</summary>
    public static CameraRunner Build(Transform camera, Light2D globalLight)
    {
        camera.Position = new Vector3(0f, CameraHeight, camera.Position.Z);
        var runner = camera.GameObject.AddComponent<CameraRunner>();
        new GameObject(nameof(LightControlGlobalBattlefield)).AddComponent<LightControlGlobalBattlefield>()._lightSource = globalLight;

        foreach (var (name, effect, y, order) in Layers)
            Layer(camera, name, effect, y, order);

        BackgroundLights(camera, LightsParallax);

        var placer = new GameObject(nameof(TileObjectPlacer)).AddComponent<TileObjectPlacer>();
        placer.cam = camera;
        placer.signpostPrefab = SignpostTemplate.Create;
        return runner;
    }

    private static void Layer(Transform camera, string name, float effect, float y, int order)
    {
        var layer = new GameObject(name);
        layer.Transform.Position = new Vector3(0f, y, 0f);
        for (int i = 0; i < TilesPerLayer; i++)
        {
            // The middle tile is "(0)": the layer measures its tile length and start from it.
            int slot = i - TilesPerLayer / 2;
            var tile = Tile(layer.Transform, $"{name} ({(slot == 0 ? 0 : i + 1)})", name, y, order);
            tile.LocalPosition = new Vector3(slot * TileLength, 0f, 0f);
        }
        var parallax = layer.AddComponent<Parallax>();
        parallax.cam = camera;
        parallax.parallaxEffect = effect;
        parallax.bgName = name;
        int added = TilesPerLayer;
        parallax.newTile = () => Tile(layer.Transform, $"{name} ({++added})", name, y, order);
    }

    /// <summary>The background lights move with the near layer they shine through.</summary>
    public const float LightsParallax = 0.6f;

    /// <summary>Where the background lights hang: above the top of the view, shining down over the layers.</summary>
    public const float LightsHeight = CameraHeight + 2.2f;

    private static readonly Color LightColour = new(1f, 0.88f, 0.62f);

    /// <summary>
    /// A row of background lights, one per tile of a layer, each a spot under a marker its row moves;
    /// the light itself sits a little off its marker, by a shift its control draws.
    /// </summary>
    private static void BackgroundLights(Transform camera, float effect)
    {
        var row = new GameObject("BackgroundLights");
        row.Transform.Position = new Vector3(0f, LightsHeight, 0f);
        for (int i = 0; i < TilesPerLayer; i++)
        {
            var marker = new GameObject($"LightBase ({i})");
            marker.Transform.SetParent(row.Transform, false);
            marker.Transform.LocalPosition = new Vector3((i - TilesPerLayer / 2) * TileLength, 0f, 0f);
            marker.AddComponent<LightBase>();
            var spot = new GameObject("BackgroundLight");
            spot.Transform.SetParent(marker.Transform, false);
            var light = spot.AddComponent<Light2D>();
            light.LightType = Light2DType.Spot;
            light.Color = LightColour;
            light.OuterRadius = 4.2f;
            light.SortingLayerName = GameSortingLayers.Background;
            spot.AddComponent<LightControlBattlefieldBackground>()._lightSource = light;
        }
        var lights = row.AddComponent<ParallaxLightBases>();
        lights.cam = camera;
        lights.parallaxEffect = effect;
    }

    /// <summary>
    /// Half the width of the widest view the camera can show on the current screen: the player may zoom
    /// out to <see cref="CameraRunner.MaxZoom"/> at any time, so the scenery is laid out for that.
    /// </summary>
    public static float WidestHalfView(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        float aspect = (float)camera.PixelWidth / Math.Max(1, camera.PixelHeight);
        float size = MathF.Max(camera.OrthographicSize, CameraRunner.ViewSize(CameraRunner.MaxZoom, aspect));
        return size * aspect;
    }

    private static Transform Tile(Transform layer, string tileName, string layerName, float y, int order)
    {
        var tile = new GameObject(tileName);
        tile.Transform.SetParent(layer, false);
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = GameSortingLayers.Background;
        renderer.SortingOrder = order;
        if (layerName == "tile")
            Foreground(tile.Transform, y);
        return tile.Transform;
    }

    /// <summary>The foreground strip of one ground tile, its bottom on the bottom of the widest view.</summary>
    private static void Foreground(Transform tile, float groundY)
    {
        var front = new GameObject("foreground");
        front.Transform.SetParent(tile, false);
        float bottom = CameraHeight - CameraRunner.MaxZoom;
        front.Transform.LocalPosition = new Vector3(0f, bottom + 0.45f - groundY, 0f);
        var renderer = front.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = GameSortingLayers.Foreground;
        front.AddComponent<ForegroundLoader>();
    }
}
