using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// One background layer of the battlefield: dresses its tiles with the biome's sprites (either
/// variant, sometimes mirrored), follows its share of the camera's movement and moves the tile
/// farthest behind the camera to the front, so the strip never ends.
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

    private readonly List<SpriteRenderer> _renderers = [];
    private float _stableY;
    private float _stableZ;
    private Sprite? _bgSprite1;
    private Sprite? _bgSprite2;
    private int _bgCount;
    private float _length;
    private float _startpos;

    // The scene builder sets the fields after the component is added, so the layer dresses itself at start.
    protected override void Start()
    {
        _stableY = Transform.Position.Y;
        _stableZ = Transform.Position.Z;
        var biome = MainManager.Require().currentBiome;
        string name = LayerName(biome);
        _bgSprite1 = Resources.Load<Sprite>("Sprites/" + name);
        _bgSprite2 = Resources.Load<Sprite>("Sprites/" + name + "_2");
        foreach (var renderer in GameObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (renderer.GameObject.Name.Contains("foreground", StringComparison.Ordinal))
            {
                if (biome is MainManager.Biome.MountainPass or MainManager.Biome.Ruins or MainManager.Biome.Glacier)
                    renderer.Enabled = false;
                if (GameObject.Name.Contains("tile", StringComparison.Ordinal))
                    continue;
            }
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
