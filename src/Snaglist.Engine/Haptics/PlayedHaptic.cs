namespace Snaglist.Engine.Haptics;

/// <summary>One pattern the game asked for, with the frame and the game time at which it asked.</summary>
public readonly record struct PlayedHaptic(HapticPattern Pattern, int Frame, float Time);
