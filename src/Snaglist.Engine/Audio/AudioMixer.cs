namespace Snaglist.Engine.Audio;

/// <summary>
/// The game's mixer: the groups "Sound" and "Music", each with an exposed volume parameter in decibels
/// ("SoundVolume", "MusicVolume"), under a master ("MasterVolume") that every voice, grouped or not, goes
/// through. -80 dB or lower is silent, 0 dB is full volume.
/// </summary>
public sealed class AudioMixer
{
    public const string SoundGroup = "Sound";
    public const string MusicGroup = "Music";
    public const string SoundVolume = "SoundVolume";
    public const string MusicVolume = "MusicVolume";
    public const string MasterVolume = "MasterVolume";
    public const float SilentDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly Dictionary<string, Parameter> _parameters = new(StringComparer.Ordinal)
    {
        [SoundVolume] = new Parameter(SoundGroup),
        [MusicVolume] = new Parameter(MusicGroup),
        [MasterVolume] = new Parameter(""),
    };

    private readonly string[] _groups = [SoundGroup, MusicGroup];

    /// <summary>Raised with a group and its new linear gain when one of its parameters changes.</summary>
    public event Action<string, float>? GroupGainChanged;

    public IReadOnlyList<string> Groups => _groups;

    public bool HasGroup(string group) => Array.IndexOf(_groups, group) >= 0;

    /// <summary>Sets an exposed parameter in decibels (clamped to -80…+20); false when there is no such parameter.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_parameters.TryGetValue(name, out var parameter) || float.IsNaN(decibels))
        {
            return false;
        }
        var clamped = Math.Clamp(decibels, SilentDecibels, MaxDecibels);
        if (parameter.Decibels != clamped)
        {
            parameter.Decibels = clamped;
            if (parameter.Group.Length > 0)
            {
                GroupGainChanged?.Invoke(parameter.Group, GroupGain(parameter.Group));
                return true;
            }
            // The master moves every group, and the voices of none.
            GroupGainChanged?.Invoke("", GroupGain(""));
            foreach (var group in _groups)
            {
                GroupGainChanged?.Invoke(group, GroupGain(group));
            }
        }
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        if (_parameters.TryGetValue(name, out var parameter))
        {
            decibels = parameter.Decibels;
            return true;
        }
        decibels = 0f;
        return false;
    }

    /// <summary>The linear gain of <paramref name="group"/> under the master; the master's alone for "" (no group).</summary>
    public float GroupGain(string group)
    {
        var master = DecibelsToGain(_parameters[MasterVolume].Decibels);
        foreach (var parameter in _parameters.Values)
        {
            if (group.Length > 0 && parameter.Group == group)
            {
                return master * DecibelsToGain(parameter.Decibels);
            }
        }
        return master;
    }

    /// <summary>10^(dB/20); 0 at -80 dB and below.</summary>
    public static float DecibelsToGain(float decibels)
        => decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>The inverse of <see cref="DecibelsToGain"/>: -80 dB for a gain of 0.0001 or less.</summary>
    public static float GainToDecibels(float gain)
        => gain <= 0.0001f ? SilentDecibels : Math.Clamp(20f * MathF.Log10(gain), SilentDecibels, MaxDecibels);

    private sealed class Parameter(string group)
    {
        public string Group { get; } = group;

        public float Decibels { get; set; }
    }
}
