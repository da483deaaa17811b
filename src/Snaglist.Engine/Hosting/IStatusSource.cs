namespace Snaglist.Engine.Hosting;

/// <summary>Something that reports where it stands for <c>--status-out</c>, as named JSON values.</summary>
public interface IStatusSource
{
    void WriteStatus(IDictionary<string, object?> status);
}
