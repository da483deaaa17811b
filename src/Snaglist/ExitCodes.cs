namespace Snaglist;

/// <summary>The exit codes of the executable.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The run could not start or stopped on an error.</summary>
    public const int Failure = 1;

    /// <summary>The command line was not understood.</summary>
    public const int Usage = 2;
}
