/*
 * Separates a run stopped by a fatal error from one that ended at its limits or on a quit request.
 */
namespace Snaglist.Engine.Hosting;

public enum RunOutcome
{
    Completed,
    Failed,
}
