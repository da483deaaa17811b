namespace Snaglist.Engine.Rendering;

/// <summary>The names of the properties the directional-colour look reads from a <see cref="Material"/>.</summary>
public static class MaterialProperty
{
    /// <summary>The colour a material was derived from; kept for colour schemes, not read by the look itself.</summary>
    public const string BaseColor = "_Color";

    /// <summary>Colour of faces looking up.</summary>
    public const string TopColor = "_TopColor";

    /// <summary>Colour of faces looking along ±Z.</summary>
    public const string FrontColor = "_FrontColor";

    /// <summary>Colour of faces looking along ±X.</summary>
    public const string RightColor = "_RightColor";

    /// <summary>Colour of faces looking down.</summary>
    public const string BottomColor = "_BottomColor";

    /// <summary>Colour added at grazing angles to the view, which lifts silhouettes off the background.</summary>
    public const string RimColor = "_RimColor";

    /// <summary>How tightly the rim hugs the silhouette: higher is thinner.</summary>
    public const string RimPower = "_RimPower";

    /// <summary>How much rim colour is added at the silhouette, 0 for none.</summary>
    public const string RimStrength = "_RimStrength";

    /// <summary>Opacity, 0..1; below 1 the object is drawn with the transparent ones, back to front.</summary>
    public const string Alpha = "_Alpha";
}
