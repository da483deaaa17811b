using System.Globalization;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.Gameplay.Player;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI;

/// <summary>
/// The drawer's look-speed slider: a multiplier of every look-around turn, 0.5× to 2×. It shows the saved
/// value from the start and gives it to the player's controls; a drag turns the view faster or slower at once,
/// and its end is saved.
/// </summary>
public sealed class LookSpeedSetting : Component
{
    public const float Slowest = 0.5f;
    public const float Fastest = 2f;
    public const float Step = 0.1f;
    public const float Default = 1f;

    [Inject] private readonly DataSaver _dataSaver = null!;

    private Action<float>? _changed;
    private Action<float>? _released;
    private float _shownValue = float.NaN;

    // References
    public Slider? slider;

    /// <summary>Shows the value, as "1.5x".</summary>
    public Text? valueText;

    /// <summary>The player's controls, whose look speed this sets.</summary>
    public ControlSettings? controls;

    /// <summary>The saved look speed: the default when none is saved or it does not read, within its ends.</summary>
    public static float Saved(DataSaver saver)
    {
        ArgumentNullException.ThrowIfNull(saver);
        return float.TryParse(saver.GetText(SaveKeys.LookSpeed), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? Math.Clamp(value, Slowest, Fastest)
            : Default;
    }

    protected override void OnEnable()
    {
        _changed ??= Apply;
        _released ??= Save;
        var saved = Saved(_dataSaver);
        if (slider is not null)
        {
            slider.SetValue(saved);
            slider.Changed += _changed;
            slider.Released += _released;
        }
        Apply(slider?.Value ?? saved);
    }

    protected override void OnDisable()
    {
        if (slider is not null)
        {
            slider.Changed -= _changed;
            slider.Released -= _released;
        }
    }

    private void Apply(float value)
    {
        if (controls is not null)
        {
            controls.lookSpeed = value;
        }
        // Only a change of what is shown makes a new string, so a drag does not build one every frame.
        if (valueText is not null && value != _shownValue)
        {
            _shownValue = value;
            valueText.Value = value.ToString("0.0", CultureInfo.InvariantCulture) + "x";
        }
    }

    private void Save(float value)
    {
        Apply(value);
        _dataSaver.SaveText(SaveKeys.LookSpeed, value.ToString("0.##", CultureInfo.InvariantCulture));
    }
}
