namespace Snaglist.Game.Gameplay;

/// <summary>Something that can be switched on and put back to rest, such as a defect.</summary>
public interface IActivatable
{
    void Activate();

    void Deactivate();
}
