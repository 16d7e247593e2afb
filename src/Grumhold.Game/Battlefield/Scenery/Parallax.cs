using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// One background layer of the battlefield: dresses its tiles with the biome's sprites (either
/// variant, sometimes mirrored), follows its share of the camera's movement and moves the tile
/// farthest behind the camera to the front, so the strip never ends. A view wider than the strip
/// (a very wide window) lengthens it on both sides with copies of the first tiles' looks.
/// </summary>
public sealed class Parallax : Behaviour
{
    /// <summary>The tile length of the sky, whatever its sprite's width.</summary>
    public const float SkyTileLength = 3.84f;

    public Transform? cam;

    /// <summary>The share of the camera's movement the layer follows: 0 stays in the world, 1 moves with the camera.</summary>
    public float parallaxEffect;

    /// <summary>The layer's sprite base name ("bg_far", "bg_near", "bg_close", "bg_far_colors", "tile").</summary>
    public string bgName = "";

    public bool notFlipable;

    /// <summary>Builds one more tile under the layer; the scene supplies it. Without it the strip keeps its length.</summary>
    public Func<Transform>? newTile;

    private readonly List<SpriteRenderer> _renderers = [];
    private float _stableY;
    private float _stableZ;
    private Sprite? _bgSprite1;
    private Sprite? _bgSprite2;
    private int _bgCount;
    private float _length;
    private float _startpos;
    private int _pattern;
    private Camera? _camera;
    private MainManager.Biome _biome;

    // The scene builder sets the fields after the component is added, so the layer dresses itself at start.
    protected override void Start()
    {
        _stableY = Transform.Position.Y;
        _stableZ = Transform.Position.Z;
        var biome = MainManager.Require().currentBiome;
        string name = LayerName(biome);
        _bgSprite1 = Resources.Load<Sprite>("Sprites/" + name);
        _bgSprite2 = Resources.Load<Sprite>("Sprites/" + name + "_2");
        _biome = biome;
        foreach (var renderer in GameObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (IsForeground(renderer))
                continue;
            Dress(renderer);
            _renderers.Add(renderer);
            _bgCount++;
            if (renderer.GameObject.Name.Contains("(0)", StringComparison.Ordinal))
            {
                _length = renderer.Sprite?.Size.X ?? SkyTileLength;
                _startpos = renderer.Transform.Position.X;
                if (renderer.GameObject.Name.Contains("bg_far_colors", StringComparison.Ordinal))
                    _length = SkyTileLength;
            }
        }
        _pattern = _bgCount;
        _camera = cam?.GameObject.GetComponent<Camera>();
        CoverView();
    }

    /// <summary>
    /// A foreground strip under a ground tile: the ground does not dress it (its loader does), and some
    /// biomes show none. Other layers draw their foreground like a tile.
    /// </summary>
    private bool IsForeground(SpriteRenderer renderer)
    {
        if (!renderer.GameObject.Name.Contains("foreground", StringComparison.Ordinal))
            return false;
        if (_biome is MainManager.Biome.MountainPass or MainManager.Biome.Ruins or MainManager.Biome.Glacier)
            renderer.Enabled = false;
        return GameObject.Name.Contains("tile", StringComparison.Ordinal);
    }

    /// <summary>
    /// Lengthens the strip until it reaches past both edges of the widest view the screen allows, wherever
    /// the camera stands between two wraps. Tiles come in runs as long as the dressed strip, each a copy
    /// of the tile that many places back, so the strip stays one repeated pattern through every wrap and
    /// draws nothing from the look sequence: the window's size changes no look of a battle.
    /// </summary>
    private void CoverView()
    {
        if (_camera is null || newTile is null || _length <= 0f || _pattern == 0 || Covers(_bgCount))
            return;
        // Left to right; the tiles added leftwards are kept nearest first.
        var strip = _renderers.OrderBy(static r => r.Transform.LocalPosition.X).ToList();
        var left = new List<SpriteRenderer>();
        while (!Covers(_bgCount))
        {
            for (int i = 0; i < _pattern; i++)
            {
                if (AddTile(strip[^1], _length, strip[^_pattern]) is not { } added)
                    return;
                strip.Add(added);
            }
            for (int i = 0; i < _pattern; i++)
            {
                var end = left.Count > 0 ? left[^1] : strip[0];
                var model = left.Count < _pattern ? strip[_pattern - 1 - left.Count] : left[left.Count - _pattern];
                if (AddTile(end, -_length, model) is not { } added)
                    return;
                left.Add(added);
            }
        }
    }

    /// <summary>
    /// Whether a strip of that many tiles reaches past both edges of the widest view: the camera stands
    /// up to one tile from the strip's centre before it wraps.
    /// </summary>
    private bool Covers(int tiles) => (tiles / 2f - 1f) * _length >= BattlefieldScenery.WidestHalfView(_camera!);

    /// <summary>A new tile one step beyond the end tile, looking like the model.</summary>
    private SpriteRenderer? AddTile(SpriteRenderer end, float step, SpriteRenderer model)
    {
        if (newTile?.Invoke() is not { } tile || tile.GameObject.GetComponent<SpriteRenderer>() is not { } renderer)
            return null;
        var at = end.Transform.LocalPosition;
        tile.LocalPosition = at with { X = Hundredths(at.X + step) };
        // Its foreground strip, if any, shows or hides as the biome has it.
        foreach (var child in tile.GameObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (child != renderer)
                IsForeground(child);
        }
        renderer.Sprite = model.Sprite;
        renderer.FlipX = model.FlipX;
        _renderers.Add(renderer);
        _bgCount++;
        return renderer;
    }

    /// <summary>The sprite name of the layer in a biome; some biomes also forbid mirroring.</summary>
    private string LayerName(MainManager.Biome biome)
    {
        switch (biome)
        {
            case MainManager.Biome.Forest:
                notFlipable |= bgName is "bg_close" or "bg_near";
                return bgName;
            case MainManager.Biome.MountainPass:
                notFlipable |= bgName == "bg_far";
                return bgName + "_mountain_pass";
            case MainManager.Biome.Cave:
                return bgName + "_cave";
            case MainManager.Biome.Ruins:
                notFlipable = true;
                return bgName + "_ruins";
            case MainManager.Biome.Glacier:
                notFlipable = true;
                return bgName + "_glacier";
            default:
                return bgName;
        }
    }

    private void Dress(SpriteRenderer renderer)
    {
        if (_bgSprite2 is null)
        {
            renderer.Sprite = _bgSprite1;
            return;
        }
        renderer.Sprite = LookRandom.Next() < 0.5f ? _bgSprite1 : _bgSprite2;
        if (!notFlipable)
            renderer.FlipX = LookRandom.Next() < 0.5f;
    }

    protected override void Update()
    {
        if (cam is null || _length <= 0f)
            return;
        // The window may have been widened since the last frame.
        CoverView();
        float camX = cam.Position.X;
        Transform.Position = new Vector3(Hundredths(camX * parallaxEffect), _stableY, _stableZ);
        float rel = camX * (1f - parallaxEffect);
        if (rel > _startpos + _length)
        {
            _startpos += _length;
            Shift(Extreme(rightmost: false), _length * _bgCount);
        }
        else if (rel < _startpos - _length)
        {
            _startpos -= _length;
            Shift(Extreme(rightmost: true), -_length * _bgCount);
        }
    }

    /// <summary>The first registered tile with the smallest (or largest) world x.</summary>
    private SpriteRenderer? Extreme(bool rightmost)
    {
        SpriteRenderer? found = null;
        foreach (var renderer in _renderers)
        {
            float x = renderer.Transform.Position.X;
            if (found is null || (rightmost ? x > found.Transform.Position.X : x < found.Transform.Position.X))
                found = renderer;
        }
        return found;
    }

    private static void Shift(SpriteRenderer? tile, float by)
    {
        if (tile is null)
            return;
        var local = tile.Transform.LocalPosition;
        tile.Transform.LocalPosition = local with { X = Hundredths(local.X + by) };
    }

    /// <summary>Layers sit on hundredths of a unit, so their pixels do not shimmer as they scroll.</summary>
    private static float Hundredths(float value) => MathF.Round(value * 100f, MidpointRounding.ToEven) / 100f;
}
