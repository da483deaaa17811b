using Snaglist.Engine.Core;

namespace Snaglist.Engine.Storage;

/// <summary>The user's data folder cannot be made or written; its one-line message is what the command line prints.</summary>
public sealed class DataFolderException : FatalEngineException
{
    public DataFolderException(string message, Exception inner) : base(message, inner)
    {
    }
}
