using Snaglist.Engine.Cameras;
using Snaglist.Engine.Tweening;

namespace Snaglist.Game.Gameplay.Player.Movement;

/// <summary>How to bring a view's tilt back to level: over how long, with what easing, and on which aim.</summary>
public readonly record struct ResetLookSettings(float Duration, AnimationCurve? Curve, PanTiltAim? AimStage);
