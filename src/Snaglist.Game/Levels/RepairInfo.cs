namespace Snaglist.Game.Levels;

/// <summary>The catalogue of one kind of repair: three variants, cheap (0), middle (1) and dear (2).</summary>
public sealed class RepairInfo
{
    public RepairInfo(string name = "Repair")
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The variants; made with three empty entries.</summary>
    public List<RepairItemInfo> items = [new(), new(), new()];

    public override string ToString() => Name;
}
