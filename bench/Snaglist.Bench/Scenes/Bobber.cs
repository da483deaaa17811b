using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Bench.Scenes;

/// <summary>Moves its object up and down a little around where it started, every frame.</summary>
internal sealed class Bobber : Component
{
    private Vector3 _home;

    public float Phase { get; set; }

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
        => Transform.LocalPosition = _home + new Vector3(0f, 0.01f * MathF.Sin(Runtime.Time.Time * 3f + Phase), 0f);
}
