using System.Globalization;
using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Until the battle HUD shows them, the battle's clock, head counts and the camera's mode message ride
/// along on the camera. They are placed for the widest view and scaled with the zoom, so they keep
/// their place and size on screen whatever the player zooms to; on a window narrower than 16:9 they
/// move in towards the middle with its edges, so they stay in view.
/// </summary>
public sealed class PinnedBattleLabels : Behaviour
{
    private const int Capacity = 8;

    public TeamManager? playerSide;
    public TeamManager? enemySide;

    private readonly TextMesh?[] _labels = new TextMesh?[Capacity];
    private readonly Vector2[] _anchors = new Vector2[Capacity];
    private readonly float[] _sizes = new float[Capacity];
    private int _count;
    private Camera? _camera;
    private const float PlacedAspect = 16f / 9f;

    private float _placedFor;
    private float _placedForAspect;

    /// <summary>Makes the label a child of the camera at that place and text size in the widest view.</summary>
    public void Pin(TextMesh? label, Vector2 anchor, float size)
    {
        if (label is null || _count == Capacity)
            return;
        label.Transform.SetParent(Transform, false);
        _labels[_count] = label;
        _anchors[_count] = anchor;
        _sizes[_count] = size;
        _count++;
        _placedFor = 0f;
    }

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        ShowHeadCount(playerSide);
        ShowHeadCount(enemySide);
        float zoom = _camera?.OrthographicSize ?? CameraRunner.MaxZoom;
        float aspect = _camera is null ? PlacedAspect : _camera.ViewWidth / (2f * zoom);
        if (zoom == _placedFor && aspect == _placedForAspect)
            return;
        _placedFor = zoom;
        _placedForAspect = aspect;
        float k = zoom / CameraRunner.MaxZoom;
        float across = k * MathF.Min(1f, aspect / PlacedAspect);
        for (int i = 0; i < _count; i++)
        {
            if (_labels[i] is not { IsDestroyed: false } label)
                continue;
            label.Transform.LocalPosition = new Vector3(_anchors[i].X * across, _anchors[i].Y * k, 10f);
            label.Size = _sizes[i] * k;
        }
    }

    /// <summary>The sides write their counts only when a member falls; before that the labels show the totals.</summary>
    private static void ShowHeadCount(TeamManager? side)
    {
        if (side?.aliveCounter is { Text.Length: 0 } label && side.GetNumMembersTotal() > 0)
            label.Text = side.GetNumMembersTotal().ToString(CultureInfo.InvariantCulture);
    }
}
