namespace Snaglist.Game.Content.Tuning;

/// <summary>The designer's numbers, colours and texts of tuning.json, checked, one record per section.</summary>
public sealed record GameTuning(
    LoadingTuning Loading,
    HapticsTuning Haptics,
    UiTuning Ui,
    UiTexts Texts,
    RoomLookTuning Rooms,
    ControlsTuning Controls,
    TouchTuning Touch,
    DesktopTuning Desktop,
    FinderTuning Finder,
    MoneyTuning Money,
    CoinsTuning Coins,
    HandTuning Hand,
    CamerasTuning Cameras,
    IReadOnlyDictionary<string, ParticlePreset> Particles);
