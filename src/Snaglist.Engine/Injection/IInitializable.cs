namespace Snaglist.Engine.Injection;

/// <summary>
/// An object bound with its interfaces that wants a call once every object of the scene has been injected,
/// before any start callback runs.
/// </summary>
public interface IInitializable
{
    void Initialize();
}
