using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>A button that clicks the moment the finger touches it, without waiting for the release.</summary>
public sealed class CustomButton : Component, IPointerDownHandler
{
    public event Action? OnClick;

    public void OnPointerDown(PointerEventData eventData) => OnClick?.Invoke();
}
