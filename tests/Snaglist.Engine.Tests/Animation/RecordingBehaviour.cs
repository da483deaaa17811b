using Snaglist.Engine.Animation;

namespace Snaglist.Engine.Tests.Animation;

/// <summary>Writes "Label.enter", "Label.update" and "Label.exit" into a call list that several behaviours may share.</summary>
internal sealed class RecordingBehaviour : StateBehaviour
{
    public string Label { get; set; } = "";

    public List<string> Calls { get; set; } = new();

    /// <summary>Runs on enter, after the call is recorded.</summary>
    public Action<Animator>? OnEnter { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Calls.Add($"{Label}.enter");
        OnEnter?.Invoke(animator);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        => Calls.Add($"{Label}.update");

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        => Calls.Add($"{Label}.exit");
}
