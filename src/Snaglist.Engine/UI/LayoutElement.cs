using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>What a layout group should do with this child: leave it out, or give it a preferred size.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>When true the layout group neither places nor counts this child.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>The width a group that controls child widths gives this child; negative for none (0).</summary>
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;
}
