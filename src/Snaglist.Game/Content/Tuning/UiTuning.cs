namespace Snaglist.Game.Content.Tuning;

/// <summary>
/// How long the screens' moves take, in seconds: a call-to-action button sliding in, the curtain closing,
/// the pause of the menu's curtain preview, and the white fade.
/// </summary>
public sealed record UiTuning(float ButtonSlide, float Curtain, float CurtainPreviewHold, float Fade);
