using System.Collections;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Bench.Scenes;

/// <summary>A routine resumed every frame that fades its renderer's tint in and out; counts fixed steps too.</summary>
internal sealed class Pulser : Component
{
    private MeshRenderer? _renderer;

    public int FixedSteps { get; private set; }

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        StartCoroutine(Pulse());
    }

    protected override void FixedUpdate() => FixedSteps++;

    private IEnumerator Pulse()
    {
        while (true)
        {
            var level = 0.85f + 0.15f * MathF.Sin(Runtime.Time.Time * 2f);
            if (_renderer is not null)
            {
                _renderer.Tint = new Color(level, level, level);
            }
            yield return null;
        }
    }
}
