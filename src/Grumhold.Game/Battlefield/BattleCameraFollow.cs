using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Keeps the fight in view until the battle camera proper takes over: it looks at the dwarfs' front
/// line, leaning ahead towards the orcs so that both sides share the screen once they close in, and
/// glides there with a critically damped, speed-limited move. Drop it from the scenery when the
/// camera runner is on the camera.
/// </summary>
public sealed class BattleCameraFollow : Behaviour
{
    /// <summary>Half the visible height in units at the widest zoom the player can choose.</summary>
    public const float DefaultZoom = 2.7f;

    public float maxSpeed = 10f;
    public float smoothTime = 0.5f;

    private Camera? _camera;
    private float _velocity;
    private bool _pinned;

    protected override void Start()
    {
        _camera = GameObject.GetComponent<Camera>();
        if (_camera is not null)
            _camera.OrthographicSize = DefaultZoom;
    }

    /// <summary>The battle's clock, speed and head counts ride along at the top of the view until the battle HUD shows them.</summary>
    private void PinLabels(BattleManager battle)
    {
        // The sides register with the battle when they start, after the camera.
        if (_pinned || battle.managerPlayer is null || battle.managerEnemy is null)
            return;
        _pinned = true;
        float top = (_camera?.OrthographicSize ?? DefaultZoom) - 0.3f;
        Pin(battle.managerPlayer?.aliveCounter, -4f);
        Pin(battle.battleTimeText, 0f);
        Pin(battle.managerEnemy?.aliveCounter, 4f);

        void Pin(TextMesh? label, float x)
        {
            if (label is null)
                return;
            label.Transform.SetParent(Transform, false);
            label.Transform.LocalPosition = new Vector3(x, top, 10f);
            label.Size = 0.22f;
        }
    }

    protected override void LateUpdate()
    {
        if (BattleManager.Instance is { IsDestroyed: false } battle)
        {
            PinLabels(battle);
            ShowHeadCounts(battle);
        }
        if (Target() is not float target)
            return;
        var at = Transform.Position;
        float x = Follow(at.X, target, Time.DeltaTime);
        Transform.Position = at with { X = MathF.Round(x * 100f, MidpointRounding.ToEven) / 100f };
    }

    /// <summary>The x to look at: the dwarfs' front, plus half the gap to the orcs' front up to a part of the view.</summary>
    private float? Target()
    {
        if (BattleManager.Instance is not { IsDestroyed: false } battle)
            return null;
        var player = battle.managerPlayer?.FindFrontline(false);
        var enemy = battle.managerEnemy?.FindFrontline(false);
        if (player is null || player.IsDestroyed)
            return enemy is { IsDestroyed: false } ? enemy.Transform.Position.X : null;
        float front = player.Transform.Position.X + 0.36f;
        if (enemy is null || enemy.IsDestroyed)
            return front;
        float halfWidth = _camera is null ? DefaultZoom : _camera.OrthographicSize * _camera.PixelWidth / Math.Max(1f, _camera.PixelHeight);
        float lead = Math.Clamp((enemy.Transform.Position.X - front) / 2f, -halfWidth * 0.5f, halfWidth * 0.5f);
        return front + lead;
    }

    /// <summary>The sides write their counts only when a member falls; before that the pinned labels show the totals.</summary>
    private static void ShowHeadCounts(BattleManager battle)
    {
        foreach (var side in (ReadOnlySpan<TeamManager?>)[battle.managerPlayer, battle.managerEnemy])
        {
            if (side?.aliveCounter is { Text.Length: 0 } label && side.GetNumMembersTotal() > 0)
                label.Text = side.GetNumMembersTotal().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private float Follow(float current, float target, float deltaTime)
    {
        if (deltaTime <= 0f)
            return current;
        float omega = 2f / smoothTime;
        float step = omega * deltaTime;
        float decay = 1f / (1f + step + 0.48f * step * step + 0.235f * step * step * step);
        float maxChange = maxSpeed * smoothTime;
        float change = Math.Clamp(current - target, -maxChange, maxChange);
        float goal = current - change;
        float temp = (_velocity + omega * change) * deltaTime;
        _velocity = (_velocity - omega * temp) * decay;
        float next = goal + (change + temp) * decay;
        if ((target - current > 0f) == (next > target))
        {
            next = target;
            _velocity = 0f;
        }
        return next;
    }
}
