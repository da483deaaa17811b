namespace Snaglist.Game.Services.Audio;

/// <summary>The moments of the game that have a sound of their own.</summary>
public enum SoundCue
{
    Click = 0,
    DefectFound = 1,
    CoinArrived = 2,
    Purchase = 3,
    ModelSwap = 4,
    Sale = 5,
    PlateDrop = 6,
    Curtain = 7,
}
