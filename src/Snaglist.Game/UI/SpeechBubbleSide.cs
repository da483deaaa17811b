namespace Snaglist.Game.UI;

/// <summary>Where the speech bubble stands from the realtor's head: its tail points back at the head from there.</summary>
public enum SpeechBubbleSide
{
    Above,
    Right,
    Left,
}
