using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Closes its window on the cancel action, in every control scheme: a cancel while the window's own
/// layer is not current first leaves the sub-layer opened inside it.
/// </summary>
public sealed class CloseableNavigationLayer : Behaviour
{
    private NavigationLayer? _self;
    private bool _cancelDown;

    public UiEvent OnClose { get; } = new();

    protected override void Awake() => _self = GameObject.GetComponent<NavigationLayer>();

    protected override void Update()
    {
        if (!RewiredHelper.CheckActionUp(Engine.Input.Input.Player, InputActionId.UiCancel, ref _cancelDown, null))
            return;
        if (NavigationLayer.CurrentLayer != _self)
        {
            NavigationLayer.EscapeSubLayer();
            return;
        }
        OnClose.Invoke();
        GameObject.SetActive(false);
    }
}
