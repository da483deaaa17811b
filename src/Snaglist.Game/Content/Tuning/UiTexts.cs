namespace Snaglist.Game.Content.Tuning;

/// <summary>The words on the game's screens: headlines, button captions, the controls hint and the tips that teach play.</summary>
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
    string AimTip,
    string RepairTip,
    string CardsTip);
