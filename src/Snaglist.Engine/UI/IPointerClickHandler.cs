namespace Snaglist.Engine.UI;

/// <summary>A component that hears when the pointer is pressed and released on the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
