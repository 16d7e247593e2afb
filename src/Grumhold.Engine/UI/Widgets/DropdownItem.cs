namespace Grumhold.Engine.UI;

/// <summary>One entry of an open dropdown's list: hovering selects it, cancel closes the list.</summary>
internal sealed class DropdownItem : Behaviour, IPointerEnterHandler, ICancelHandler
{
    public Dropdown? Owner { get; set; }

    public int Index { get; set; }

    public void OnPointerEnter(PointerEventData eventData) => eventData.EventSystem?.SetSelectedGameObject(GameObject, eventData);

    public void OnCancel(BaseEventData eventData) => Owner?.Hide();
}
