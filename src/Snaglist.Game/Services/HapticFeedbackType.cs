using Snaglist.Engine.Haptics;

namespace Snaglist.Game.Services;

/// <summary>A designer asset naming one vibration pattern, so that controls and effects share it by reference.</summary>
public sealed class HapticFeedbackType
{
    public HapticFeedbackType(HapticPattern type = HapticPattern.Selection, string? name = null)
    {
        this.type = type;
        Name = name ?? type.ToString();
    }

    public string Name { get; }

    /// <summary>The pattern the haptics library plays.</summary>
    public HapticPattern type;

    public override string ToString() => Name;
}
