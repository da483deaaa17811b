using Snaglist.Engine.Core;
using Snaglist.Game.Gameplay.Player;

namespace Snaglist.Game.Tests.Gameplay.Player;

/// <summary>A defect finder that counts its frames and resets, and raises its events when a test says so.</summary>
internal sealed class FakeDefectFinder : Component, IDefectFinder
{
    public event Action? Found;

    public event Action? Lost;

    public event Action? Activated;

    public bool Selected { get; set; }

    public int FindCalls { get; private set; }

    public int ResetCalls { get; private set; }

    public int FoundListeners => Found?.GetInvocationList().Length ?? 0;

    public void Find() => FindCalls++;

    public void Reset() => ResetCalls++;

    public void RaiseFound() => Found?.Invoke();

    public void RaiseLost() => Lost?.Invoke();

    public void RaiseActivated() => Activated?.Invoke();
}
