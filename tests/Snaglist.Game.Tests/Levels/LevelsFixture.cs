using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Tests.Levels;

/// <summary>
/// A runtime, a data folder and a catalogue of houses with the given room counts (two houses of 4 and 6
/// rooms unless told otherwise). <see cref="Start"/> builds a levels manager the way the game scene does:
/// injected, then initialised.
/// </summary>
internal sealed class LevelsFixture : IDisposable
{
    public LevelsFixture(params int[] roomsPerHouse)
    {
        Runtime = new Runtime();
        Folder = new SaveFolder(Runtime.Log);
        Settings = Catalogue(roomsPerHouse.Length == 0 ? [4, 6] : roomsPerHouse);
    }

    public Runtime Runtime { get; }

    public SaveFolder Folder { get; }

    public LevelsSettings Settings { get; }

    public LevelsManager Start()
    {
        var manager = new GameObject(Runtime, "Levels").AddComponent<LevelsManager>();
        manager.settings = Settings;
        var container = new Container();
        container.Bind(Folder.Saver);
        container.Inject(manager);
        manager.Initialize();
        return manager;
    }

    public LevelsManager StartAtLevel(int level)
    {
        Folder.Store.SetString(SaveKeys.LevelKey, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Start();
    }

    public LevelInfo Room(int house, int room) => Settings.sets[house].levels[room];

    public void Dispose()
    {
        Runtime.Dispose();
        Folder.Dispose();
    }

    public static LevelsSettings Catalogue(int[] roomsPerHouse)
    {
        var settings = new LevelsSettings { step = 1 };
        for (var house = 0; house < roomsPerHouse.Length; house++)
        {
            var set = new LevelsSet
            {
                icon = $"house{house}",
                houseInfo = new HouseInfo { Index = house, BuyPrice = 100 * (house + 1), SellPrice = 300 * (house + 1), Outdoor = "Street" },
            };
            for (var room = 0; room < roomsPerHouse[house]; room++)
            {
                set.levels.Add(new LevelInfo { Room = $"house{house}-room{room}" });
            }
            settings.sets.Add(set);
        }
        return settings;
    }
}
