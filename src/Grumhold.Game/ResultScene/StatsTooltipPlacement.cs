using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// Keeps the statistics tooltip beside the pointer (below and right of it, mirrored to the left where the
/// right side runs off the screen), beside the controller's selection (above, below, right or left,
/// wherever it fits first), or beside the finger; always inside the screen. Works in screen units with
/// the tooltip's top-left corner as its pivot.
/// </summary>
public sealed class StatsTooltipPlacement : Behaviour
{
    /// <summary>The pointer's distance from the tooltip's corner, and the gap beside a selection.</summary>
    public const float PointerOffset = 15f;
    public const float SelectionGap = 3f;
    public const float TouchOffset = 55f;

    private RectTransform? _rect;

    protected override void Awake()
    {
        _rect = GameObject.GetComponent<RectTransform>();
        if (_rect is not null)
            _rect.Pivot = new Vector2(0f, 1f);
    }

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    /// <summary>Puts the tooltip where it belongs for the current control scheme.</summary>
    public void Place()
    {
        if (_rect is null)
            return;
        var own = _rect.GetWorldCorners();
        var size = new Vector2(own[2].X - own[0].X, own[2].Y - own[0].Y);
        var screen = UiScreen.Size;
        var position = MainManager.CurrentControlScheme switch
        {
            EControlScheme.Gamepad => BesideSelection(size, screen),
            EControlScheme.Touch => BesideFinger(Input.MousePosition, size, screen),
            _ => BesidePointer(Input.MousePosition, size, screen),
        };
        if (position is { } p)
            Transform.Position = new Vector3(Clamp(p, size, screen), 0f);
    }

    /// <summary>The top-left corner for the pointer: right of it, or left where the right runs off the screen.</summary>
    public static Vector2 BesidePointer(Vector2 pointer, Vector2 size, Vector2 screen)
    {
        float x = pointer.X + PointerOffset;
        if (x > screen.X - size.X)
            x = pointer.X - size.X;
        return new Vector2(x, pointer.Y - PointerOffset);
    }

    /// <summary>Inside the screen: x in [0, width − tooltip], the top in [tooltip height, screen height].</summary>
    public static Vector2 Clamp(Vector2 topLeft, Vector2 size, Vector2 screen) =>
        new(Math.Clamp(topLeft.X, 0f, Math.Max(0f, screen.X - size.X)), Math.Clamp(topLeft.Y, Math.Min(size.Y, screen.Y), screen.Y));

    // A finger covers what is under it: the tooltip opens on the far side, level with it.
    private static Vector2 BesideFinger(Vector2 finger, Vector2 size, Vector2 screen) =>
        finger.X < screen.X / 2f
            ? new Vector2(finger.X + PointerOffset + TouchOffset, finger.Y + size.Y / 2f)
            : new Vector2(finger.X - size.X - PointerOffset - TouchOffset, finger.Y + size.Y / 2f);

    private static Vector2? BesideSelection(Vector2 size, Vector2 screen)
    {
        if (EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<RectTransform>() is not { } selected)
            return null;
        var c = selected.GetWorldCorners();
        var min = new Vector2(Math.Min(c[0].X, c[2].X), Math.Min(c[0].Y, c[2].Y));
        var max = new Vector2(Math.Max(c[0].X, c[2].X), Math.Max(c[0].Y, c[2].Y));
        var centre = (min + max) / 2f;
        var extent = max - min;
        if (screen.Y - max.Y >= size.Y)
            return new Vector2(centre.X - size.X / 2f, max.Y + size.Y + SelectionGap);
        if (min.Y >= size.Y)
            return new Vector2(centre.X - size.X / 2f, min.Y - SelectionGap);
        if (screen.X - max.X >= size.X)
            return new Vector2(max.X + SelectionGap, centre.Y + size.Y / 2f);
        if (min.X >= size.X)
            return new Vector2(min.X - size.X - SelectionGap, centre.Y + size.Y / 2f);
        return null;
    }
}
