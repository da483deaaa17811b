namespace Snaglist.Engine.UI;

/// <summary>A component that hears when the pointer is pressed on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
