namespace Snaglist.Game.Gameplay.Input;

/// <summary>When a touch was pressed and when it was last updated, in game seconds.</summary>
public readonly record struct InputTime(float Start, float Now)
{
    public float Elapsed => Now - Start;
}
