namespace Snaglist.Game.Reporting;

/// <summary>Something that can be reported: it makes the full address of its report under the reporter's root.</summary>
public interface ITessalyEventPathGenerator
{
    string GenerateEventPath(string apiRoot);
}
