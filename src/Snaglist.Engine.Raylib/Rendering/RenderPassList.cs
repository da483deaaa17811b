using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;

namespace Snaglist.Engine.Raylib.Rendering;

/// <summary>
/// The window's render passes in drawing order: ascending <see cref="IRenderPass.Order"/>, equal orders in the
/// order they were added. A pass that throws is switched off after one report, so the log is not flooded every frame.
/// </summary>
internal sealed class RenderPassList
{
    private readonly List<IRenderPass> _passes = new();
    private readonly List<IRenderPass> _failed = new();

    public IReadOnlyList<IRenderPass> Items => _passes;

    public void Add(IRenderPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        var index = _passes.Count;
        while (index > 0 && _passes[index - 1].Order > pass.Order)
        {
            index--;
        }
        _passes.Insert(index, pass);
    }

    public bool Remove(IRenderPass pass) => _passes.Remove(pass);

    public void Draw(Runtime runtime)
    {
        for (var i = 0; i < _passes.Count; i++)
        {
            var pass = _passes[i];
            try
            {
                pass.Render(runtime);
            }
            catch (Exception ex)
            {
                runtime.Log.Write(LogLevel.Error, $"The render pass {pass.GetType().Name} failed and is switched off: {ex}");
                _failed.Add(pass);
            }
        }
        if (_failed.Count > 0)
        {
            foreach (var failed in _failed)
            {
                _passes.Remove(failed);
            }
            _failed.Clear();
        }
    }

    /// <summary>Releases the passes' GPU resources (shaders, meshes, font atlases); called while the drawing context still exists.</summary>
    public void DisposeAll()
    {
        foreach (var pass in _passes)
        {
            (pass as IDisposable)?.Dispose();
        }
    }
}
