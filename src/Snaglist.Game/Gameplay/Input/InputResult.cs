using System.Numerics;

namespace Snaglist.Game.Gameplay.Input;

/// <summary>
/// A snapshot of the current touch: what it has become, when it started, where it was pressed, was and is, and
/// its travel in screen pixels, in pixels of the UI's reference height (<c>Transformed</c>) and in fractions of
/// the screen width (<c>Normalized</c>).
/// </summary>
public struct InputResult
{
    // Screen height over the UI reference height, and the screen width, as they were at the latest update.
    private float _heightScaleFactor;
    private float _screenWidth;

    public InputResult(float heightScaleFactor, float screenWidth)
    {
        _heightScaleFactor = heightScaleFactor;
        _screenWidth = screenWidth;
        State = InputState.None;
        Time = default;
        Position = default;
    }

    public InputState State { readonly get; internal set; }

    public InputTime Time { readonly get; internal set; }

    public InputPosition Position { readonly get; internal set; }

    public readonly Vector2 DeltaDown => Flat(Position.Current - Position.Down);

    public readonly Vector2 DeltaDownTransformed => DeltaDown / _heightScaleFactor;

    public readonly Vector2 DeltaDownNormalized => DeltaDown / _screenWidth;

    public readonly Vector2 DeltaFrame => Flat(Position.Current - Position.Previous);

    public readonly Vector2 DeltaFrameTransformed => DeltaFrame / _heightScaleFactor;

    public readonly Vector2 DeltaFrameNormalized => DeltaFrame / _screenWidth;

    /// <summary>Takes the screen's current size, so the scaled travel follows a window that changed size.</summary>
    internal void SetScreen(float heightScaleFactor, float screenWidth)
    {
        _heightScaleFactor = heightScaleFactor;
        _screenWidth = screenWidth;
    }

    private static Vector2 Flat(Vector3 value) => new(value.X, value.Y);
}
