using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Game.Content;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Tests.Content;

/// <summary>
/// The fittings' defects as a room author uses them: the review room (in DefectKit/) placing each with its found
/// feedback and repair passes the content check beside the shipped rooms and plays; every repair kind a defect
/// look calls for is in the shipped repair catalogue.
/// </summary>
public sealed class DefectKitTests : IDisposable
{
    private const string RoomName = "defect-kit";

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-kit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EveryRepairKindADefectLookCallsFor_IsInTheShippedRepairCatalogue()
    {
        var repairs = GameContent.Load(GameContent.DefaultFolder).Repairs.Select(repair => repair.Name).ToHashSet();

        Assert.All(DefectRepairs.ByLook, pair => Assert.True(repairs.Contains(pair.Value), $"{pair.Key} is mended by '{pair.Value}', which repairs.json lacks"));
    }

    [Fact]
    public void TheReviewRoom_PassesTheContentCheck_AndEveryDefectPlaysItsFeedbackAndHasItsRepair()
    {
        var content = LoadWithReviewRoom();
        using var world = new GameWorld();

        var room = world.Instantiate((Prefab<Room>)content.Templates.Get(RoomName), new GameObject(world.Runtime, "Level").Transform);
        world.RunFrames(2);

        var defects = room.steps.SelectMany(step => step.defects).ToList();
        Assert.Equal(defects.Count, room.repairItems.Count);
        Assert.All(defects, defect => Assert.NotEmpty(defect.useFeedbacks));
        Assert.All(room.repairItems, item => Assert.Equal(3, item.repairInfo!.items.Count));
    }

    // The shipped content with the review room in place of the first house's room.
    private GameContent LoadWithReviewRoom()
    {
        foreach (var file in Directory.EnumerateFiles(GameContent.DefaultFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_folder, Path.GetRelativePath(GameContent.DefaultFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        File.Copy(Path.Combine(AppContext.BaseDirectory, "DefectKit", RoomName + ".json"), Path.Combine(_folder, "rooms", RoomName + ".json"));
        var catalogue = Path.Combine(_folder, "catalogue.json");
        File.WriteAllText(catalogue, File.ReadAllText(catalogue).Replace("\"room\": \"cottage-living-room\"", $"\"room\": \"{RoomName}\"", StringComparison.Ordinal));
        return GameContent.Load(_folder);
    }
}
