/*
 * Turns the polled axes and buttons of the interface actions into events for the event system's
 * current selection. Process runs the stages in order, and a stage that reports its event used
 * stops those after it. Each stage reads the selection afresh, because a handler in an earlier one
 * may have changed it. The fields remember the last move between calls, so repeat timing needs the
 * same instance every frame.
 */
using System.Numerics;
using Grumhold.Engine.Input;

namespace Grumhold.Engine.UI;

/// <summary>
/// The navigation half of the event system: every frame the selection gets an update event; unless a
/// handler used it (a focused text field), the horizontal and vertical actions become moves (at once on
/// a new push, then repeating after a delay), and the submit and cancel actions go to the selection.
/// </summary>
internal sealed class NavigationInput(EventSystem events)
{
    private Vector2 lastMove;
    private float lastMoveTime = float.NegativeInfinity;
    private int consecutiveMoves;

    public void Process(InputState input)
    {
        var selection = events.CurrentSelectedGameObject;
        bool used = false;
        if (selection is not null)
        {
            var update = new BaseEventData(events);
            ExecuteEvents.Execute(selection, update, ExecuteEvents.UpdateSelected);
            used = update.Used;
        }
        if (!events.SendNavigationEvents || used)
            return;
        if (!Move(input))
            SubmitOrCancel(input);
    }

    private bool Move(InputState input)
    {
        var player = input.Player;
        var actions = ProjectSettings.Current.UiActions;
        var raw = new Vector2(player.GetAxis(actions.Horizontal), player.GetAxis(actions.Vertical));
        var previous = new Vector2(player.GetAxisPrev(actions.Horizontal), player.GetAxisPrev(actions.Vertical));
        float dead = events.MoveDeadZone;
        if (MathF.Max(MathF.Abs(raw.X), MathF.Abs(raw.Y)) < dead)
        {
            // Without this, a second push the same way would count on from the old one and skip
            // the long first delay.
            consecutiveMoves = 0;
            return false;
        }
        bool newPush = MathF.Max(MathF.Abs(previous.X), MathF.Abs(previous.Y)) < dead;
        // Less than 90 degrees from the last move: right (1, 0) to up (0, 1) gives 0, so the turn
        // is sent without waiting.
        bool sameDirection = Vector2.Dot(raw, lastMove) > 0f;
        float now = events.Now;
        if (!newPush)
        {
            // With a delay of 0.5 s and 10 actions a second, a held direction moves at 0, 0.5, 0.6
            // and 0.7 s. The floor of 0.01 avoids dividing by zero.
            float wait = sameDirection && consecutiveMoves == 1 ? events.RepeatDelay : 1f / MathF.Max(0.01f, events.InputActionsPerSecond);
            if (sameDirection && now < lastMoveTime + wait)
                return false;
        }
        var move = new AxisEventData(events) { MoveVector = raw, MoveDir = DirectionOf(raw) };
        var selection = events.CurrentSelectedGameObject;
        if (selection is not null)
            ExecuteEvents.Execute(selection, move, ExecuteEvents.Move);
        if (!sameDirection)
            consecutiveMoves = 0;
        consecutiveMoves++;
        lastMoveTime = now;
        lastMove = raw;
        return move.Used;
    }

    private void SubmitOrCancel(InputState input)
    {
        var selection = events.CurrentSelectedGameObject;
        if (selection is null)
            return;
        // Submit and cancel share this object, so a used submit holds back a cancel pressed in the
        // same frame.
        var data = new BaseEventData(events);
        var actions = ProjectSettings.Current.UiActions;
        if (input.Player.GetButtonDown(actions.Submit))
            ExecuteEvents.Execute(selection, data, ExecuteEvents.Submit);
        if (!data.Used && input.Player.GetButtonDown(actions.Cancel))
            ExecuteEvents.Execute(selection, data, ExecuteEvents.Cancel);
    }

    private static MoveDirection DirectionOf(Vector2 v)
    {
        // A tie counts as vertical: (0.7, 0.7) is Up.
        if (MathF.Abs(v.X) > MathF.Abs(v.Y))
            return v.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        return v.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }
}
