namespace Snaglist.Game.Content.Tuning;

/// <summary>
/// Looking around with the mouse and the keyboard in a desktop window: the degrees a drag across the window's
/// height turns the view, the keys' turn in degrees a second, and the field of view the wheel and +/- narrow
/// and widen (degrees a step, between the two limits).
/// </summary>
public sealed record DesktopTuning(float LookAngle, float KeyTurnSpeed, float ZoomStep, float MinFieldOfView, float MaxFieldOfView);
