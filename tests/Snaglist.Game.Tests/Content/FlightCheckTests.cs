using System.Text.Json.Nodes;
using Snaglist.Game.Content;

namespace Snaglist.Game.Tests.Content;

/// <summary>
/// The camera's flight from step to step keeps 0.3 m clear of walls and furniture and does not end facing one
/// nearer than 0.6 m. The fixture: a two-step room with a long transition from (0.3, 1.6, -2.6) to the next
/// find camera at (2, 1.6, 2) (its realtor looked at from (1.6, 1.6, 1.6)), and nothing in the room but its floor.
/// </summary>
public sealed class FlightCheckTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-flight-").FullName;

    public FlightCheckTests()
    {
        File.WriteAllText(Path.Combine(_folder, "street.json"), """{ "houses": [ {}, {} ] }""");
        File.WriteAllText(Path.Combine(_folder, "catalogue.json"), """{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "den" } ] } ] }""");
        RoomFixture.Write(_folder, "den", RoomFixture.TwoStepRoom);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    // A wall across the way, solid: the flight goes through it.
    [InlineData(true, """{ "name": "Wall", "mesh": "cube", "position": [1, 1.4, -0.3], "size": [4, 2.8, 0.16], "solid": true }""",
        "rooms/den.json $.steps[0]: the camera's flight on to step 2 comes within 0 m of 'Wall'")]
    // A tall piece of furniture in the way.
    [InlineData(true, """{ "piece": "bookshelf", "position": [1.15, 0, -0.3] }""",
        "rooms/den.json $.steps[0]: the camera's flight on to step 2 comes within 0 m of 'bookshelf'")]
    // A wall just past the next find camera, where the flight ends facing it.
    [InlineData(true, """{ "name": "Back Wall", "mesh": "cube", "position": [0, 1.4, 2.5], "size": [6, 2.8, 0.2], "solid": true }""",
        "rooms/den.json $.steps[0]: the camera's flight on to step 2 ends facing 'Back Wall' 0.54")]
    // A short way on only turns at the look camera: a wall just behind that is as near.
    [InlineData(false, """{ "name": "Front Wall", "mesh": "cube", "position": [0, 1.4, -2.9], "size": [6, 2.8, 0.2], "solid": true }""",
        "rooms/den.json $.steps[0]: the camera's flight on to step 2 comes within 0.2 m of 'Front Wall'")]
    public void AFlightTooNearAWallOrAPiece_IsReported_AtItsStep(bool longTransition, string shape, string problem)
    {
        Write(longTransition, shape);

        var problems = GameContent.Check(_folder).Select(p => p.ToString()).ToList();

        Assert.True(problems.Count == 1, string.Join("\n", problems));
        Assert.StartsWith(problem, problems[0]);
    }

    [Theory]
    // Decoration that is not solid, and a wall and a piece a little more than 0.3 m off the way.
    [InlineData("""{ "name": "Beam", "mesh": "cube", "position": [1, 1.4, -0.3], "size": [4, 2.8, 0.16] }""")]
    [InlineData("""{ "name": "Wall", "mesh": "cube", "position": [-0.4, 1.4, -0.5], "size": [0.2, 2.8, 6], "solid": true }""")]
    [InlineData("""{ "piece": "sofa", "position": [1.15, 0, -0.3] }""")]
    public void AFlightClearOfSolidShapesAndPieces_IsSound(string shape)
    {
        Write(longTransition: true, shape);

        Assert.Empty(GameContent.Check(_folder));
    }

    private void Write(bool longTransition, string shape)
    {
        var room = JsonNode.Parse(RoomFixture.TwoStepRoom, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        room["shapes"]!.AsArray().Add(JsonNode.Parse(shape));
        room["steps"]![0]!["longTransition"] = longTransition;
        // The next step's realtor is looked at from nearer the room's middle, clear of a wall behind its find camera.
        room["steps"]![1]!["lookCamera"]!["position"] = new JsonArray(1.6, 1.6, 1.6);
        File.WriteAllText(Path.Combine(_folder, "rooms", "den.json"), room.ToJsonString());
    }
}
