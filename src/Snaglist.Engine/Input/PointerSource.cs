namespace Snaglist.Engine.Input;

/// <summary>What moves the primary pointer: a finger on a touch screen, or a mouse.</summary>
public enum PointerSource
{
    Touch = 0,
    Mouse = 1,
}
