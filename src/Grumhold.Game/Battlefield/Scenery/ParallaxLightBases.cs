using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// A layer of background lights: they follow their share of the camera's movement like the layer they
/// shine on, and the light farthest behind the camera moves to the front, so the row never ends.
/// </summary>
public sealed class ParallaxLightBases : Behaviour
{
    public Transform? cam;

    /// <summary>The share of the camera's movement the lights follow.</summary>
    public float parallaxEffect;

    public float length;
    public float startpos;

    private readonly Dictionary<LightBase, float> _lightBases = [];
    private readonly int _bgCount = 5;
    private float _stableY;
    private float _stableZ;

    /// <summary>Each light's base x, in registration order.</summary>
    public IReadOnlyDictionary<LightBase, float> LightBases => _lightBases;

    protected override void Start()
    {
        _stableY = Transform.Position.Y;
        _stableZ = Transform.Position.Z;
        foreach (var light in GameObject.GetComponentsInChildren<LightBase>(true))
            _lightBases[light] = light.Transform.Position.X;
        length = BattlefieldScenery.TileLength;
        startpos = 0f;
    }

    protected override void Update()
    {
        if (cam is null || _lightBases.Count == 0)
            return;
        float camX = cam.Position.X;
        foreach (var (light, baseX) in _lightBases)
            light.Transform.Position = new Vector3(camX * parallaxEffect + baseX, _stableY, _stableZ);
        float rel = camX * (1f - parallaxEffect);
        if (rel > startpos + length)
        {
            startpos += length;
            var last = Extreme(rightmost: false);
            _lightBases[last] += length * _bgCount;
        }
        else if (rel < startpos - length)
        {
            startpos -= length;
            var first = Extreme(rightmost: true);
            _lightBases[first] -= length * _bgCount;
        }
    }

    /// <summary>The first registered light with the smallest (or largest) x.</summary>
    private LightBase Extreme(bool rightmost)
    {
        LightBase? found = null;
        foreach (var light in _lightBases.Keys)
        {
            float x = light.Transform.Position.X;
            if (found is null || (rightmost ? x > found.Transform.Position.X : x < found.Transform.Position.X))
                found = light;
        }
        return found!;
    }
}
