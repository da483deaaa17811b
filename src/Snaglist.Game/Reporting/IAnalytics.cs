namespace Snaglist.Game.Reporting;

/// <summary>A reporter the session hub starts with the settings.</summary>
public interface IAnalytics
{
    void Init(Settings settings);
}
