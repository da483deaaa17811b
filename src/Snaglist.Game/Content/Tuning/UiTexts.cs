namespace Snaglist.Game.Content.Tuning;

/// <summary>The words on the game's screens: headlines, button captions, the controls hint, the HUD's status lines and the tips that teach play.</summary>
public sealed record UiTexts(
    string MenuHeadline,
    string RoomMenuHeadline,
    string RoomMenuButton,
    string RoomDone,
    string RoomDoneButton,
    string ReadyToSell,
    string SellButton,
    string GameOver,
    string GameOverButton,
    string ControlsHint,
    string StatusNextSpot,
    string StatusToRepairs,
    string SkipHint,
    string AimTip,
    string RepairTip,
    string CardsTip);
