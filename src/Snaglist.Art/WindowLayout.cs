namespace Snaglist.Art;

/// <summary>How the windows of a house front are arranged.</summary>
public enum WindowLayout
{
    /// <summary>The door in the middle, a window either side of it, two windows on every upper storey.</summary>
    Pair,

    /// <summary>The door to one side, two windows beside it, three windows on every upper storey.</summary>
    Triple,

    /// <summary>The door to one side, one wide picture window beside it, one wide window on every upper storey.</summary>
    Picture,
}
