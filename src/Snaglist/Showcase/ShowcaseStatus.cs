using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib.Rendering;

namespace Snaglist.Showcase;

/// <summary>The showcase's entries in the status report: the live camera, what the last frame drew and the frame rate.</summary>
internal sealed class ShowcaseStatus(ShowcaseDirector director, SceneRenderer? renderer) : IStatusSource
{
    public void WriteStatus(IDictionary<string, object?> status)
    {
        status["showcaseCamera"] = director.Brain.ActiveCamera?.GameObject.Name;
        status["showcaseRoom"] = director.Room.Name;
        status["showcaseDefectsFound"] = director.DefectsFound;
        status["framesPerSecond"] = Math.Round(director.MeasuredFramesPerSecond, 1);
        if (renderer is not null)
        {
            var frame = renderer.LastFrame;
            status["sceneMeshDraws"] = frame.MeshDraws;
            status["sceneTriangles"] = frame.Triangles;
            status["sceneOutlineDraws"] = frame.OutlineDraws;
            status["sceneParticles"] = frame.Particles;
        }
    }
}
