namespace Snaglist.Engine.Core;

/// <summary>
/// An error that must stop the game instead of being logged and skipped, such as a missing injection binding
/// at start-up. The host ends the run and shows its message.
/// </summary>
public class FatalEngineException : Exception
{
    public FatalEngineException(string message) : base(message)
    {
    }

    public FatalEngineException(string message, Exception inner) : base(message, inner)
    {
    }
}
