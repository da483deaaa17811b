using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Snaglist.Engine.Audio;
using Snaglist.Engine.Logging;
using RaylibApi = Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.Audio;

/// <summary>
/// Plays the engine's clips through Raylib's audio device. One-shots are Raylib sounds (with aliases so a clip
/// can overlap itself); looping clips are music streams fed each frame, so they loop without a gap. Without an
/// audio device it logs one line and stays silent.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int MaxOverlapsPerClip = 8;

    private readonly Dictionary<AudioClip, ClipSounds> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, LoopStream> _loops = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Dictionary<string, float> _groupGains = new(StringComparer.Ordinal);
    private readonly List<int> _finished = new();
    private int _nextVoice = 1;
    private bool _disposed;

    // Held for the life of the process, so the audio library that Raylib opens later is this one, quietened.
    private static nint s_alsa;

    /// <param name="log">Where whether sound plays is told.</param>
    public RaylibAudioOutput(LogBook log)
    {
        ArgumentNullException.ThrowIfNull(log);
        QuietAlsa();
        // Raylib's own lines on a missing device are a warning and a few more; the one line below says it all.
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            RaylibApi.InitAudioDevice();
        }
        finally
        {
            RaylibApi.SetTraceLogLevel(TraceLogLevel.Info);
        }
        IsReady = RaylibApi.IsAudioDeviceReady();
        log.Info(IsReady ? "Sound plays through the audio device." : "No audio device is available: the game runs without sound.");
    }

    /// <summary>False when there is no audio device; everything is then silent.</summary>
    public bool IsReady { get; }

    public int Play(AudioClip clip, string group, float gain, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsReady || _disposed || clip.SampleCount == 0)
        {
            return 0;
        }
        var id = _nextVoice++;
        var voice = new Voice(clip, group, gain);
        if (loop)
        {
            var stream = LoopFor(clip);
            if (stream.Voice != 0)
            {
                // A clip loops once at a time: a second start takes it over from the beginning.
                Stop(stream.Voice);
            }
            stream.Voice = id;
            voice.Loop = stream;
            RaylibApi.SetMusicVolume(stream.Music, gain * GroupGain(group));
            RaylibApi.PlayMusicStream(stream.Music);
        }
        else
        {
            var (sound, slot) = SoundsFor(clip).Take(id, this);
            voice.Sound = sound;
            voice.SoundSlot = slot;
            RaylibApi.SetSoundVolume(sound, gain * GroupGain(group));
            RaylibApi.PlaySound(sound);
        }
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var playing))
        {
            return;
        }
        if (playing.Loop is not null)
        {
            RaylibApi.StopMusicStream(playing.Loop.Music);
            playing.Loop.Voice = 0;
        }
        else
        {
            RaylibApi.StopSound(playing.Sound);
            _sounds[playing.Clip].Release(playing.SoundSlot, voice);
        }
    }

    public void SetVoiceGain(int voice, float gain)
    {
        if (_voices.TryGetValue(voice, out var playing))
        {
            playing.Gain = gain;
            ApplyVolume(playing);
        }
    }

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var playing))
        {
            return false;
        }
        return playing.Loop is not null
            ? RaylibApi.IsMusicStreamPlaying(playing.Loop.Music)
            : RaylibApi.IsSoundPlaying(playing.Sound);
    }

    public void SetGroupGain(string group, float gain)
    {
        _groupGains[group] = gain;
        foreach (var playing in _voices.Values)
        {
            if (playing.Group == group)
            {
                ApplyVolume(playing);
            }
        }
    }

    public void Update()
    {
        if (!IsReady || _disposed)
        {
            return;
        }
        foreach (var (id, playing) in _voices)
        {
            if (playing.Loop is not null)
            {
                RaylibApi.UpdateMusicStream(playing.Loop.Music);
            }
            else if (!RaylibApi.IsSoundPlaying(playing.Sound))
            {
                _finished.Add(id);
            }
        }
        for (var i = 0; i < _finished.Count; i++)
        {
            Stop(_finished[i]);
        }
        _finished.Clear();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        if (!IsReady)
        {
            return;
        }
        foreach (var loop in _loops.Values)
        {
            RaylibApi.StopMusicStream(loop.Music);
            RaylibApi.UnloadMusicStream(loop.Music);
            NativeMemory.Free(loop.FileData);
        }
        foreach (var sounds in _sounds.Values)
        {
            sounds.Unload();
        }
        _loops.Clear();
        _sounds.Clear();
        _voices.Clear();
        RaylibApi.CloseAudioDevice();
    }

    // Without a sound card ALSA prints a few dozen lines of its own to the console while the device is looked
    // for; they say nothing the one line of the log does not.
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || s_alsa != 0 || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }
        s_alsa = alsa;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&IgnoreAlsaError);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    private float GroupGain(string group) => _groupGains.TryGetValue(group, out var gain) ? gain : 1f;

    private void ApplyVolume(Voice playing)
    {
        var volume = playing.Gain * GroupGain(playing.Group);
        if (playing.Loop is not null)
        {
            RaylibApi.SetMusicVolume(playing.Loop.Music, volume);
        }
        else
        {
            RaylibApi.SetSoundVolume(playing.Sound, volume);
        }
    }

    private ClipSounds SoundsFor(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var sounds))
        {
            fixed (float* data = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.SampleCount,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = data,
                };
                // Raylib copies the samples into its own buffer.
                sounds = new ClipSounds(RaylibApi.LoadSoundFromWave(wave));
            }
            _sounds[clip] = sounds;
        }
        return sounds;
    }

    private LoopStream LoopFor(AudioClip clip)
    {
        if (!_loops.TryGetValue(clip, out var loop))
        {
            // A music stream decodes its file as it plays, so the WAV image stays in native memory until unloaded.
            var bytes = WaveFile.Encode(clip);
            var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(data, bytes.Length));
            var extension = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
            var music = RaylibApi.LoadMusicStreamFromMemory(extension, data, bytes.Length);
            music.Looping = true;
            loop = new LoopStream(music, data);
            _loops[clip] = loop;
        }
        return loop;
    }

    /// <summary>One playing clip.</summary>
    private sealed class Voice(AudioClip clip, string group, float gain)
    {
        public AudioClip Clip { get; } = clip;

        public string Group { get; } = group;

        public float Gain { get; set; } = gain;

        public Sound Sound { get; set; }

        public int SoundSlot { get; set; }

        public LoopStream? Loop { get; set; }
    }

    /// <summary>A clip's music stream, the native copy of its WAV image, and the voice that plays it.</summary>
    private sealed class LoopStream(Music music, byte* fileData)
    {
        public Music Music { get; } = music;

        public byte* FileData { get; } = fileData;

        public int Voice { get; set; }
    }

    /// <summary>A clip's sound and the aliases made so it can overlap itself, with the voice using each.</summary>
    private sealed class ClipSounds(Sound main)
    {
        private readonly List<Sound> _slots = [main];
        private readonly List<int> _owners = [0];
        private int _next;

        /// <summary>A free slot, a new alias, or (when all are busy) the next one in turn, cut short.</summary>
        public (Sound Sound, int Slot) Take(int voice, RaylibAudioOutput output)
        {
            var slot = _owners.IndexOf(0);
            if (slot < 0 && _slots.Count < MaxOverlapsPerClip)
            {
                _slots.Add(RaylibApi.LoadSoundAlias(_slots[0]));
                _owners.Add(0);
                slot = _slots.Count - 1;
            }
            if (slot < 0)
            {
                slot = _next;
                _next = (_next + 1) % _slots.Count;
                output.Stop(_owners[slot]);
            }
            _owners[slot] = voice;
            return (_slots[slot], slot);
        }

        public void Release(int slot, int voice)
        {
            if (_owners[slot] == voice)
            {
                _owners[slot] = 0;
            }
        }

        public void Unload()
        {
            for (var i = 1; i < _slots.Count; i++)
            {
                RaylibApi.UnloadSoundAlias(_slots[i]);
            }
            RaylibApi.UnloadSound(_slots[0]);
        }
    }
}
