using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// An object that follows every left-button drag, wherever on the screen the drag starts: it keeps
/// its offset from the pointer as it was at the press. Positions go through the main camera.
/// </summary>
public sealed class DragableUIComponent : Behaviour, IEventSystemHandler
{
    private Camera? _cam;
    private Vector3 _dragOrigin;
    private Vector3 _posOrigin;

    protected override void Awake() => _cam = Camera.Main;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            _posOrigin = Transform.Position;
            _dragOrigin = PointerWorld();
        }
        if (Input.GetMouseButton(0))
            Transform.Position = _posOrigin - (_dragOrigin - PointerWorld());
    }

    // Without a camera the pointer's screen pixels are the world, as on a screen canvas.
    private Vector3 PointerWorld()
    {
        var mouse = Input.MousePosition;
        var screen = new Vector3(mouse.X, mouse.Y, 0f);
        return _cam is null ? screen : _cam.ScreenToWorldPoint(screen, UiScreen.Size.X, UiScreen.Size.Y);
    }
}
