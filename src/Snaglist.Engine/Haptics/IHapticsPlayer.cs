namespace Snaglist.Engine.Haptics;

/// <summary>Something that turns a named pattern into a vibration: a shake of the view, a recording, a device.</summary>
public interface IHapticsPlayer
{
    void Play(HapticPattern pattern);
}
