using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title's landscape in the world, under its camera and light: the mountain pass's sky, its far
/// range, two cloud banks drifting at their own speeds, the near range, the close hills and the ground,
/// with dark earth beneath for the camera's rise. The bottom of the view stands at the same height at
/// every window shape the camera fits, so the ground always meets the bottom edge.
/// </summary>
internal static class TitleScenery
{
    /// <summary>The width of one piece of every band: the backdrop tiles' length.</summary>
    public const float PieceLength = 3.84f;

    /// <summary>Pieces per band: five cover the widest view with a piece to spare on each side.</summary>
    public const int PiecesPerBand = 5;

    // The sky's top colour, continued above it for the tall windows that see more sky.
    private static readonly Color SkyTop = new(0x8a / 255f, 0xb0 / 255f, 0xd8 / 255f);
    private static readonly Color Earth = new(0.16f, 0.12f, 0.11f);
    private static readonly Color FarMist = new(1f, 1f, 1f, 0.85f);
    private static readonly Color NearMist = new(1f, 1f, 1f, 0.6f);

    /// <summary>The bands that drift: name, sprite, parallax share, height, tint and drawing order.</summary>
    private static readonly (string Name, string Sprite, float Parallax, float Y, int Order)[] Drifting =
    [
        ("FarMountains", "bg_far_mountain_pass", 0.02f, -0.7f, 10),
        ("FarClouds", "title_clouds", 0.12f, -0.8f, 15),
        ("NearClouds", "title_clouds", 0.25f, -1.1f, 25),
    ];

    /// <summary>The bands that stand still: name, sprite, height and drawing order.</summary>
    private static readonly (string Name, string Sprite, float Y, int Order)[] Standing =
    [
        ("Sky", "bg_far_colors_mountain_pass", 0.2f, 0),
        ("NearMountains", "bg_near_mountain_pass", -0.95f, 20),
        ("CloseHills", "bg_close_mountain_pass", -1.3f, 30),
        ("Ground", "tile_mountain_pass", -2.2f, 40),
    ];

    public static (CameraMover Camera, Light2D Light) Build()
    {
        var light = new GameObject("GlobalLight").AddComponent<Light2D>();

        // Built asleep, so the camera wakes with its light known.
        var cameraObject = new GameObject("Main Camera");
        cameraObject.SetActive(false);
        cameraObject.Transform.Position = new Vector3(0f, CameraMover.WideRestingHeight, CameraMover.Depth);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = SkyTop;
        var mover = cameraObject.AddComponent<CameraMover>();
        mover.lightSource = light;
        cameraObject.SetActive(true);

        foreach (var (name, sprite, y, order) in Standing)
            Band(name, sprite, y, order, Color.White);
        foreach (var (name, sprite, parallax, y, order) in Drifting)
        {
            var band = Band(name, "", y, order, order > 20 ? NearMist : FarMist);
            var mover2 = band.AddComponent<CloudMover>();
            mover2._bgName = sprite;
            mover2.parallaxEffect = parallax;
        }
        Underground();
        return (mover, light);
    }

    // A row of pieces, the middle one "(0)"; a standing band is dressed here, a drifting one dresses itself.
    private static GameObject Band(string name, string sprite, float y, int order, Color tint)
    {
        var band = new GameObject(name);
        band.Transform.Position = new Vector3(0f, y, 0f);
        var look = sprite.Length > 0 ? Resources.Load<Sprite>("Sprites/" + sprite) : null;
        var second = sprite.Length > 0 ? Resources.Load<Sprite>("Sprites/" + sprite + "_2") : null;
        for (int i = 0; i < PiecesPerBand; i++)
        {
            int slot = i - PiecesPerBand / 2;
            var piece = new GameObject($"{name} ({(slot == 0 ? 0 : i + 1)})");
            piece.Transform.SetParent(band.Transform, false);
            piece.Transform.LocalPosition = new Vector3(slot * PieceLength, 0f, 0f);
            var renderer = piece.AddComponent<SpriteRenderer>();
            renderer.SortingLayerName = GameSortingLayers.Background;
            renderer.SortingOrder = order;
            renderer.Color = tint;
            renderer.Sprite = second is not null && i % 2 == 1 ? second : look;
        }
        return band;
    }

    // Under the ground, where the camera starts its rise: dark earth, the ground's soil stretched deep.
    private static void Underground()
    {
        var soil = Resources.Load<Sprite>("Sprites/tile_mountain_pass");
        var earth = new GameObject("Underground");
        earth.Transform.Position = new Vector3(0f, -7.4f, 0f);
        for (int i = 0; i < PiecesPerBand; i++)
        {
            var piece = new GameObject("Earth " + i);
            piece.Transform.SetParent(earth.Transform, false);
            piece.Transform.LocalPosition = new Vector3((i - PiecesPerBand / 2) * PieceLength, 0f, 0f);
            piece.Transform.LocalScale = new Vector3(1f, 8.5f, 1f);
            var renderer = piece.AddComponent<SpriteRenderer>();
            renderer.SortingLayerName = GameSortingLayers.Background;
            renderer.SortingOrder = 5;
            renderer.Color = Earth;
            renderer.Sprite = soil;
        }
    }
}
