using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// One band of the title's scenery (a cloud bank, a mountain range): its pieces drift left at a
/// jittering speed, each band by its own share of one virtual movement, the band wanders up and down
/// a little within its limits, and the piece that left on the left comes back at the right end, dressed
/// anew in either of the band's two sprites.
/// </summary>
public sealed class CloudMover : Behaviour
{
    /// <summary>The band's vertical limits.</summary>
    public static readonly float Y_MAX = -0.6f;
    public static readonly float Y_MIN = -1.3f;

    /// <summary>The share of the virtual movement that moves the pieces on screen.</summary>
    public float parallaxEffect;

    /// <summary>The sprite base name; "_2" names the second variant.</summary>
    public string _bgName = "bg_far_mountain_pass";

    private float _length;
    private float _startpos;
    private readonly Dictionary<SpriteRenderer, float> _renderers = [];
    private Sprite? _bgSprite1;
    private Sprite? _bgSprite2;
    private int _bgCount;
    private float _stableY;
    private float _stableZ;
    private float _ySign = 1f;
    private float _movement;

    /// <summary>The virtual movement so far; it only ever decreases.</summary>
    public float Movement => _movement;

    /// <summary>The band's height now.</summary>
    public float StableY => _stableY;

    /// <summary>The pieces with their base x.</summary>
    public IReadOnlyDictionary<SpriteRenderer, float> Pieces => _renderers;

    /// <summary>The width of one piece, the step of the loop.</summary>
    public float PieceLength => _length;

    protected override void Start()
    {
        _stableY = Transform.Position.Y;
        _stableZ = Transform.Position.Z;
        _bgSprite1 = Resources.Load<Sprite>("Sprites/" + _bgName);
        _bgSprite2 = Resources.Load<Sprite>("Sprites/" + _bgName + "_2");
        foreach (var renderer in GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!renderer.GameObject.ActiveInHierarchy)
                continue;
            Dress(renderer);
            _renderers[renderer] = renderer.Transform.Position.X;
            _bgCount++;
            if (renderer.GameObject.Name.Contains("(0)", StringComparison.Ordinal))
            {
                _length = (renderer.Sprite?.Size.X ?? 0f) * MathF.Abs(renderer.Transform.LossyScale.X);
                _startpos = renderer.Transform.Position.X;
            }
        }
        // A band whose art is missing still loops by the spacing of its pieces.
        if (_length <= 0f && _renderers.Count > 1)
        {
            var xs = _renderers.Values.Order().ToArray();
            _length = xs.Zip(xs.Skip(1), (a, b) => b - a).Where(gap => gap > 0f).DefaultIfEmpty(0f).Min();
        }
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of drift and wander over <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        _movement -= deltaTime * LookRandom.Range(0f, 0.8f);

        float r = LookRandom.Next();
        if (r < 0.0005f)
            _ySign = -_ySign;
        else if (r > 0.9f)
        {
            _stableY += deltaTime * 0.25f * _ySign;
            if (_stableY > Y_MAX)
            {
                _stableY = Y_MAX;
                _ySign = -_ySign;
            }
            else if (_stableY < Y_MIN)
            {
                _stableY = Y_MIN;
                _ySign = -_ySign;
            }
        }

        // The loop follows how far the pieces themselves have moved, so the band stays whole at any
        // parallax share (the pieces move by the share of the movement; a piece's length of it is one step).
        float t = _movement * parallaxEffect;
        int wrap = 0;
        if (_length > 0f && t > _startpos + _length)
        {
            _startpos += _length;
            wrap = 1;
        }
        else if (_length > 0f && t < _startpos - _length)
        {
            _startpos -= _length;
            wrap = -1;
        }

        foreach (var (renderer, baseX) in _renderers)
            renderer.Transform.Position = new Vector3(_movement * parallaxEffect + baseX, _stableY, _stableZ);

        if (wrap == 0 || _renderers.Count == 0)
            return;
        var piece = wrap > 0
            ? _renderers.MaxBy(entry => entry.Value).Key
            : _renderers.MinBy(entry => entry.Value).Key;
        _renderers[piece] += wrap > 0 ? -_length * _bgCount : _length * _bgCount;
        Dress(piece);
    }

    private void Dress(SpriteRenderer renderer) =>
        renderer.Sprite = _bgSprite2 is null || LookRandom.Next() < 0.5f ? _bgSprite1 : _bgSprite2;
}
