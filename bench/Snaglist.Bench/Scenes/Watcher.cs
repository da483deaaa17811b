using Snaglist.Engine.Core;

namespace Snaglist.Bench.Scenes;

/// <summary>After everything has moved, turns its object to face a target, as a tracking marker would.</summary>
internal sealed class Watcher : Component
{
    public Transform? Target { get; set; }

    protected override void LateUpdate()
    {
        if (Target is not null)
        {
            Transform.LookAt(Target.Position);
        }
    }
}
