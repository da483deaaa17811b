using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>
/// Routes the primary pointer to the UI at the UI-events stage of each frame. The pointer hits the top-most
/// graphic that takes rays (higher canvas sort order first, then later siblings over earlier ones and children
/// over parents); each event goes to the nearest object, from the hit one up through its parents, that has an
/// enabled handler for it, and to every such handler on that object. A click is a press and a release on the
/// same element (it may leave and come back in between), unless a handler took the press's eligibility for a
/// click away; an exit comes when the pointer is dragged off the element it entered or released. A press held
/// while the application loses the focus is cancelled, as a slide off it would be.
/// </summary>
public sealed class EventSystem : IRuntimeModule
{
    private static readonly Action<IPointerDownHandler, PointerEventData> s_sendDown = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> s_sendUp = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> s_sendClick = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IPointerEnterHandler, PointerEventData> s_sendEnter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> s_sendExit = static (h, e) => h.OnPointerExit(e);

    private readonly PointerEventData _data = new();
    private Runtime? _runtime;
    private CanvasRegistry? _canvases;
    private Action? _route;
    private bool _isPressing;
    private bool _hasLastPosition;
    private Vector2 _lastPosition;
    private GameObject? _hovered;
    private GameObject? _pressRaycast;
    private GameObject? _clickTarget;
    private readonly PointerEventData _keyData = new();
    private GameObject? _keyPressed;

    /// <summary>True when the pointer is over a UI graphic that takes rays this frame, so world input can ignore it.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>True while a press that began over the UI is held (and on the frame it is released).</summary>
    public bool PressStartedOverUI { get; private set; }

    /// <summary>The object that took the last press; null after a press on nothing.</summary>
    public GameObject? CurrentSelected { get; private set; }

    /// <summary>The top-most UI object under the pointer this frame, or null.</summary>
    public GameObject? CurrentRaycast { get; private set; }

    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        _canvases = runtime.Module<CanvasRegistry>();
        _route = Route;
        runtime.AddStageWork(FrameStage.UIEvents, _route);
    }

    public void SetSelectedGameObject(GameObject? selected) => CurrentSelected = selected;

    /// <summary>The top-most UI object that takes rays at a screen point (pixels, bottom-left origin), or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        var canvases = _canvases!.InDrawingOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            var hit = HitTest(canvas.Transform, canvas.RootMapping, screenPoint);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>The nearest object, from <paramref name="from"/> up through its parents, with an enabled <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? from) where T : class
    {
        for (var node = from?.Transform; node is not null; node = node.Parent)
        {
            var components = node.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return node.GameObject;
                }
            }
        }
        return null;
    }

    private void Route()
    {
        var runtime = _runtime!;
        var pointer = runtime.Input.Pointer;
        var position = new Vector2(pointer.Position.X, pointer.Position.Y);
        _canvases!.LayOutAll();

        var hit = Raycast(position);
        CurrentRaycast = hit;
        IsPointerOverUI = hit is not null;
        _data.Position = position;
        _data.Delta = _hasLastPosition ? position - _lastPosition : Vector2.Zero;
        _data.PointerCurrentRaycast = hit;
        _lastPosition = position;
        _hasLastPosition = true;

        if (!_isPressing && !pointer.Held && !pointer.Down)
        {
            PressStartedOverUI = false;
        }
        if (pointer.Down)
        {
            if (_isPressing)
            {
                Release(hit);
            }
            Press(hit, position);
        }
        else if (_isPressing)
        {
            Hover(hit);
        }
        if (_isPressing && (pointer.Up || (!pointer.Held && !pointer.Down)))
        {
            Release(hit);
        }
    }

    private void Press(GameObject? hit, Vector2 position)
    {
        _isPressing = true;
        PressStartedOverUI = hit is not null;
        _data.IsPressed = true;
        _data.EligibleForClick = true;
        _data.PressPosition = position;
        _pressRaycast = hit;
        Hover(hit);
        var downTarget = FindHandler<IPointerDownHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        var pressed = downTarget ?? _clickTarget;
        _data.PointerPress = pressed;
        CurrentSelected = pressed;
        if (downTarget is not null)
        {
            Execute(downTarget, s_sendDown);
        }
    }

    private void Release(GameObject? hit)
    {
        _isPressing = false;
        _data.IsPressed = false;
        var upTarget = IsAlive(_pressRaycast) ? FindHandler<IPointerUpHandler>(_pressRaycast) : null;
        if (upTarget is not null)
        {
            Execute(upTarget, s_sendUp);
        }
        var clickTarget = _clickTarget;
        if (clickTarget is not null && _data.EligibleForClick && IsAlive(clickTarget) && FindHandler<IPointerClickHandler>(hit) == clickTarget)
        {
            Execute(clickTarget, s_sendClick);
        }
        Hover(null);
        _pressRaycast = null;
        _clickTarget = null;
        _data.PointerPress = null;
    }

    /// <summary>
    /// Presses <paramref name="element"/> as a pointer pressed on it would, for a key that stands in for the
    /// pointer: its press handlers hear it now, its release and its click come with <see cref="ReleaseElement"/>.
    /// False, pressing nothing, while the pointer or a key already holds a press.
    /// </summary>
    public bool PressElement(GameObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (_isPressing || _keyPressed is not null || !IsAlive(element))
        {
            return false;
        }
        var downTarget = FindHandler<IPointerDownHandler>(element);
        var position = element.GetComponent<RectTransform>()?.GetScreenRect().Center ?? Vector2.Zero;
        _keyData.Position = position;
        _keyData.PressPosition = position;
        _keyData.Delta = Vector2.Zero;
        _keyData.PointerCurrentRaycast = element;
        _keyData.PointerPress = downTarget ?? FindHandler<IPointerClickHandler>(element);
        _keyData.IsPressed = true;
        _keyData.EligibleForClick = true;
        _keyPressed = element;
        if (downTarget is not null)
        {
            Execute(downTarget, s_sendDown, _keyData);
        }
        return true;
    }

    /// <summary>
    /// Releases the element <see cref="PressElement"/> pressed: its release handlers hear it, then its click
    /// handlers, unless a handler took the press's eligibility away or the element has gone from the screen.
    /// </summary>
    public void ReleaseElement()
    {
        var element = _keyPressed;
        if (element is null)
        {
            return;
        }
        _keyPressed = null;
        _keyData.IsPressed = false;
        if (IsAlive(element))
        {
            if (FindHandler<IPointerUpHandler>(element) is { } upTarget)
            {
                Execute(upTarget, s_sendUp, _keyData);
            }
            if (_keyData.EligibleForClick && FindHandler<IPointerClickHandler>(element) is { } clickTarget && IsAlive(clickTarget))
            {
                Execute(clickTarget, s_sendClick, _keyData);
            }
        }
        _keyData.PointerPress = null;
        _keyData.PointerCurrentRaycast = null;
    }

    /// <summary>True while a key holds an element pressed through <see cref="PressElement"/>.</summary>
    public bool IsElementPressed => _keyPressed is not null;

    /// <summary>
    /// Ends a held press without a click, as when the application loses the focus: the window may never hear the
    /// button come up, and its release on return must not click. The pressed element first hears the pointer
    /// leave (an animated button lets go without its release handlers), then the release.
    /// </summary>
    public void CancelPress()
    {
        if (!_isPressing)
        {
            return;
        }
        _data.EligibleForClick = false;
        Hover(null);
        Release(null);
    }

    // Moves the hover from the last hit object to this one. An element whose handler covers both objects (a
    // button whose label moved under the pointer) hears neither an exit nor an enter.
    private void Hover(GameObject? hit)
    {
        var previous = IsAlive(_hovered) ? _hovered : null;
        if (previous == hit)
        {
            return;
        }
        _hovered = hit;
        var exitFrom = FindHandler<IPointerExitHandler>(previous);
        if (exitFrom is not null && exitFrom != FindHandler<IPointerExitHandler>(hit))
        {
            Execute(exitFrom, s_sendExit);
        }
        var enterTo = FindHandler<IPointerEnterHandler>(hit);
        if (enterTo is not null && enterTo != FindHandler<IPointerEnterHandler>(previous))
        {
            Execute(enterTo, s_sendEnter);
        }
    }

    private void Execute<T>(GameObject target, Action<T, PointerEventData> send, PointerEventData? data = null) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || !component.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                send(handler, data ?? _data);
            }
            catch (Exception ex)
            {
                _runtime!.CallbackErrors++;
                _runtime.Log.Exception(ex, $"{component.GetType().Name} on '{target.Name}' failed to handle a pointer event");
                if (_runtime.RethrowCallbackExceptions)
                {
                    throw;
                }
            }
        }
    }

    private static bool IsAlive(GameObject? gameObject) => gameObject.Exists() && gameObject.ActiveInHierarchy;

    private static GameObject? HitTest(Transform node, RectMapping mapping, Vector2 point)
    {
        var gameObject = node.GameObject;
        var group = gameObject.GetComponent<CanvasGroup>();
        if (group is not null && group.IsActiveAndEnabled && !group.BlocksRaycasts)
        {
            return null;
        }
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            var childObject = child.GameObject;
            if (!childObject.ActiveInHierarchy || childObject.GetComponent<Canvas>() is not null)
            {
                continue;
            }
            var rect = childObject.GetComponent<RectTransform>();
            if (rect is null)
            {
                continue;
            }
            var hit = HitTest(child, mapping.Child(rect), point);
            if (hit is not null)
            {
                return hit;
            }
        }
        var graphic = Graphic.FirstLive(gameObject);
        return graphic is not null && graphic.RaycastTarget && mapping.ScreenRect.Contains(point) ? gameObject : null;
    }
}
