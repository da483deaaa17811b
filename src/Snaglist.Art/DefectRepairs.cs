namespace Snaglist.Art;

/// <summary>
/// Which repair kind of the repair catalogue mends each defect look: the kind a room's repair item names when it
/// covers a defect of that look. Every defect the kit draws has one.
/// </summary>
public static class DefectRepairs
{
    /// <summary>Defect look (an art piece) to repair kind (an entry of <c>repairs.json</c>, whose pieces are <c>kind</c> and <c>kind.cheap/fair/fine</c>).</summary>
    public static IReadOnlyDictionary<string, string> ByLook { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["crack"] = "wall-patch",
        ["hole"] = "wall-patch",
        ["damp-stain"] = "wall-paint",
        ["mould"] = "wall-paint",
        ["broken-tile"] = "tiles",
        ["bare-wires"] = "wiring",
        ["leaking-pipe"] = "pipe",
        ["cracked-window"] = "window-pane",
        ["rotten-board"] = "floor-board",
        ["loose-socket"] = "socket",
        ["sagging-shelf"] = "shelf",
        ["dripping-tap"] = "tap",
        ["broken-hinge"] = "cabinet-door",
        ["blocked-drain"] = "drain",
        ["woodworm-beam"] = "beam",
        ["torn-carpet"] = "carpet",
        ["broken-light"] = "light",
    };
}
