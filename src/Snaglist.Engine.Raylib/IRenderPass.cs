using Snaglist.Engine.Core;

namespace Snaglist.Engine.Raylib;

/// <summary>
/// One layer of what the window draws each frame (the 3D scene, the UI canvas, overlays). The host calls the
/// passes in ascending <see cref="Order"/> between Raylib's BeginDrawing and EndDrawing, after clearing.
/// </summary>
public interface IRenderPass
{
    /// <summary>Lower draws first: the scene at 0, the UI canvas at 100, tool overlays above.</summary>
    int Order { get; }

    void Render(Runtime runtime);
}
