using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;

namespace Snaglist.Game.Levels;

/// <summary>Adds to the status file the current room, its step and the live camera.</summary>
public sealed class StepsStatus : IStatusSource
{
    private readonly StepsController _stepsController;
    private readonly EnvironmentHolder _environmentHolder;
    private readonly CameraBrain _brain;

    public StepsStatus(StepsController stepsController, EnvironmentHolder environmentHolder, CameraBrain brain)
    {
        _stepsController = stepsController;
        _environmentHolder = environmentHolder;
        _brain = brain;
    }

    /// <summary>
    /// Writes "room" (the room built, or null), "step" (the current step's index, or null without one),
    /// "stepsCount", "stepDefects" and "stepDefectsFound" (null without a step), and "camera" (the live
    /// camera's object, as a path from its root, or null).
    /// </summary>
    public void WriteStatus(IDictionary<string, object?> status)
    {
        var room = _environmentHolder.Room;
        var step = _stepsController.CurrentStep;
        status["room"] = room.Exists() ? room.GameObject.Name : null;
        status["step"] = step is null ? null : _stepsController.CurrentStepIndex;
        status["stepsCount"] = _stepsController.TotalStepsCount;
        status["stepDefects"] = step?.defects.Count;
        status["stepDefectsFound"] = step?.UsedCount;
        status["camera"] = _brain.ActiveCamera.Exists() ? PathOf(_brain.ActiveCamera.Transform) : null;
    }

    private static string PathOf(Transform transform)
    {
        var path = transform.GameObject.Name;
        for (var parent = transform.Parent; parent is not null; parent = parent.Parent)
        {
            path = parent.GameObject.Name + "/" + path;
        }
        return path;
    }
}
