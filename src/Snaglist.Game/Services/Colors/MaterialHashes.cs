using Snaglist.Engine.Rendering;

namespace Snaglist.Game.Services.Colors;

/// <summary>
/// The colour properties a scheme or the fog painter sets, named once. Materials are looked up by these names,
/// which serve as their property ids; <see cref="Color"/> stands for the whole directional look of one colour.
/// </summary>
public static class MaterialHashes
{
    public static readonly string Color = MaterialProperty.BaseColor;

    public static readonly string FrontColor = MaterialProperty.FrontColor;

    public static readonly string TopColor = MaterialProperty.TopColor;

    public static readonly string BottomColor = MaterialProperty.BottomColor;

    public static readonly string RightColor = MaterialProperty.RightColor;

    public static readonly string RimColor = MaterialProperty.RimColor;

    public static readonly string Alpha = MaterialProperty.Alpha;

    public static readonly string FogColor = "_FogColor";

    /// <summary>The properties a scheme may colour.</summary>
    public static IReadOnlyList<string> ColorKeys { get; } = [Color, TopColor, FrontColor, RightColor, BottomColor, RimColor];
}
