using Snaglist.Engine.Injection;
using Snaglist.Game.Common;

namespace Snaglist.Game.Flow;

/// <summary>Binds the saved values, the one store that every part keeping progress between runs reads and writes.</summary>
public sealed class SavedValuesInstaller : Installer
{
    public DataSaver dataSaver = null!;

    public override void InstallBindings(Container container) => container.Bind(dataSaver);
}
