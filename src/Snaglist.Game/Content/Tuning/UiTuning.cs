namespace Snaglist.Game.Content.Tuning;

/// <summary>
/// How long the screens' moves take, in seconds: a call-to-action button sliding in, the curtain closing,
/// the pause of the menu's curtain preview, the white fade, and how long a room's first step waits for a drag
/// before it shows the look-around hint again.
/// </summary>
public sealed record UiTuning(float ButtonSlide, float Curtain, float CurtainPreviewHold, float Fade, float LookHintDelay);
