namespace Snaglist.Art;

/// <summary>The roof shapes a street house can have.</summary>
public enum RoofKind
{
    /// <summary>Two slopes meeting at a ridge along the front, triangular walls at the sides.</summary>
    Gable,

    /// <summary>Four slopes: a short ridge, sloped ends.</summary>
    Hip,

    /// <summary>A flat top behind a low parapet.</summary>
    Flat,
}
