namespace Snaglist.Engine.Raylib;

/// <summary>The window was taken away from outside the game (destroyed, or its display connection lost), so the run cannot go on.</summary>
public sealed class WindowLostException : Exception
{
    public WindowLostException(string message)
        : base(message)
    {
    }
}
