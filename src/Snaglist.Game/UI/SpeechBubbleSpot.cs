using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>A place found for the speech bubble, in canvas units: its rectangle, its tail's square, the side of the head and the share of its full size.</summary>
public readonly record struct SpeechBubbleSpot(Rect Bubble, Rect Tail, SpeechBubbleSide Side, float Scale);
