using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.Common;

/// <summary>Hooking a handler to a designer-set button that may be missing, as components do in their enable and disable pair.</summary>
public static class UIButtonExtension
{
    /// <summary>Adds <paramref name="onClick"/> to the button's clicks; nothing when there is no button.</summary>
    public static void AddClickHandler(this UIButton? button, Action onClick)
    {
        if (button.Exists())
        {
            button.Clicked += onClick;
        }
    }

    /// <summary>Takes <paramref name="onClick"/> off the button's clicks; nothing when there is no button.</summary>
    public static void RemoveClickHandler(this UIButton? button, Action onClick)
    {
        if (button.Exists())
        {
            button.Clicked -= onClick;
        }
    }
}
