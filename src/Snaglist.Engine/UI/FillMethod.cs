namespace Snaglist.Engine.UI;

/// <summary>How an <see cref="Image"/> shows only part of itself by its <see cref="Image.FillAmount"/>.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,

    /// <summary>A pie that sweeps a full turn about the centre, starting at the fill origin.</summary>
    Radial360,
}
