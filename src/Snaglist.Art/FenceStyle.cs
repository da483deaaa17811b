namespace Snaglist.Art;

/// <summary>What closes a street house's yard off from the pavement, when it has a fence.</summary>
public enum FenceStyle
{
    /// <summary>White-painted pickets between two rails.</summary>
    Picket,

    /// <summary>Posts and three wide rails, like a paddock.</summary>
    Rail,

    /// <summary>A clipped hedge between stone gate piers.</summary>
    Hedge,
}
