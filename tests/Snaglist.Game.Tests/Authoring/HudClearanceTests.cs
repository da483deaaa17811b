using System.Numerics;
using Snaglist.Game.Authoring;
using Snaglist.Game.Content;
using Snaglist.Game.Content.Rooms;

namespace Snaglist.Game.Tests.Authoring;

/// <summary>
/// What the screen hides, on the shipped content and on one shipped room cut down to a defect and a pin placed
/// by hand: a find camera without a look-around looking straight down the room's depth, and a repair camera the same.
/// </summary>
public sealed class HudClearanceTests
{
    private const float Depth = 3f;
    private static readonly Vector3 s_eye = new(0f, 1.6f, -2.8f);

    [Fact]
    public void ShippedContent_HidesNoDefectAndNoPin()
        => Assert.Empty(HudClearance.Check(GameContent.Load(GameContent.DefaultFolder)));

    [Theory]
    // In a 540 × 960 window: the level card is at the top left, the cards fill the bottom third.
    [InlineData(0.23f, 0.92f, 0.5f, 0.6f, "$.steps[0].defects[0]: \"Probe\" lies under the top bar (level) at the step's start view in a 540x960 window")]
    [InlineData(0.5f, 0.5f, 0.5f, 0.15f, "$.repairItems[0]: the pin of \"Probe Pin\" lies under the cards' panel at the repair camera in a 540x960 window")]
    [InlineData(0.5f, 0.5f, 0.5f, 0.6f, null)]
    public void Room_WithADefectOrAPinUnderTheScreen_IsReportedWithTheCover(float defectX, float defectY, float pinX, float pinY, string? expected)
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        var room = Probe(content.Rooms[0], ViewPoint(defectX, defectY), ViewPoint(pinX, pinY));

        var problems = HudClearance.Check(content.Catalogue, content.Tuning, [room]).Select(problem => problem.ToString()).ToList();

        if (expected is null)
        {
            Assert.Empty(problems);
        }
        else
        {
            Assert.Contains(problems, problem => problem.StartsWith(RoomContent.RoomFileOf(room.Name) + " " + expected, StringComparison.Ordinal));
        }
    }

    // The world point seen at (x, y) of a 540 × 960 view (0..1, bottom-left origin) from the probe cameras, Depth ahead.
    private static Vector3 ViewPoint(float x, float y)
    {
        var tanHalf = MathF.Tan(30f * MathF.PI / 180f);
        return s_eye + new Vector3((2f * x - 1f) * tanHalf * (540f / 960f) * Depth, (2f * y - 1f) * tanHalf * Depth, Depth);
    }

    // The room with one step of one defect at `defect` and one repair item whose pin stands at `pin`.
    private static RoomRecord Probe(RoomRecord room, Vector3 defect, Vector3 pin)
    {
        var camera = new CameraRecord(s_eye, Quaternion.Identity, 60f, null);
        var step = room.Steps[0];
        var probe = step.Defects[0] with { Name = "Probe", Position = defect, Rotation = Vector3.Zero, ColliderCenter = Vector3.Zero };
        var item = room.RepairItems[0] with { Name = "Probe Pin", Position = pin, Rotation = Vector3.Zero, ButtonPoint = Vector3.Zero };
        return room with
        {
            Steps = [step with { FindCamera = camera, Defects = [probe] }],
            RepairItems = [item],
            RepairCamera = camera,
        };
    }
}
