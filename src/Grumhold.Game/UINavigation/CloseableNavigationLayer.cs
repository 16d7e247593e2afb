using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Closes its window on the cancel action, in every control scheme: a cancel while the window's own
/// layer is not current first leaves the sub-layer opened inside it. Only a press begun while the window
/// was already in front closes it, so the press that closed a question over it leaves it open.
/// </summary>
public sealed class CloseableNavigationLayer : Behaviour
{
    private NavigationLayer? _self;
    private bool _cancelDown;
    private bool _pressedInFront;
    // Whether the layer was current when the last frame's update ran: a window over it may close
    // earlier in the same frame as the press.
    private bool _wasInFront;

    public UiEvent OnClose { get; } = new();

    protected override void Awake() => _self = GameObject.GetComponent<NavigationLayer>();

    protected override void OnEnable()
    {
        _wasInFront = false;
        _pressedInFront = false;
    }

    protected override void Update()
    {
        bool inFront = NavigationLayer.CurrentLayer == _self;
        bool wasInFront = _wasInFront;
        _wasInFront = inFront;
        var player = Engine.Input.Input.Player;
        if (player.GetButtonDown(InputActionId.UiCancel))
            _pressedInFront = inFront && wasInFront;
        if (!RewiredHelper.CheckActionUp(player, InputActionId.UiCancel, ref _cancelDown, null))
            return;
        if (!inFront)
        {
            NavigationLayer.EscapeSubLayer();
            return;
        }
        if (!_pressedInFront)
            return;
        OnClose.Invoke();
        GameObject.SetActive(false);
    }
}
