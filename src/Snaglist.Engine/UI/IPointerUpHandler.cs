namespace Snaglist.Engine.UI;

/// <summary>A component that hears when the pointer is released after a press that began on the element, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
