using Snaglist.Engine.Core;

namespace Snaglist.Engine.Audio;

/// <summary>
/// The runtime's sound: the <see cref="AudioMixer"/> and the <see cref="IAudioOutput"/> that audio sources
/// play through. The output is a silent <see cref="NullAudioOutput"/> until the backend installs its own.
/// </summary>
public sealed class AudioSystem : IRuntimeModule, IDisposable
{
    private readonly Action _updateOutput;

    public AudioSystem()
    {
        _updateOutput = () => Output.Update();
        Mixer.GroupGainChanged += OnGroupGainChanged;
    }

    public AudioMixer Mixer { get; } = new();

    public IAudioOutput Output { get; private set; } = new NullAudioOutput();

    public void Attach(Runtime runtime) => runtime.AddStageWork(FrameStage.Draw, _updateOutput);

    /// <summary>Plays through <paramref name="output"/> from now on, handing it the mixer's current group gains.</summary>
    public void UseOutput(IAudioOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (ReferenceEquals(output, Output))
        {
            return;
        }
        (Output as IDisposable)?.Dispose();
        Output = output;
        output.SetGroupGain("", Mixer.GroupGain(""));
        foreach (var group in Mixer.Groups)
        {
            output.SetGroupGain(group, Mixer.GroupGain(group));
        }
    }

    public void Dispose()
    {
        Mixer.GroupGainChanged -= OnGroupGainChanged;
        (Output as IDisposable)?.Dispose();
    }

    private void OnGroupGainChanged(string group, float gain) => Output.SetGroupGain(group, gain);
}
