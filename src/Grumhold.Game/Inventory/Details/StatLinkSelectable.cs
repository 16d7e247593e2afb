/*
 * Keeps a cursor over the links of one text label and has the parent tooltip host highlight the
 * link it stands on. A move inside the text is consumed here, while a move past an end goes on to
 * the base navigation. Before leaving, the element tells a neighbour of the same kind the
 * direction, which that neighbour uses once in OnSelect to choose its first or last link.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>
/// With a gamepad, a text of links is one stop of the navigation that the player walks link by link:
/// entering from below selects the last link, from above the first; moving past either end leaves it.
/// </summary>
public sealed class StatLinkSelectable : Selectable
{
    public enum Orientation
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public Orientation orientation;
    public GameObject? frame;

    private TextLabel? _text;
    private ILinkTooltipHost? _host;
    /// <summary>
    /// The highlighted link, or -1 while none is.
    /// </summary>
    private int _linkIndex = -1;
    private MoveDirection? _enteredBy;

    public int LinkIndex => _linkIndex;

    public MoveDirection ForwardDirection => orientation == Orientation.Vertical ? MoveDirection.Down : MoveDirection.Right;

    public MoveDirection BackwardDirection => orientation == Orientation.Vertical ? MoveDirection.Up : MoveDirection.Left;

    protected override void Awake()
    {
        base.Awake();
        _text = GameObject.GetComponent<TextLabel>();
        _host = GetComponentInParent<ILinkTooltipHost>();
        frame?.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _linkIndex = -1;
        frame?.SetActive(false);
    }

    /// <summary>Tells the element which move is entering it, so it can start at the near end.</summary>
    public void EnteredBy(MoveDirection direction) => _enteredBy = direction;

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        // The direction is taken and cleared before the early returns, so it cannot affect a later
        // selection that came about some other way.
        var entered = _enteredBy;
        _enteredBy = null;
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad || _text is null)
            return;
        frame?.SetActive(true);
        // The links may not be known until the text is laid out, so a layout is forced once before
        // giving up.
        if (_text.Links.Count == 0)
            _text.ForceMeshUpdate();
        if (_text.Links.Count == 0)
            return;
        // In a vertical text of five links, entering by Up starts at index 4; Down, a sideways
        // move or no recorded direction starts at 0.
        SelectLink(entered == BackwardDirection ? _text.Links.Count - 1 : 0);
    }

    public void SelectLink(int linkIndex)
    {
        // The old highlight goes first, even if no host is found, so the index is then -1 rather
        // than stale.
        ClearLink();
        if (_text is null || _host is null)
            return;
        _host.HighlightLink(_text, linkIndex);
        _linkIndex = linkIndex;
    }

    public void ClearLink()
    {
        if (_linkIndex == -1)
            return;
        if (_text is not null)
            _host?.ClearLinkHighlight(_text);
        _linkIndex = -1;
    }

    public override void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Using the event and returning keeps the selection here. With three links and index 2, a
        // forward move fails 2 < 2 and falls through to leave the text.
        if (_linkIndex != -1 && _text is not null)
        {
            if (eventData.MoveDir == BackwardDirection && _linkIndex > 0)
            {
                SelectLink(_linkIndex - 1);
                eventData.Use();
                return;
            }
            if (eventData.MoveDir == ForwardDirection && _linkIndex < _text.Links.Count - 1)
            {
                SelectLink(_linkIndex + 1);
                eventData.Use();
                return;
            }
        }
        var next = eventData.MoveDir switch
        {
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            _ => null,
        };
        // Has to come before base.OnMove, because the neighbour reads the direction when it is
        // selected.
        if (next is StatLinkSelectable links)
            links.EnteredBy(eventData.MoveDir);
        base.OnMove(eventData);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        frame?.SetActive(false);
        ClearLink();
    }
}
