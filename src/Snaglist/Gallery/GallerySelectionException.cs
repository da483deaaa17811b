namespace Snaglist.Gallery;

/// <summary>The gallery was asked for a room or a house the content does not have: a bad value of the command line.</summary>
internal sealed class GallerySelectionException(string message) : Exception(message);
