using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// Keeps the hand with the pointer after each frame's updates: on the mouse at once, or gliding to the
/// gamepad's selection. The hand's canvas group lets every pointer hit through to the slots below.
/// </summary>
public sealed class ItemFollowMouse : Behaviour
{
    public const float SmoothTime = 0.1f;
    public const float MaxSpeed = 20000f;

    private Vector3 _smoothDampVelocity;

    protected override void LateUpdate()
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
        {
            if (SelectableChangeManager.Require().CurrentSelection is not { } selected)
                return;
            var p = Transform.Position;
            var target = new Vector3(selected.Transform.Position.X, selected.Transform.Position.Y, p.Z);
            MoveTo(CameraMath.SmoothDamp(p, target, ref _smoothDampVelocity, SmoothTime, MaxSpeed, Time.DeltaTime));
            return;
        }
        // A root canvas's world space is screen pixels, so the pointer's position is the hand's.
        var mouse = Input.MousePosition;
        MoveTo(new Vector3(mouse.X, mouse.Y, 0f));
    }

    // A hand at rest is not moved again: every move has the whole screen's kept poses read afresh.
    private void MoveTo(Vector3 position)
    {
        if (Transform.Position != position)
            Transform.Position = position;
    }
}
