using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Houses;

namespace Snaglist.Game.Levels;

/// <summary>A diagnostic: mirrors the current step's cameras and realtor every frame, for inspection while the game runs.</summary>
public sealed class CurrentStepInfo : Component
{
    [Inject]
    private readonly StepsController _stepsController = null!;

    // Run-time state
    public ViewCamera? findCamera;

    public ViewCamera? lookCamera;

    public Realtor? realtor;

    protected override void Update()
    {
        if (_stepsController.CurrentStep is { } step)
        {
            findCamera = step.FindCamera;
            lookCamera = step.LookCamera;
            realtor = step.Realtor;
        }
    }
}
