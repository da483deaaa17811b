namespace Snaglist.Game.Gameplay.Input;

/// <summary>What a touch has become: just pressed, moved past the threshold (for good), or held still.</summary>
public enum InputState
{
    /// <summary>Just pressed; neither moved nor held long enough.</summary>
    None = 0,

    /// <summary>Travelled farther than the move threshold from where it was pressed; final for the touch.</summary>
    Moved = 1,

    /// <summary>Still unmoved after the hold time; can still turn into <see cref="Moved"/>.</summary>
    Hold = 2,
}
