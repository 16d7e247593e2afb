using System.Buffers;

namespace Grumhold.Engine.UI;

/// <summary>Sends interface events to the handlers on an object, or on the nearest object up its
/// parent chain that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every enabled handler of the kind on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, Action<T, BaseEventData> call) where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(call);
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
            return false;
        bool any = false;
        // Handlers may add or remove components, so the walk goes over a snapshot; a rented one, since the
        // selected object hears its update-selected event every frame.
        var components = target.Components;
        int count = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        components.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var c = snapshot[i];
                if (c is T handler && IsLive(c))
                {
                    any = true;
                    try
                    {
                        call(handler, eventData);
                    }
                    catch (Exception e) when (EngineCore.Swallow(e, c, typeof(T).Name))
                    {
                    }
                }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
        }
        return any;
    }

    /// <summary>Sends the event to the nearest object at or above the target with a handler; returns it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? target, BaseEventData eventData, Action<T, BaseEventData> call) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(target);
        if (handler is null)
            return null;
        Execute(handler, eventData, call);
        return handler;
    }

    /// <summary>The nearest object at or above the target with a live handler of the kind.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? target) where T : class, IEventSystemHandler
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            if (CanHandle<T>(t.GameObject))
                return t.GameObject;
        }
        return null;
    }

    public static bool CanHandle<T>(GameObject obj) where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var c in obj.Components)
        {
            if (c is T && IsLive(c))
                return true;
        }
        return false;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    public static readonly Action<IPointerEnterHandler, BaseEventData> PointerEnter = static (h, e) => h.OnPointerEnter((PointerEventData)e);
    public static readonly Action<IPointerExitHandler, BaseEventData> PointerExit = static (h, e) => h.OnPointerExit((PointerEventData)e);
    public static readonly Action<IPointerDownHandler, BaseEventData> PointerDown = static (h, e) => h.OnPointerDown((PointerEventData)e);
    public static readonly Action<IPointerUpHandler, BaseEventData> PointerUp = static (h, e) => h.OnPointerUp((PointerEventData)e);
    public static readonly Action<IPointerClickHandler, BaseEventData> PointerClick = static (h, e) => h.OnPointerClick((PointerEventData)e);
    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> InitializePotentialDrag = static (h, e) => h.OnInitializePotentialDrag((PointerEventData)e);
    public static readonly Action<IBeginDragHandler, BaseEventData> BeginDrag = static (h, e) => h.OnBeginDrag((PointerEventData)e);
    public static readonly Action<IDragHandler, BaseEventData> Drag = static (h, e) => h.OnDrag((PointerEventData)e);
    public static readonly Action<IEndDragHandler, BaseEventData> EndDrag = static (h, e) => h.OnEndDrag((PointerEventData)e);
    public static readonly Action<IDropHandler, BaseEventData> Drop = static (h, e) => h.OnDrop((PointerEventData)e);
    public static readonly Action<IScrollHandler, BaseEventData> Scroll = static (h, e) => h.OnScroll((PointerEventData)e);
    public static readonly Action<ISelectHandler, BaseEventData> Select = static (h, e) => h.OnSelect(e);
    public static readonly Action<IDeselectHandler, BaseEventData> Deselect = static (h, e) => h.OnDeselect(e);
    public static readonly Action<ISubmitHandler, BaseEventData> Submit = static (h, e) => h.OnSubmit(e);
    public static readonly Action<ICancelHandler, BaseEventData> Cancel = static (h, e) => h.OnCancel(e);
    public static readonly Action<IMoveHandler, BaseEventData> Move = static (h, e) => h.OnMove((AxisEventData)e);
    public static readonly Action<IUpdateSelectedHandler, BaseEventData> UpdateSelected = static (h, e) => h.OnUpdateSelected(e);
}
