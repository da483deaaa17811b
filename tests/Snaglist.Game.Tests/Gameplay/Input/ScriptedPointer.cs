using System.Numerics;
using Snaglist.Engine.Input;

namespace Snaglist.Game.Tests.Gameplay.Input;

/// <summary>Runs frames of a world with the primary pointer pressed, held, released or idle at screen pixels.</summary>
internal sealed class ScriptedPointer(GameWorld world)
{
    public Vector2 At { get; private set; }

    public void Press(float x, float y) => Frame(new PointerState(true, true, false, Pixel(x, y)));

    public void Hold(float x, float y) => Frame(new PointerState(false, true, false, Pixel(x, y)));

    public void Release(float x, float y) => Frame(new PointerState(false, false, true, Pixel(x, y)));

    public void Idle(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(PointerState.Idle(new Vector3(At, 0f)));
        }
    }

    /// <summary>Presses at the start, then holds for one frame per step, moving by <paramref name="perFrame"/> each time.</summary>
    public void Drag(Vector2 start, Vector2 perFrame, int steps)
    {
        Press(start.X, start.Y);
        for (var i = 1; i <= steps; i++)
        {
            var at = start + perFrame * i;
            Hold(at.X, at.Y);
        }
    }

    /// <summary>Holds where the pointer is, moving by <paramref name="perFrame"/> each frame.</summary>
    public void Move(Vector2 perFrame, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            var at = At + perFrame;
            Hold(at.X, at.Y);
        }
    }

    public void Frame(PointerState pointer)
    {
        At = new Vector2(pointer.Position.X, pointer.Position.Y);
        world.Host.SetPointer(pointer);
        world.Host.RunFrame();
    }

    private static Vector3 Pixel(float x, float y) => new(x, y, 0f);
}
