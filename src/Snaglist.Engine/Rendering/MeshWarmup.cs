using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// Where the backend registers how to send a mesh to the GPU ahead of its first draw, and where a loader asks
/// for a tree's meshes to be sent while its screen still shows, so that the first frame that draws them does not
/// stall. Without a backend (headless) nothing is registered and nothing is sent.
/// </summary>
public sealed class MeshWarmup : IRuntimeModule
{
    private Func<Mesh, bool>? _upload;
    private Action<IReadOnlyList<Mesh>>? _prepareAhead;

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>Whether a backend takes uploads ahead.</summary>
    public bool IsAvailable => _upload is not null;

    /// <summary>Meshes sent ahead so far.</summary>
    public int Uploaded { get; private set; }

    /// <summary>
    /// Registers the backend's upload: it sends the mesh unless it is there already, and says whether it sent
    /// it; and, if the backend can, the work of an upload that needs no GPU, started ahead on workers for the
    /// meshes of a tree about to be sent.
    /// </summary>
    public void Register(Func<Mesh, bool> upload, Action<IReadOnlyList<Mesh>>? prepareAhead = null)
    {
        _upload = upload;
        _prepareAhead = prepareAhead;
    }

    /// <summary>Sends the mesh now unless it is on the GPU already; true when it was sent.</summary>
    public bool WarmUp(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (_upload is null || !_upload(mesh))
        {
            return false;
        }
        Uploaded++;
        return true;
    }

    /// <summary>Sends every mesh drawn under <paramref name="root"/>, switched-off parts included, that is not on the GPU yet.</summary>
    public void WarmUp(GameObject root)
    {
        foreach (var _ in WarmUpInSteps(root))
        {
        }
    }

    /// <summary>
    /// The same a mesh at a time: yields after each mesh it sent, so that a loader can spread the uploads over
    /// frames. Nothing to yield without a backend.
    /// </summary>
    public IEnumerable<object?> WarmUpInSteps(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (_upload is null)
        {
            yield break;
        }
        var renderers = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (_prepareAhead is not null)
        {
            var meshes = new List<Mesh>(renderers.Count);
            foreach (var renderer in renderers)
            {
                if (renderer.Mesh is { } mesh && !renderer.IsDestroyed)
                {
                    meshes.Add(mesh);
                }
            }
            _prepareAhead(meshes);
        }
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is { } mesh && !renderer.IsDestroyed && WarmUp(mesh))
            {
                yield return null;
            }
        }
    }
}
