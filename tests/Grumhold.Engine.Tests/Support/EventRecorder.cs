/*
 * Turns each interface event into a line of text, so a test can compare a whole sequence with a
 * list of strings. Handing several recorders the same Log shows the order of events across
 * objects; otherwise each keeps its own list.
 */
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

/// <summary>Writes every interface event it receives into a shared log as "name.event".</summary>
internal sealed class EventRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, ISelectHandler, IDeselectHandler,
    ISubmitHandler, ICancelHandler, IScrollHandler
{
    public List<string> Log { get; set; } = [];

    public bool LogDrags { get; set; }

    private void Write(string what) => Log.Add($"{GameObject.Name}.{what}");

    /// <summary>
    /// Entering anew and coming back from a child are told apart, as are leaving for good and
    /// moving onto a child below.
    /// </summary>
    public void OnPointerEnter(PointerEventData eventData) => Write(eventData.Reentered ? "reenter" : "enter");

    public void OnPointerExit(PointerEventData eventData) => Write(eventData.FullyExited ? "exit" : "exit-to-child");

    public void OnPointerDown(PointerEventData eventData) => Write($"down:{eventData.Button}");

    public void OnPointerUp(PointerEventData eventData) => Write($"up:{eventData.Button}");

    public void OnPointerClick(PointerEventData eventData) => Write($"click:{eventData.Button}");

    public void OnBeginDrag(PointerEventData eventData) => Write("begin-drag");

    public void OnDrag(PointerEventData eventData)
    {
        // Drag events repeat while the pointer moves, so they are logged only on request.
        if (LogDrags)
            Write("drag");
    }

    public void OnEndDrag(PointerEventData eventData) => Write("end-drag");

    /// <summary>
    /// Without a dragged object the line is just "drop:".
    /// </summary>
    public void OnDrop(PointerEventData eventData) => Write($"drop:{eventData.PointerDrag?.Name}");

    public void OnSelect(BaseEventData eventData) => Write("select");

    public void OnDeselect(BaseEventData eventData) => Write("deselect");

    public void OnSubmit(BaseEventData eventData) => Write("submit");

    public void OnCancel(BaseEventData eventData) => Write("cancel");

    public void OnScroll(PointerEventData eventData) => Write($"scroll:{eventData.ScrollDelta.Y}");
}
