namespace Snaglist.Game.Gameplay;

/// <summary>The names under which scene cameras are registered in <see cref="CamerasHolder"/>.</summary>
public enum CameraName
{
    Menu = 0,
    Game = 1,
    Finish = 2,
}
