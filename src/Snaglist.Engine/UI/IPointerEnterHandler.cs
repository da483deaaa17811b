namespace Snaglist.Engine.UI;

/// <summary>A component that hears when the pointer is comes onto the element: on a press, or dragged back onto it while held.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
