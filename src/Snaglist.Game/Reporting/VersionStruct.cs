namespace Snaglist.Game.Reporting;

/// <summary>The range of versions of one piece that the reporter supports: the least, the most and the one to use.</summary>
public readonly struct VersionStruct
{
    public VersionStruct(string min, string max, string recommended)
    {
        this.min = min;
        this.max = max;
        this.recommended = recommended;
    }

    public readonly string min;

    public readonly string max;

    public readonly string recommended;
}
