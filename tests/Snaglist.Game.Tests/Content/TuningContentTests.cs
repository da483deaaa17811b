/*
 * Checks both ends of the tuning: that its values reach the rooms built from it, and that faults
 * in it are reported at their path. The constructor writes a small sound game into a temporary
 * folder, and a test then alters its tuning, mostly through WriteTuning. After that it either
 * loads the content and instantiates the room "den" to look at the result, or calls Problems for
 * the check's messages. Changes have to be written before the load or the check, as both read the
 * files from the folder.
 */
using System.Text.Json.Nodes;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Content;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Tests.Content;

public sealed class TuningContentTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-tuning-").FullName;

    // Sound content around the tuning, so that each test's faults are the tuning's own.
    public TuningContentTests()
    {
        File.WriteAllText(Path.Combine(_folder, "street.json"), """{ "houses": [ {} ] }""");
        File.WriteAllText(Path.Combine(_folder, "catalogue.json"), """{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "den" } ] } ] }""");
        // This call also supplies the tuning file that WriteTuning reads; nothing else in the
        // constructor writes one.
        RoomFixture.Write(_folder, "den");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Reads the tuning from the folder, lets the caller change the parsed tree in place, and
    /// writes it back. Values the caller leaves alone stay sound, so a test need only state its own
    /// change.
    /// </summary>
    private void WriteTuning(Action<JsonNode> change)
    {
        var path = Path.Combine(_folder, TuningContent.FileName);
        // Comments have to be skipped because the parser rejects them by default. They are gone
        // from the file after the rewrite.
        var tuning = JsonNode.Parse(File.ReadAllText(path), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        change(tuning);
        File.WriteAllText(path, tuning.ToJsonString());
    }

    private List<string> Problems() => GameContent.Check(_folder).Select(problem => problem.ToString()).ToList();

    /// <summary>
    /// Follows three values to three places: the outline colour to a defect, the fog distance to
    /// the room's atmosphere, and a preset's duration to the effect of a repair item.
    /// </summary>
    [Fact]
    public void TheTuning_ReachesTheRoomsItShapes()
    {
        WriteTuning(tuning =>
        {
            tuning["rooms"]!["outlineColor"] = new JsonArray(0f, 1f, 0f);
            // Has to stay beyond the fixture's fogStart of 12, or the check's rule on the two
            // distances would be broken.
            tuning["rooms"]!["fogEnd"] = 30f;
            tuning["particles"]!["sparkle"]!["duration"] = 4f;
        });
        using var world = new GameWorld();
        var content = GameContent.Load(_folder);

        // The template is a prefab, so it is instantiated in a world, under a parent made for it,
        // before its components are read.
        var room = world.Instantiate((Prefab<Room>)content.Templates.Get("den"), new GameObject(world.Runtime, "Level").Transform);

        Assert.Equal(new Color(0f, 1f, 0f), room.steps[0].defects[0].GetComponent<Outline>()!.OutlineColor);
        Assert.Equal(30f, room.GetComponent<SceneAtmosphere>()!.fogEnd);
        // The first repair item uses the "sparkle" effect, which is why that preset's duration
        // shows up here.
        Assert.Equal(4f, room.repairItems[0].repairEffect!.GetComponent<ParticleSystem>()!.Duration);
    }

    /// <summary>
    /// A find camera that gives no pan of its own falls back to the range in the tuning's rooms
    /// section.
    /// </summary>
    [Fact]
    public void AFindCameraWithoutRanges_TakesTheTunedLookAround()
    {
        // These numbers differ from the fixture camera's own -40, 40 and 10, so the assertion can
        // tell which source was used.
        WriteTuning(tuning => tuning["rooms"]!["pan"] = JsonNode.Parse("""{ "min": -70, "max": 20, "value": 5 }"""));
        // Replace does nothing if the text is not found. Should the fixture's wording change, the
        // camera would keep its own pan and the assertion on -70 would fail.
        File.WriteAllText(Path.Combine(_folder, "rooms", "den.json"), RoomFixture.Room.Replace("\"pan\": { \"min\": -40, \"max\": 40, \"value\": 10 }, ", "", StringComparison.Ordinal));
        using var world = new GameWorld();

        var room = world.Instantiate((Prefab<Room>)GameContent.Load(_folder).Templates.Get("den"), new GameObject(world.Runtime, "Level").Transform);

        var pan = room.steps[0].FindCamera.Aim!.Horizontal;
        Assert.Equal((-70f, 20f, 5f), (pan.MinValue, pan.MaxValue, pan.Value));
    }

    /// <summary>
    /// Each row replaces a whole section, so fields it leaves out are really absent. Only the first
    /// problem is compared, as a row such as the empty loading section or the lone menuHeadline may
    /// lead to more. Limits between two fields are covered too: fogStart and fogEnd both at 9 are
    /// refused, because the end has to lie beyond the start and not merely reach it. The row with
    /// 1.5 for startMoney pins the path only, not the wording.
    /// </summary>
    [Theory]
    [InlineData("loading", null, "tuning.json $.loading: is missing")]
    [InlineData("loading", """{ }""", "tuning.json $.loading.minLoadingTime: is missing")]
    [InlineData("loading", """{ "minLoadingTime": -1 }""", "tuning.json $.loading.minLoadingTime: must be between 0 and 60, not -1")]
    [InlineData("haptics", """{ "minDelay": 1e30 }""", "tuning.json $.haptics.minDelay: must be between 0 and 60, not 1E+30")]
    [InlineData("ui", """{ "buttonSlide": 0.4, "curtain": 0.5, "curtainPreviewHold": 0.3, "fade": 0.6, "lookHintDelay": 10, "wipe": 1 }""", "tuning.json $.ui.wipe: unknown field 'wipe'")]
    [InlineData("ui", """{ "buttonSlide": 0.4, "curtain": 0.5, "curtainPreviewHold": 0.3, "fade": 0.6 }""", "tuning.json $.ui.lookHintDelay: is missing")]
    [InlineData("ui", """{ "buttonSlide": 0.4, "curtain": 0.5, "curtainPreviewHold": 0.3, "fade": 0.6, "lookHintDelay": -1 }""", "tuning.json $.ui.lookHintDelay: must be between 0 and 60, not -1")]
    [InlineData("texts", """{ "menuHeadline": "Hi", "roomMenuHeadline": "", "roomMenuButton": "", "roomDone": "", "roomDoneButton": "", "readyToSell": "", "sellButton": "", "gameOver": "", "gameOverButton": "", "controlsHint": "", "statusNextSpot": "", "statusToRepairs": "", "skipHint": "", "aimTip": "", "repairTip": "" }""", "tuning.json $.texts.cardsTip: is missing")]
    [InlineData("texts", """{ "menuHeadline": "Hi" }""", "tuning.json $.texts.roomMenuHeadline: is missing")]
    [InlineData("rooms", """{ "outlineColor": [1, 2, 0], "hazeColor": [1, 1, 1], "fogStart": 1, "fogEnd": 9, "lightStrength": 0.2, "pan": { "min": -60, "max": 60 }, "tilt": { "min": -25, "max": 35 } }""", "tuning.json $.rooms.outlineColor: is not a colour: write [red, green, blue] or [red, green, blue, alpha], each from 0 to 1")]
    [InlineData("rooms", """{ "outlineColor": [1, 1, 0], "hazeColor": [1, 1, 1], "fogStart": 9, "fogEnd": 9, "lightStrength": 0.2, "pan": { "min": -60, "max": 60 }, "tilt": { "min": -25, "max": 35 } }""", "tuning.json $.rooms.fogEnd: is 9; it must lie beyond fogStart (9)")]
    [InlineData("rooms", """{ "outlineColor": [1, 1, 0], "hazeColor": [1, 1, 1], "fogStart": 1, "fogEnd": 9, "lightStrength": 0.2, "pan": { "min": -60, "max": 60 }, "tilt": { "min": -25, "max": 135 } }""", "tuning.json $.rooms.tilt.max: must be between -90 and 90, not 135")]
    [InlineData("particles", """{ }""", "tuning.json $.particles: lists no particle presets")]
    [InlineData("controls", """{ "sensitivity": 6, "horizontalLimit": 8, "verticalLimit": 5, "stableSpeed": 0.5, "recenteringTime": 0.6, "moveDuration": 2 }""", "tuning.json $.controls.sensitivity: must be between 0.1 and 5, not 6")]
    [InlineData("controls", """{ "sensitivity": 1, "horizontalLimit": 8, "verticalLimit": 5, "stableSpeed": 0, "recenteringTime": 0.6, "moveDuration": 2 }""", "tuning.json $.controls.stableSpeed: must be between 0.1 and 1, not 0")]
    [InlineData("touch", """{ "startMoveShift": 0.02 }""", "tuning.json $.touch.startHoldTime: is missing")]
    [InlineData("desktop", null, "tuning.json $.desktop: is missing")]
    [InlineData("desktop", """{ "lookAngle": 0, "keyTurnSpeed": 75, "zoomStep": 5, "minFieldOfView": 30, "maxFieldOfView": 75 }""", "tuning.json $.desktop.lookAngle: must be between 5 and 360, not 0")]
    [InlineData("desktop", """{ "lookAngle": 65, "keyTurnSpeed": 75, "zoomStep": 5, "minFieldOfView": 30, "maxFieldOfView": 130 }""", "tuning.json $.desktop.maxFieldOfView: must be between 10 and 120, not 130")]
    [InlineData("desktop", """{ "lookAngle": 65, "keyTurnSpeed": 75, "zoomStep": 5, "minFieldOfView": 60, "maxFieldOfView": 40 }""", "tuning.json $.desktop.maxFieldOfView: is 40; it must not lie below minFieldOfView (60)")]
    [InlineData("finder", null, "tuning.json $.finder: is missing")]
    [InlineData("money", """{ "startMoney": -5 }""", "tuning.json $.money.startMoney: must be between 0 and 1000000, not -5")]
    [InlineData("money", """{ "startMoney": 1.5 }""", "tuning.json $.money.startMoney:")]
    [InlineData("money", """{ "startMoney": 500 }""", "tuning.json $.money.repairBonus: is missing")]
    [InlineData("money", """{ "startMoney": 500, "repairBonus": { "cheap": -0.1, "fair": 1, "fine": 1 } }""", "tuning.json $.money.repairBonus.cheap: must be between 0 and 10, not -0.1")]
    [InlineData("money", """{ "startMoney": 500, "repairBonus": { "cheap": 0, "fair": 1, "fine": 11 } }""", "tuning.json $.money.repairBonus.fine: must be between 0 and 10, not 11")]
    [InlineData("money", """{ "startMoney": 500, "repairBonus": { "cheap": 0, "fine": 1 } }""", "tuning.json $.money.repairBonus.fair: is missing")]
    [InlineData("hand", """{ "slide": -1 }""", "tuning.json $.hand.slide: must be between 0 and 60, not -1")]
    [InlineData("coins", """{ "count": 0, "spreadDuration": 0.3, "flightDuration": 0.5, "flightStagger": 0.04, "counterBump": 1.1, "counterBumpDuration": 0.1 }""", "tuning.json $.coins.count: must be between 1 and 100, not 0")]
    [InlineData("coins", """{ "count": 10, "spreadDuration": 0.3, "flightDuration": 0.5, "flightStagger": 0.04, "counterBump": 0.5, "counterBumpDuration": 0.1 }""", "tuning.json $.coins.counterBump: must be between 1 and 3, not 0.5")]
    [InlineData("coins", """{ "count": 10 }""", "tuning.json $.coins.spreadDuration: is missing")]
    [InlineData("cameras", null, "tuning.json $.cameras: is missing")]
    public void AFaultInASection_IsReportedAtItsPath(string section, string? json, string expected)
    {
        // A null row stores a JSON null under the section's name instead of removing the name, and
        // the check reports that as missing.
        WriteTuning(tuning => tuning[section] = json is null ? null : JsonNode.Parse(json));

        // First throws on an empty list, so a fault that goes unreported fails the test as well.
        Assert.StartsWith(expected, Problems().First());
    }

    /// <summary>
    /// Each row becomes the entire "sparkle" preset. Fields left out are not faults here, since the
    /// test allows just one problem in the tuning. A burst has to fall within the preset's
    /// duration: with duration 1, a burst at time 2 is refused with the range 0 to 1. A shape is
    /// accepted by name only, so both the number 1 and the string "7" are refused.
    /// </summary>
    [Theory]
    [InlineData("""{ "duration": 0 }""", "tuning.json $.particles.sparkle.duration: must be between 0.01 and 60, not 0")]
    [InlineData("""{ "duration": 1, "bursts": [ { "time": 2, "count": 5 } ] }""", "tuning.json $.particles.sparkle.bursts[0].time: must be between 0 and 1, not 2")]
    [InlineData("""{ "bursts": [ { "time": 0, "count": 0 } ] }""", "tuning.json $.particles.sparkle.bursts[0].count: must be between 1 and 10000, not 0")]
    [InlineData("""{ "startSize": { "min": 0.2, "max": 0.1 } }""", "tuning.json $.particles.sparkle.startSize: min (0.2) is above max (0.1)")]
    [InlineData("""{ "startColor": [1, 1] }""", "tuning.json $.particles.sparkle.startColor: is not a colour")]
    [InlineData("""{ "shape": "Cube" }""", "tuning.json $.particles.sparkle.shape: must be one of Cone, Sphere")]
    [InlineData("""{ "shape": 1 }""", "tuning.json $.particles.sparkle.shape: must be one of Cone, Sphere")]
    [InlineData("""{ "shape": "7" }""", "tuning.json $.particles.sparkle.shape: must be one of Cone, Sphere")]
    public void AFaultyParticlePreset_IsReportedAtItsPath(string preset, string expected)
    {
        WriteTuning(tuning => tuning["particles"]!["sparkle"] = JsonNode.Parse(preset));

        var problems = Problems();
        Assert.StartsWith(expected, problems[0]);
        // The rest of the list is compared exactly: one line saying that the room was not checked
        // against the tuning, and no second fault from the preset.
        Assert.Equal(["rooms/den.json: not checked against tuning.json, which has problems"], problems[1..]);
    }

    /// <summary>
    /// The two rows break the tuning in different ways: "truncated" leaves JSON that cannot be read
    /// to its end, while "fog" is well-formed but has its fog start at 9999, past the end at 48.
    /// The room is expected to react in the same way to both.
    /// </summary>
    [Theory]
    [InlineData("truncated", "tuning.json $.particles.sparkle: the file ends before its JSON is complete")]
    [InlineData("fog", "tuning.json $.rooms.fogEnd: is 48; it must lie beyond fogStart (9999)")]
    public void ATuningWithProblems_IsReportedAlone_AndTheRoomsSayOnceTheyWereNotCheckedAgainstIt(string fault, string expected)
    {
        var path = Path.Combine(_folder, TuningContent.FileName);
        var text = File.ReadAllText(path);
        // The search for "startLifetime" begins at "sparkle", so an earlier preset's field is not
        // picked. Cutting there leaves the file ending inside the sparkle preset, which is the
        // path the message names. The edits are made on the raw text because a JSON tree could not
        // be saved half finished.
        File.WriteAllText(path, fault == "truncated"
            ? text[..text.IndexOf("\"startLifetime\"", text.IndexOf("\"sparkle\"", StringComparison.Ordinal), StringComparison.Ordinal)]
            : text.Replace("\"fogStart\": 12", "\"fogStart\": 9999", StringComparison.Ordinal));
        // A room whose effects and reach hang on the tuning, and a repair item that names its defect.
        File.WriteAllText(Path.Combine(_folder, "rooms", "den.json"), RoomFixture.Room
            .Replace("\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }", "\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }, \"idleEffects\": [ { \"effect\": \"drips\" } ]", StringComparison.Ordinal)
            .Replace("\"position\": [0, 1.2, 2], \"broken\": [ { \"mesh\": \"cube\", \"size\": [0.5, 0.5, 0.01] } ]", "\"defect\": \"Crack\"", StringComparison.Ordinal)
            .Replace(", \"covers\": [ \"Crack\" ]", "", StringComparison.Ordinal));

        var problems = Problems();

        Assert.StartsWith(expected, problems[0]);
        // The room now names the effect "drips" and a defect for its repair item, both of which
        // could bring follow-on messages. Exactly one line is expected for it, so the cause in the
        // tuning is not buried.
        Assert.Equal(["rooms/den.json: not checked against tuning.json, which has problems"], problems[1..]);
    }

    /// <summary>
    /// The tuning stays valid without the preset, so the room is checked against it and the fault
    /// is reported at the room's field.
    /// </summary>
    [Fact]
    public void AnEffectTheTuningDropped_IsReportedWhereTheRoomNamesIt()
    {
        WriteTuning(tuning => tuning["particles"]!.AsObject().Remove("sparkle"));

        // The message lists the effects that remain, so adding, renaming or removing a preset in
        // the fixture's tuning means changing this text.
        Assert.Equal(
            ["rooms/den.json $.repairItems[0].effect: unknown effect 'sparkle' (effects: drips, steam, spores, sparks, crackle, dust, splash, shards, flakes, drops, puff, gush, bubbles, glug, sawdust, flicker)"],
            Problems());
    }
}
