namespace Snaglist.Engine.Raylib;

/// <summary>The window size asked for is larger than a window can be on this screen and driver: a bad value of the command line, not a failure of the game.</summary>
public sealed class WindowSizeException : Exception
{
    public WindowSizeException(string message)
        : base(message)
    {
    }
}
