using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>
/// A pressable UI element: raises <see cref="Clicked"/> on a press and release over it while
/// <see cref="Interactable"/>, and tints its graphic while pressed. Other components on the same object that
/// implement the pointer handlers hear the press, release and exit too (to animate the button). A button that
/// is not interactable still stops the pointer but does nothing.
/// </summary>
public class UIButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private bool _held;
    private bool _inside;

    /// <summary>The graphic tinted by the button's state; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while the pointer holds the button down over it.</summary>
    public bool IsPressed => _held && _inside;

    public event Action? Clicked;

    /// <summary>False when switched off here or by a canvas group above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(GameObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        _held = true;
        _inside = true;
        RefreshTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _held = false;
        RefreshTint();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _inside = true;
        RefreshTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _inside = false;
        RefreshTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            Clicked?.Invoke();
        }
    }

    protected override void OnEnable() => RefreshTint();

    protected override void OnDisable()
    {
        _held = false;
        _inside = false;
        RefreshTint();
    }

    private void RefreshTint()
    {
        var graphic = TargetGraphic ?? GameObject.GetComponent<Graphic>();
        if (graphic is null)
        {
            return;
        }
        graphic.Tint = !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : NormalTint;
    }
}
