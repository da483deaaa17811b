using Snaglist.Engine.Hosting;

namespace Snaglist.Gallery;

/// <summary>The gallery's entries in the status file: the pictures written and those that failed.</summary>
internal sealed class GalleryStatus(GalleryDirector director) : IStatusSource
{
    public void WriteStatus(IDictionary<string, object?> status)
    {
        status["galleryPictures"] = director.Capture.Written.Count;
        status["galleryErrors"] = director.Capture.Errors.ToArray();
    }
}
