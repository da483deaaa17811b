using Snaglist.Engine.Tweening;

namespace Snaglist.Game.Gameplay.Player;

/// <summary>
/// The look and movement tuning of the player: how strongly a drag turns the view, the soft zones at the ends
/// of the view's range and how hard they push back, and the easing and lengths of the recentring and path move;
/// how the mouse, the keys and the wheel look around in a desktop window; and the player's own look speed.
/// The numbers come from the tuning's controls and desktop sections.
/// </summary>
public sealed class ControlSettings
{
    /// <summary>Multiplier from finger travel to axis input, authored in 0…5.</summary>
    public float sensitivity;

    /// <summary>Degrees of the soft zone inside each end of the horizontal range.</summary>
    public float horizontalLimit;

    /// <summary>Degrees of the soft zone inside each end of the vertical range.</summary>
    public float verticalLimit;

    /// <summary>Strength of the push back out of a soft zone, authored in 0.1…1.</summary>
    public float stableSpeed;

    /// <summary>Easing (normalised time to progress) of the path move and of the look recentring.</summary>
    public AnimationCurve moveCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Seconds the look recentring takes.</summary>
    public float recenteringCamTime;

    /// <summary>Seconds the path move takes.</summary>
    public float moveDuration;

    /// <summary>Degrees a mouse drag across the window's height turns the view.</summary>
    public float mouseLookAngle = 65f;

    /// <summary>Degrees a second a held turning key turns the view.</summary>
    public float keyTurnSpeed = 75f;

    /// <summary>Degrees of field of view a notch of the wheel or a press of + or - changes.</summary>
    public float zoomStep = 5f;

    /// <summary>The narrowest and widest field of view (degrees high) the wheel and + or - reach.</summary>
    public float minFieldOfView = 30f;

    public float maxFieldOfView = 75f;

    // Run-time state
    /// <summary>The player's multiplier of every look-around turn (the settings drawer's slider), 0.5 to 2.</summary>
    public float lookSpeed = 1f;

    public float Sensitivity => sensitivity;

    public float HorizontalLimit => horizontalLimit;

    public float VerticalLimit => verticalLimit;

    /// <summary>The push-back strength in axis input per frame at 60 frames per second: <see cref="stableSpeed"/> / 100.</summary>
    public float StableSpeed => stableSpeed / 100f;

    public AnimationCurve MoveCurve => moveCurve;

    public float RecenteringCamTime => recenteringCamTime;

    public float MoveDuration => moveDuration;
}
