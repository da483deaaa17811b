using Snaglist.Engine.Core;

namespace Snaglist.Engine.Injection;

/// <summary>A binding is missing, ambiguous or cannot be made: the scene's start-up stops with this message.</summary>
public sealed class InjectionException : FatalEngineException
{
    public InjectionException(string message) : base(message)
    {
    }

    public InjectionException(string message, Exception inner) : base(message, inner)
    {
    }
}
