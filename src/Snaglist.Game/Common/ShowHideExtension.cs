/*
 * Switches a scene element on or off through its object's active state. The component overloads
 * act on the whole owning object, so everything else attached to it is switched as well.
 */
using Snaglist.Engine.Core;

namespace Snaglist.Game.Common;

/// <summary>Showing a scene element is activating its object; hiding it is deactivating it.</summary>
public static class ShowHideExtension
{
    public static void Show(this Component component)
    {
        // An extension call on null still enters the method, so this check reports the argument by
        // name.
        ArgumentNullException.ThrowIfNull(component);
        component.GameObject.SetActive(true);
    }

    public static void Hide(this Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        component.GameObject.SetActive(false);
    }

    public static void Show(this GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        gameObject.SetActive(true);
    }

    public static void Hide(this GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        gameObject.SetActive(false);
    }
}
