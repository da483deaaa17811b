using System.Numerics;

namespace Snaglist.Game.UI;

/// <summary>
/// The screen the speech bubble is placed on, in canvas units: its size, the margin kept at its edges (and the
/// deeper one at its top, under the shared bar), and the aim's point with the radius kept clear round it.
/// </summary>
public readonly record struct SpeechBubbleLayout(Vector2 Screen, float Margin, float Top, Vector2 Aim, float AimClearance);
