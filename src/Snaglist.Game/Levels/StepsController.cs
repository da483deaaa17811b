using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;

namespace Snaglist.Game.Levels;

/// <summary>
/// Knows the current room's steps and which one is being played, and switches their cameras, their realtors,
/// the defects counter and the steps bar as play moves from step to step.
/// </summary>
public sealed class StepsController : Component
{
    // References
    /// <summary>The bar with one part per step.</summary>
    public IStepsBar? progressPartsBar;

    /// <summary>The counter of found and total defects of the current step.</summary>
    public IDefectsCount? defectsCounter;

    [Inject]
    private readonly EnvironmentHolder _environmentHolder = null!;

    // Run-time state
    public int CurrentStepIndex { get; private set; }

    public int TotalStepsCount { get; private set; }

    /// <summary>The room's step at <see cref="CurrentStepIndex"/>; null without a room or past the last step.</summary>
    public Step? CurrentStep => StepAt(CurrentStepIndex);

    public bool IsFirstStep => CurrentStepIndex == 0;

    public bool IsLastStep => CurrentStepIndex >= TotalStepsCount - 1;

    /// <summary>Takes the steps of the room just loaded, starting at <paramref name="startStepIndex"/>.</summary>
    public void Load(int startStepIndex)
    {
        CurrentStepIndex = startStepIndex;
        var room = _environmentHolder.Room;
        TotalStepsCount = room.Exists() ? room.steps.Count : 0;
        if (room.Exists())
        {
            foreach (var step in room.steps)
            {
                step.Initialize();
            }
        }
        ActivateStep();
        progressPartsBar?.Reset();
    }

    public void NextStep()
    {
        DeactivateStep();
        CurrentStepIndex++;
        ActivateStep();
    }

    public void PreviousState()
    {
        DeactivateStep();
        CurrentStepIndex--;
        ActivateStep();
        progressPartsBar?.UpdateProgress(CurrentStepIndex);
    }

    /// <summary>Shows the current step: its look camera, its realtor facing that camera, its defect count.</summary>
    public void ActivateStep()
    {
        var step = CurrentStep;
        if (step is null)
        {
            return;
        }
        step.LookCamera.GameObject.SetActive(true);
        step.Realtor.Activate(step.LookCamera.Transform);
        UpdateDefectsCount();
    }

    /// <summary>Leaves the current step: no one listens to its completion any more, its realtor and cameras are hidden.</summary>
    public void DeactivateStep()
    {
        var step = CurrentStep;
        if (step is null)
        {
            return;
        }
        step.ClearCompleted();
        step.Realtor.GameObject.SetActive(false);
        step.HideCameras();
    }

    public void StartFinding()
    {
        var step = CurrentStep!;
        step.LookCamera.GameObject.SetActive(false);
        step.FindCamera.GameObject.SetActive(true);
    }

    public void LookAtRealtor()
    {
        var step = CurrentStep!;
        step.LookCamera.GameObject.SetActive(true);
        step.FindCamera.GameObject.SetActive(false);
    }

    public void ActivateNextStepFindCamera()
    {
        if (GetNextStep() is { } next)
        {
            next.FindCamera.GameObject.SetActive(true);
        }
    }

    /// <summary>The step after the current one, or null (also without a room).</summary>
    public Step? GetNextStep() => StepAt(CurrentStepIndex + 1);

    public void UpdateDefectsCount()
    {
        if (CurrentStep is { } step && defectsCounter is EngineObject counter && counter.Exists())
        {
            defectsCounter.SetValue(step.UsedCount, step.defects.Count);
        }
    }

    public void LoadProgressBar()
    {
        if (_environmentHolder.Room.Exists())
        {
            progressPartsBar?.FillParts(TotalStepsCount);
        }
    }

    /// <summary>
    /// Marks the current step's part of the bar as done, once every defect of the step is found: play that
    /// leaves a step halfway (the debug panel's steps, the menu) leaves its mark as it was.
    /// </summary>
    public void SetProgressMark()
    {
        if (CurrentStep is { } step && step.UsedCount >= step.defects.Count)
        {
            progressPartsBar?.UpdateProgress(CurrentStepIndex + 1);
        }
    }

    protected override void Awake() => progressPartsBar?.Initialize();

    private Step? StepAt(int index)
    {
        var room = _environmentHolder?.Room;
        return room.Exists() && index >= 0 && index < room.steps.Count ? room.steps[index] : null;
    }
}
