/*
 * Grades log messages by rising severity, so levels compare numerically; default is Info.
 */
namespace Snaglist.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
