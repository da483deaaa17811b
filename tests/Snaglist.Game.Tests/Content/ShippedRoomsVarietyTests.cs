using System.Numerics;
using Snaglist.Game.Content;
using Snaglist.Game.Content.Rooms;

namespace Snaglist.Game.Tests.Content;

/// <summary>
/// The shipped rooms between them show the whole game: every kind of room, a wide range of defect looks with
/// several kinds in each room, every repair of the repair catalogue, and no room repeating another's defects.
/// </summary>
public sealed class ShippedRoomsVarietyTests
{
    // The kinds of room the street is furnished with, as the rooms' file names end.
    private static readonly string[] s_roomKinds =
        ["living-room", "kitchen", "bathroom", "bedroom", "hallway", "childs-room", "study", "laundry", "garage", "attic", "basement", "conservatory"];

    // Two defects of one look closer than this stand in the same place.
    private const float SamePlace = 0.1f;

    private static readonly GameContent s_content = GameContent.Load(GameContent.DefaultFolder);

    [Fact]
    public void EveryKindOfRoom_IsAShippedRoom()
    {
        var names = s_content.Rooms.Select(room => room.Name).ToList();

        Assert.All(s_roomKinds, kind => Assert.True(names.Any(name => name.EndsWith("-" + kind, StringComparison.Ordinal)), $"No shipped room is a {kind}: {string.Join(", ", names)}"));
    }

    [Fact]
    public void TheRooms_UseSixteenDefectLooksOrMore_AndEachRoomFourOrMore()
    {
        var looks = s_content.Rooms.ToDictionary(room => room.Name, room => Defects(room).Select(Look).ToHashSet());

        var all = looks.Values.SelectMany(set => set).ToHashSet();
        Assert.True(all.Count >= 16, $"The shipped rooms use {all.Count} defect looks: {string.Join(", ", all.Order())}");
        Assert.All(looks, pair => Assert.True(pair.Value.Count >= 4, $"{pair.Key} uses {pair.Value.Count} defect looks: {string.Join(", ", pair.Value.Order())}"));
    }

    [Fact]
    public void EveryRepairOfTheCatalogue_IsUsedBySomeRoom()
    {
        var used = s_content.Rooms.SelectMany(room => room.RepairItems).Select(item => item.Repair.Name).ToHashSet();

        Assert.All(s_content.Repairs, repair => Assert.True(used.Contains(repair.Name), $"No shipped room repairs with '{repair.Name}'."));
    }

    [Fact]
    public void NoTwoRooms_SetADefectOfTheSameLookInTheSamePlace()
    {
        var placed = s_content.Rooms.SelectMany(room => Defects(room).Select(defect => (Room: room.Name, Defect: defect, Look: Look(defect)))).ToList();

        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                Assert.False(a.Room != b.Room && a.Look == b.Look && Vector3.Distance(a.Defect.Position, b.Defect.Position) < SamePlace,
                    $"{a.Room}'s {a.Defect.Name} and {b.Room}'s {b.Defect.Name} are both a {a.Look} at {a.Defect.Position}.");
            }
        }
    }

    private static IEnumerable<DefectRecord> Defects(RoomRecord room) => room.Steps.SelectMany(step => step.Defects);

    // What a defect looks like: the art piece its look is built on (the first of its shapes that is one).
    private static string Look(DefectRecord defect) => defect.Look.FirstOrDefault(shape => shape.IsPiece)?.Source ?? "(shapes)";
}
