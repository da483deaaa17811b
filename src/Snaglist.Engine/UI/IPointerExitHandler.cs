namespace Snaglist.Engine.UI;

/// <summary>A component that hears when the pointer is leaves the element: dragged off it while held, or released.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
