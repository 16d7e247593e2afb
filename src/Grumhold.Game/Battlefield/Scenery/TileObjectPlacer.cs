using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Puts the distance signposts along the ground, every 10 units, in blocks of 11 posts that are added
/// as the view's edge travels towards the end of the placed range. Posts are never removed.
/// </summary>
public sealed class TileObjectPlacer : Behaviour
{
    public const float PostHeight = -0.56f;
    public const float PostDepth = 10f;

    /// <summary>The view whose travel asks for more posts; without it, the placer's own offset.</summary>
    public Transform? cam;

    /// <summary>Builds one signpost under the given parent; the scene supplies it.</summary>
    public Func<Transform, Signpost>? signpostPrefab;

    private int _leftmostPosition = -100;
    private int _rightmostPosition;
    private Camera? _camera;

    protected override void Start()
    {
        _leftmostPosition = -100;
        _rightmostPosition = 0;
        _camera = cam?.GameObject.GetComponent<Camera>();
        PlaceBlock(-100);
        PlaceBlock(0);
    }

    protected override void Update()
    {
        // How far the view has travelled to the right, and how far its edges reach from there: a very
        // wide window can show more than a block at once.
        float travelled = cam?.Position.X ?? -Transform.LocalPosition.X;
        float halfView = _camera is null ? 0f : BattlefieldScenery.WidestHalfView(_camera);
        while (travelled + halfView > _rightmostPosition + 80)
        {
            _rightmostPosition += 100;
            PlaceBlock(_rightmostPosition);
        }
        while (travelled - halfView < _leftmostPosition + 20)
        {
            _leftmostPosition -= 100;
            PlaceBlock(_leftmostPosition);
        }
    }

    private void PlaceBlock(int posX)
    {
        if (signpostPrefab is null)
            return;
        for (int i = 0; i <= 10; i++)
        {
            int x = (int)MathF.Round(posX + i * 10, MidpointRounding.ToEven);
            var post = signpostPrefab(Transform);
            post.Transform.Position = new Vector3(x, PostHeight, PostDepth);
            post.SetDistance(x);
        }
    }
}
