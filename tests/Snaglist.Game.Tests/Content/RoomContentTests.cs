/*
 * Checks how room content is validated and turned into templates, working on a small content
 * folder on disk. The constructor fills that folder with sound files; a test then overwrites one
 * of them, usually by swapping a literal fragment of the fixture's JSON, and compares the text of
 * the problems that `GameContent.Check` finds. Other tests load the folder, instantiate the "den"
 * template in a `GameWorld` and inspect the built room. xUnit makes a new instance for each case,
 * so an edit to the folder stays within its own case. The fragments must match `RoomFixture.Room`
 * to the character, so a change to the fixture's layout or numbers has to be carried over here.
 */
using System.Text.Json.Nodes;
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Game.Content;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Tests.Content;

public sealed class RoomContentTests : IDisposable
{
    /// <summary>
    /// A uniquely named folder per instance, so cases running side by side neither see nor
    /// overwrite each other's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-rooms-").FullName;

    /// <summary>
    /// Lays down the sound starting point that each case then alters. The names have to agree
    /// across files: the catalogue's "outdoor" is the street template's name, its "room" is the
    /// file name under rooms/, and the "plaster" that the den asks for is a key of repairs.json. A
    /// mismatch would add a problem of its own to the tests that expect exactly one.
    /// </summary>
    public RoomContentTests()
    {
        Write("street.json", """{ "houses": [ {}, {} ] }""");
        Write("catalogue.json", """{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "den" } ] } ] }""");
        RoomFixture.Write(_folder, "den");
    }

    /// <summary>
    /// The delete must be recursive, since the folder holds files and the rooms subfolder, and a
    /// plain delete throws on a folder that isn't empty.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Replaces the whole file if it exists. It creates no directories, so "rooms/den.json" can be
    /// written only because the constructor has already had `RoomFixture.Write` make the rooms
    /// subfolder.
    /// </summary>
    private void Write(string file, string json) => File.WriteAllText(Path.Combine(_folder, file), json);

    /// <summary>
    /// Checks the folder afresh on each call, so it must come after the writes. Problems keep the
    /// order the checker gives them, which the tests comparing whole lists rely on; each reads as
    /// the file, the JSON path and the message.
    /// </summary>
    private List<string> Problems() => GameContent.Check(_folder).Select(problem => problem.ToString()).ToList();

    /// <summary>
    /// The baseline for the other tests: the untouched folder loads, and the template is found
    /// under the room's file name. `IsType` accepts exactly `Prefab&lt;Room&gt;`, not a type
    /// derived from it.
    /// </summary>
    [Fact]
    public void TheFixture_IsSound_AndBecomesATemplateNamedAfterItsRoom()
    {
        var content = GameContent.Load(_folder);

        Assert.IsType<Prefab<Room>>(content.Templates.Get("den"));
    }

    /// <summary>
    /// Each case gives a fragment, its replacement and the start of the one expected problem. The
    /// aim limits stop a tenth of the range short at each end: a pan of -40 to 40 spans 80, leaving
    /// -32 to 32, and a tilt of -20 to 30 spans 50, leaving -15 to 25. A crack at [2.06, 1.2, 1.33]
    /// is 2.06 across and 2.83 ahead of the camera at z -1.5, so 36° to the side: within the pan,
    /// but beyond where the aim rests. A box centre shifted by 2.5 gives atan(2.5 / 3.5), also 36°.
    /// </summary>
    [Theory]
    [InlineData("{ \"mesh\": \"cube\", \"color\": \"#333333\", \"size\": [0.3, 0.3, 0.02] }", "{ \"piece\": \"no-such-piece\" }", "rooms/den.json $.steps[0].defects[0].look[0].piece: unknown art piece 'no-such-piece'")]
    [InlineData("{ \"mesh\": \"cube\", \"color\": \"#333333\", \"size\": [0.3, 0.3, 0.02] }", "{ \"mesh\": \"teapot\" }", "rooms/den.json $.steps[0].defects[0].look[0].mesh: unknown mesh 'teapot' (meshes: cube, sphere, cylinder, cone, capsule, plane)")]
    [InlineData("{ \"mesh\": \"cube\", \"color\": \"#333333\", \"size\": [0.3, 0.3, 0.02] }", "{ \"mesh\": \"cube\", \"color\": \"teal\" }", "rooms/den.json $.steps[0].defects[0].look[0].color: 'teal' is not a colour (#RRGGBB or #RRGGBBAA)")]
    [InlineData("\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }", "\"feedbacks\": [ { \"type\": \"Animation\", \"animation\": \"Dance\" } ], \"collider\": { \"size\": [0.4, 0.4, 0.2] }", "rooms/den.json $.steps[0].defects[0].feedbacks[0].animation: unknown animation 'Dance' (animations: Shake, Swing, Sag, Pulse, Seep, Droop, Creak, Twist, Gurgle, Flick, Dangle)")]
    [InlineData("\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }", "\"feedbacks\": [ { \"type\": \"Effect\", \"effects\": [ { \"effect\": \"smoke\" } ] } ], \"collider\": { \"size\": [0.4, 0.4, 0.2] }", "rooms/den.json $.steps[0].defects[0].feedbacks[0].effects[0].effect: unknown effect 'smoke' (effects: drips, steam, spores, sparks, crackle, dust, splash, shards, sparkle, flakes, drops, puff, gush, bubbles, glug, sawdust, flicker)")]
    [InlineData("\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }", "\"feedbacks\": [ { \"type\": \"Physics\" } ], \"collider\": { \"size\": [0.4, 0.4, 0.2] }", "rooms/den.json $.steps[0].defects[0].feedbacks[0].pieces: a physics feedback needs loose pieces or bodies to push")]
    [InlineData("\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }", "\"foundDelay\": 1", "rooms/den.json $.steps[0].defects[0].collider: is missing: the aim finds a defect by its box")]
    [InlineData("\"realtor\": [0.8, 0, 0],", "", "rooms/den.json $.steps[0].realtor: is missing: where does the realtor stand?")]
    [InlineData("\"lookAt\": [0, 1.2, 2],", "\"lookAt\": [0, 1.2, 2], \"rotation\": [0, 0, 0],", "rooms/den.json $.steps[0].findCamera: gives both lookAt and rotation; give one")]
    [InlineData("\"pan\": { \"min\": -40, \"max\": 40, \"value\": 10 }", "\"pan\": { \"min\": 40, \"max\": -40 }", "rooms/den.json $.steps[0].findCamera.pan: min (40) is above max (-40)")]
    [InlineData("\"repair\": \"plaster\"", "\"repair\": \"varnish\"", "rooms/den.json $.repairItems[0].repair: names the repair 'varnish', which repairs.json does not list")]
    [InlineData("\"repairCamera\": { \"position\": [1, 2, -1.5], \"lookAt\": [0, 1, 0] }", "\"repairCamera\": null", "rooms/den.json $.repairCamera: is missing")]
    [InlineData("\"steps\": [", "\"steps\": [], \"unused\": [", "rooms/den.json $.unused: unknown field 'unused'")]
    [InlineData("\"name\": \"Crack\", \"position\": [0, 1.2, 2]", "\"name\": \"Crack\", \"position\": [0, 1.2, -4]", "rooms/den.json $.steps[0].defects[0]: is out of the aim's reach: it lies 180° to the side of the step's find camera, whose aim rests between -32° and 32° (its pan, short of the soft zone at each end)")]
    [InlineData("\"name\": \"Crack\", \"position\": [0, 1.2, 2]", "\"name\": \"Crack\", \"position\": [0, -6, 0]", "rooms/den.json $.steps[0].defects[0]: is out of the aim's reach: it lies 72° below the step's find camera's look, whose aim rests between -15° and 25° (its tilt, positive down, short of the soft zone at each end)")]
    // On the screen at the view's end, but past where the aim can rest: inside the pan's soft zone, past the tilt's
    // range, and (through its box's centre) beside a position the aim would reach.
    [InlineData("\"name\": \"Crack\", \"position\": [0, 1.2, 2]", "\"name\": \"Crack\", \"position\": [2.06, 1.2, 1.33]", "rooms/den.json $.steps[0].defects[0]: is out of the aim's reach: it lies 36° to the side of the step's find camera, whose aim rests between -32° and 32° (its pan, short of the soft zone at each end)")]
    [InlineData("\"name\": \"Crack\", \"position\": [0, 1.2, 2]", "\"name\": \"Crack\", \"position\": [0, 0.22, 0.5]", "rooms/den.json $.steps[0].defects[0]: is out of the aim's reach: it lies 28° below the step's find camera's look, whose aim rests between -15° and 25° (its tilt, positive down, short of the soft zone at each end)")]
    [InlineData("\"collider\": { \"center\": [0, 0, 0]", "\"collider\": { \"center\": [2.5, 0, 0]", "rooms/den.json $.steps[0].defects[0]: is out of the aim's reach: it lies 36° to the side of the step's find camera, whose aim rests between -32° and 32° (its pan, short of the soft zone at each end)")]
    [InlineData("\"broken\": [ { \"mesh\": \"cube\", \"size\": [0.5, 0.5, 0.01] } ]", "\"defect\": \"Crak\"", "rooms/den.json $.repairItems[0].defect: names the defect 'Crak', which the room does not have")]
    [InlineData("\"broken\": [ { \"mesh\": \"cube\", \"size\": [0.5, 0.5, 0.01] } ]", "\"defect\": \"Crack\", \"broken\": []", "rooms/den.json $.repairItems[0]: gives both a broken model and a defect whose look is broken; give one")]
    [InlineData("\"size\": [4, 0.1, 4]", "\"size\": [4, 0.1, 1e39]", "rooms/den.json $.shapes[0].size: every number must be between -1000 and 1000, not [4, 0.1, Infinity]")]
    [InlineData("\"name\": \"Crack\", \"position\": [0, 1.2, 2]", "\"name\": \"Crack\", \"position\": [0, 1.2, 2e6]", "rooms/den.json $.steps[0].defects[0].position: every number must be between -1000 and 1000, not [0, 1.2, 2E+6]")]
    [InlineData("\"name\": \"Crack\", \"position\": [0, 1.2, 2]", "\"name\": \"Crack\", \"position\": [0, 1.2, 2], \"rotation\": [0, 720, 0]", "rooms/den.json $.steps[0].defects[0].rotation: every number must be between -360 and 360, not [0, 720, 0]")]
    [InlineData("\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }", "\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }, \"foundDelay\": 1e39", "rooms/den.json $.steps[0].defects[0].foundDelay: is Infinity s; a wait is at most 60 s")]
    [InlineData("\"findCamera\": { \"position\": [0, 1.6, -1.5]", "\"findCamera\": { \"position\": [0, 1.6, -1e39]", "rooms/den.json $.steps[0].findCamera.position: every number must be between -1000 and 1000, not [0, 1.6, -Infinity]")]
    [InlineData("\"realtor\": [0.8, 0, 0]", "\"realtor\": [0.8, 0, 5000]", "rooms/den.json $.steps[0].realtor: every number must be between -1000 and 1000, not [0.8, 0, 5000]")]
    [InlineData("\"realtor\": [0.8, 0, 0],", "\"realtor\": [0.8, 0, 0], \"realtor\": [0, 0, 0],", "rooms/den.json $.steps[0].realtor: 'realtor' is given twice")]
    [InlineData("\"defects\": [", "\"defects\": [ { \"name\": \"Crack\", \"position\": [0, 1.2, 2], \"look\": [ { \"mesh\": \"cube\" } ], \"collider\": { \"size\": [0.4, 0.4, 0.2] } },", "rooms/den.json $.steps[0].defects[1].name: 'Crack' is the name of another defect of the room ($.steps[0].defects[0]); give each its own")]
    [InlineData("\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }", "\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }, \"idleEffects\": [ { \"effect\": \"drips\", \"at\": \"Drip\" } ]", "rooms/den.json $.steps[0].defects[0].idleEffects[0].at: names the part 'Drip', which the defect's look does not have")]
    [InlineData("\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }", "\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }, \"feedbacks\": [ { \"type\": \"Animation\", \"animation\": \"Shake\", \"target\": \"Plate\" } ]", "rooms/den.json $.steps[0].defects[0].feedbacks[0].target: names the part 'Plate', which the defect's look does not have")]
    [InlineData("\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }", "\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }, \"feedbacks\": [ { \"type\": \"Physics\", \"bodies\": [ \"Chips/Chip 1\" ] } ]", "rooms/den.json $.steps[0].defects[0].feedbacks[0].bodies[0]: names the part 'Chips/Chip 1', which the defect's look does not have")]
    [InlineData("\"buttonPoint\": [0, 0.4, -0.2]", "\"buttonPoint\": [-6, 0.4, -0.2]", "rooms/den.json $.repairItems[0].buttonPoint: is out of the repair camera's view on a portrait screen: it lies 34° to the left, the view reaches 18° either side")]
    [InlineData("\"buttonPoint\": [0, 0.4, -0.2]", "\"buttonPoint\": [-1.27, 1.97, -0.1]", "rooms/den.json $.repairItems[0].buttonPoint: is out of the repair camera's view on a portrait screen: it lies 45° above the middle, the view reaches 30° either way")]
    [InlineData("\"buttonPoint\": [0, 0.4, -0.2]", "\"buttonPoint\": [0, 0.4, -5]", "rooms/den.json $.repairItems[0].buttonPoint: lies behind the repair camera, so its purchase button would be held at the screen's edge")]
    [InlineData("\"broken\": [ { \"mesh\": \"cube\", \"size\": [0.5, 0.5, 0.01] } ], \"buttonPoint\": [0, 0.4, -0.2]", "\"broken\": [ { \"piece\": \"sofa\" } ]", "rooms/den.json $.repairItems[0].buttonPoint: is missing, and the broken model has no 'Button' point: where does the purchase button float?")]
    // Every defect is mended by one repair item, as its defect or in its covers, so none is left to see at "ROOM DONE!".
    [InlineData(", \"covers\": [ \"Crack\" ]", "", "rooms/den.json $.steps[0].defects[0]: no repair item covers 'Crack', so it would still show once the room is repaired")]
    [InlineData("\"covers\": [ \"Crack\" ]", "\"covers\": [ \"Crack\", \"Crack\" ]", "rooms/den.json $.repairItems[0].covers[1]: 'Crack' is already covered by $.repairItems[0].covers[0]")]
    [InlineData("\"broken\": [ { \"mesh\": \"cube\", \"size\": [0.5, 0.5, 0.01] } ]", "\"defect\": \"Crack\"", "rooms/den.json $.repairItems[0].covers[0]: 'Crack' is already covered by $.repairItems[0].defect")]
    [InlineData("\"covers\": [ \"Crack\" ]", "\"covers\": [ \"Crack\", null ]", "rooms/den.json $.repairItems[0].covers[1]: names no defect")]
    public void AFaultInARoom_IsReportedAtItsPath(string find, string replace, string expected)
    {
        // The swap is literal and would hit every occurrence, so a fragment has to be long enough
        // to be unique in the fixture. Numbers such as 1e39 are valid JSON but exceed a float's
        // range, which is why their messages speak of Infinity. A button point is an offset from
        // its repair item: [-6, 0.4, -0.2] on the item at [0, 1.2, 2] lands at [-6, 1.6, 1.8],
        // which is 34° left of the repair camera's look. The view's 18° and 30° half angles match
        // a 9:16 screen, as tan 18° / tan 30° is about 0.56.
        var room = RoomFixture.Room.Replace(find, replace, StringComparison.Ordinal);
        // `Replace` returns the text unchanged when it finds nothing. This catches a fragment that
        // no longer matches the fixture, which would otherwise show up only as a puzzling lack of
        // problems.
        Assert.NotEqual(RoomFixture.Room, room);
        Write("rooms/den.json", room);

        // `Single` matters as much as the text: one fault must give one report, without knock-on
        // problems. Renaming the steps array to "unused", for instance, must report the unknown
        // field alone, not the now empty steps or the cover whose defect went with them.
        // `StartsWith` leaves room for advice at a message's end.
        Assert.StartsWith(expected, Assert.Single(Problems()));
    }

    // The realtor's lines: at most 60 characters, not blank, on one line, in letters the HUD's font draws.
    [Theory]
    [InlineData("{ \"talk\": \"Welcome! This line runs on and on, far past what the bubble holds.\" }", "rooms/den.json $.steps[0].speech.talk: is 66 characters long; the speech bubble holds at most 60")]
    [InlineData("{ \"talk\": \"Hello\", \"done\": \"   \" }", "rooms/den.json $.steps[0].speech.done: is blank; leave it out for a realtor who says nothing")]
    [InlineData("{ \"talk\": \"Mind the\\nceiling\" }", "rooms/den.json $.steps[0].speech.talk: holds a control character (U+000A); write the line on one line, the bubble wraps it")]
    [InlineData("{ \"done\": \"Oh no \\u2639\" }", "rooms/den.json $.steps[0].speech.done: holds '\u2639' (U+2639), which the HUD's font does not draw")]
    [InlineData("{ \"says\": \"Hello\" }", "rooms/den.json $.steps[0].speech.says: unknown field 'says'")]
    public void AFaultInARealtorsLine_IsReportedAtItsPath(string speech, string expected)
    {
        var room = RoomFixture.Room.Replace("\"realtor\": [0.8, 0, 0],", $"\"realtor\": [0.8, 0, 0], \"speech\": {speech},", StringComparison.Ordinal);
        Assert.NotEqual(RoomFixture.Room, room);
        Write("rooms/den.json", room);

        Assert.StartsWith(expected, Assert.Single(Problems()));
    }

    /// <summary>
    /// The first case also shows that an en dash and an accented letter pass the font check. The
    /// second leaves out one line, the third the whole speech, and a line left out must arrive as
    /// null rather than as an empty string.
    /// </summary>
    [Theory]
    [InlineData("{ \"talk\": \"Welcome! Mind the ceiling \u2013 and the socket, caf\u00e9 au lait.\", \"done\": \"Oh no...\" }", "Welcome! Mind the ceiling \u2013 and the socket, caf\u00e9 au lait.", "Oh no...")]
    [InlineData("{ \"done\": \"Ugh.\" }", null, "Ugh.")]
    [InlineData(null, null, null)]
    public void ARealtorsLines_ReachTheStepsRealtor_EachOptional(string? speech, string? talk, string? done)
    {
        // With no speech given, the constructor's room stays in place, so the last case covers a
        // realtor without the field at all.
        if (speech is not null)
        {
            Write("rooms/den.json", RoomFixture.Room.Replace("\"realtor\": [0.8, 0, 0],", $"\"realtor\": [0.8, 0, 0], \"speech\": {speech},", StringComparison.Ordinal));
        }
        // Asserted before loading, so that a line the checker refuses fails here with its message
        // instead of later in the build.
        Assert.Empty(Problems());
        using var world = new GameWorld();

        var room = world.Instantiate((Prefab<Room>)GameContent.Load(_folder).Templates.Get("den"), new GameObject(world.Runtime, "Level").Transform);

        // The lines are read from the instantiated room, so they must survive both the reading of
        // the JSON and the building of the template.
        var realtor = Assert.Single(room.steps).Realtor;
        Assert.Equal(talk, realtor.talkLine);
        Assert.Equal(done, realtor.doneLine);
    }

    /// <summary>
    /// One misspelling has two effects: the cover points at nothing, and 'Crack' is left without a
    /// repair. Both are reported, as either name could be the one to correct. The comparison takes
    /// in whole messages and their order, so it also pins the advice that the `StartsWith` tests
    /// let pass.
    /// </summary>
    [Fact]
    public void ACoverNamingNoDefect_IsReported_AndTheDefectItMissedToo()
    {
        Write("rooms/den.json", RoomFixture.Room.Replace("\"covers\": [ \"Crack\" ]", "\"covers\": [ \"Crak\" ]", StringComparison.Ordinal));

        Assert.Equal(
            [
                "rooms/den.json $.repairItems[0].covers[0]: names the defect 'Crak', which the room does not have",
                "rooms/den.json $.steps[0].defects[0]: no repair item covers 'Crack', so it would still show once the room is repaired: name it in a repair item's \"defect\" or \"covers\"",
            ],
            Problems());
    }

    // A room to inspect only: without repair items there is no repair phase, and nothing to cover its defects.
    [Fact]
    public void ARoomWithoutRepairItems_NeedsNoCovers()
    {
        // This room has three defects and no "repairItems" field, so the rule that a repair must
        // cover each defect would give three problems if it applied here. It does keep a repair
        // camera, whose absence is a problem in the one-step room.
        Write("rooms/den.json", RoomFixture.TwoStepRoom);

        Assert.Empty(Problems());
    }

    [Fact]
    public void AStepWithoutDefects_IsRejected_ForItCouldNeverComplete()
    {
        // Edited as a parsed tree because the defects array spans several lines, which would make
        // a long and brittle text fragment. The fixture's repair item still covers 'Crack', which
        // is now gone, yet only the empty step may be reported.
        var room = JsonNode.Parse(RoomFixture.Room)!;
        room["steps"]![0]!["defects"] = new JsonArray();
        Write("rooms/den.json", room.ToJsonString());

        Assert.Equal(["rooms/den.json $.steps[0].defects: the step has no defects, so it could never be completed"], Problems());
    }

    /// <summary>
    /// A fault in one file must not stop the check of the others. The catalogue's problem is
    /// expected ahead of the room's.
    /// </summary>
    [Fact]
    public void ARoomWithoutSteps_AndAMissingRoomFile_AreBothReported()
    {
        Write("catalogue.json", """{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "den" }, { "room": "attic" } ] } ] }""");
        // Has a valid shape and a repair camera, and no repair items, so that the empty steps are
        // the room's only fault.
        Write("rooms/den.json", """{ "shapes": [ { "mesh": "cube" } ], "steps": [], "repairCamera": { "position": [0, 2, 0], "lookAt": [0, 1, 1] } }""");

        Assert.Equal(
            [
                "catalogue.json $.sets[0].levels[1].room: names the room 'attic', but there is no room file rooms/attic.json",
                "rooms/den.json $.steps: the room has no steps",
            ],
            Problems());
    }

    [Fact]
    public void AnUnknownStreetTemplate_IsReportedInTheCatalogue()
    {
        // The catalogue refers to the street by its template's name, so the problem belongs to the
        // catalogue, where the wrong name stands, while the message tells which name street.json
        // offers.
        Write("catalogue.json", """{ "sets": [ { "houseInfo": { "index": 0, "outdoor": "avenue" }, "levels": [ { "room": "den" } ] } ] }""");

        Assert.Equal(["catalogue.json $.sets[0].houseInfo.outdoor: names the street template 'avenue', but street.json makes 'street'"], Problems());
    }

    /// <summary>
    /// One below and one above the required three, so that neither a bare minimum nor a bare
    /// maximum would pass.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void ARepairWithoutThreeVariants_IsRejected(int variants)
    {
        var variant = """{ "icon": "v", "model": [ { "mesh": "cube" } ] }""";
        // With two dollar signs, doubled braces mark the interpolation and single ones are plain
        // JSON. The den still asks for "plaster", which is listed but faulty; the fault must be
        // reported here only, not again at the repair item.
        Write("repairs.json", $$"""{ "plaster": { "variants": [ {{string.Join(", ", Enumerable.Repeat(variant, variants))}} ] } }""");

        Assert.Equal([$"repairs.json $.plaster.variants: a repair needs 3 variants (cheap, middle, dear), not {variants}"], Problems());
    }

    /// <summary>
    /// Follows the fixture's values through the whole route from JSON to built objects. Cameras and
    /// realtors must start switched off, since a freshly built room has no step in play yet.
    /// </summary>
    [Fact]
    public void ARoomTemplate_BuildsItsStepsDefectsAndRepairItems_WithEveryCameraOffAndEveryRealtorHidden()
    {
        using var world = new GameWorld();
        var content = GameContent.Load(_folder);

        var room = world.Instantiate((Prefab<Room>)content.Templates.Get("den"), new GameObject(world.Runtime, "Level").Transform);

        var step = Assert.Single(room.steps);
        Assert.False(step.FindCamera.GameObject.ActiveSelf);
        Assert.False(step.LookCamera.GameObject.ActiveSelf);
        Assert.False(step.Realtor.GameObject.ActiveSelf);
        // Both numbers come from the fixture's pan: it starts at 10 and its upper end is 40, the
        // full range rather than the 32 where the aim rests.
        Assert.Equal(10f, step.FindCamera.Aim!.Horizontal.Value);
        Assert.Equal(40f, step.FindCamera.Aim.Horizontal.MaxValue);
        var defect = Assert.Single(step.defects);
        // The layer and the trigger box are what the aim has to find a defect by, so a defect that
        // lost either would build without error but differ in play.
        Assert.Equal(RoomTemplate.DefectLayer, defect.GameObject.Layer);
        Assert.True(defect.GetComponent<BoxCollider>()!.IsTrigger);
        var item = Assert.Single(room.repairItems);
        // The item's "plaster" is resolved to its entry in repairs.json, with all three variants.
        Assert.Equal(3, item.repairInfo!.items.Count);
        Assert.False(room.repairCamera!.GameObject.ActiveSelf);
        Assert.Equal(1, room.TotalDefectsCount);
    }

    [Fact]
    public void ADefectOutOfTheAimsReach_IsReportedOnce_NotAgainAtTheRepairItemThatNamesIt()
    {
        // The first swap moves the defect's box 36° to the side, past the 32° limit. The second
        // makes the repair item name the defect in place of its own position and model. The item's
        // "covers" still lists 'Crack', which for a sound defect would be reported as covered
        // twice; with the defect already reported, the item must stay silent.
        Write("rooms/den.json", RoomFixture.Room
            .Replace("\"collider\": { \"center\": [0, 0, 0]", "\"collider\": { \"center\": [2.5, 0, 0]", StringComparison.Ordinal)
            .Replace("\"position\": [0, 1.2, 2], \"broken\": [ { \"mesh\": \"cube\", \"size\": [0.5, 0.5, 0.01] } ]", "\"defect\": \"Crack\"", StringComparison.Ordinal));

        Assert.StartsWith("rooms/den.json $.steps[0].defects[0]: is out of the aim's reach", Assert.Single(Problems()));
    }

    /// <summary>
    /// Two ways for a single field to fail: a number too large for a float, and a value of the
    /// wrong type. In both the defect's name is still readable, so the repair item naming it must
    /// not be told that the room lacks it.
    /// </summary>
    [Theory]
    [InlineData("\"foundDelay\": 1e39", "rooms/den.json $.steps[0].defects[0].foundDelay: is Infinity s")]
    [InlineData("\"foundDelay\": \"soon\"", "rooms/den.json $.steps[0].defects[0].foundDelay: must be a number")]
    public void ADefectWithOneFaultyField_IsReportedThere_NotAgainAtTheRepairItemThatNamesIt(string field, string expected)
    {
        Write("rooms/den.json", RoomFixture.Room
            .Replace("\"name\": \"Crack\", \"position\": [0, 1.2, 2],", $"\"name\": \"Crack\", \"position\": [0, 1.2, 2], {field},", StringComparison.Ordinal)
            .Replace("\"position\": [0, 1.2, 2], \"broken\": [ { \"mesh\": \"cube\", \"size\": [0.5, 0.5, 0.01] } ]", "\"defect\": \"Crack\"", StringComparison.Ordinal));

        Assert.StartsWith(expected, Assert.Single(Problems()));
    }

    /// <summary>
    /// The cases sit on the limit, one past it and far past it. The limit comes from `RoomReader`,
    /// but the expected messages spell out 24 and 25, so a change of the constant means changing
    /// them too.
    /// </summary>
    [Theory]
    [InlineData(RoomReader.MaxLoosePieces, null)]
    [InlineData(RoomReader.MaxLoosePieces + 1, "rooms/den.json $.steps[0].defects[0].feedbacks[0]: releases 25 loose pieces and bodies; one feedback may release at most 24")]
    [InlineData(1000, "rooms/den.json $.steps[0].defects[0].feedbacks[0]: releases 1000 loose pieces and bodies; one feedback may release at most 24")]
    public void APhysicsFeedback_ReleasesNoMoreLoosePiecesThanAFrameAffords(int pieces, string? expected)
    {
        var piece = "{ \"mesh\": \"cube\", \"size\": [0.05, 0.05, 0.02] }";
        // Doubled braces are literal ones in this interpolated string. The pieces are identical
        // and unnamed, so only their count can be at fault.
        var feedback = $"{{ \"type\": \"Physics\", \"pieces\": [ {string.Join(", ", Enumerable.Repeat(piece, pieces))} ] }}";
        Write("rooms/den.json", RoomFixture.Room.Replace(
            "\"collider\": { \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }",
            $"\"collider\": {{ \"center\": [0, 0, 0], \"size\": [0.4, 0.4, 0.2] }}, \"feedbacks\": [ {feedback} ]", StringComparison.Ordinal));

        // A null expectation means no problems at all. The case of 1000 pieces must still give one
        // report for the feedback, not one for each piece in excess.
        Assert.Equal(expected is null ? [] : [expected], Problems());
    }

    [Fact]
    public void ARepairItemOfADefect_RepairsTheDefectsLook_WhereTheDefectIs()
    {
        // The item loses its position as well as its broken model, since both now come from the
        // defect. The cover goes too: naming 'Crack' as the defect already covers it, and a second
        // mention would be a problem.
        Write("rooms/den.json", RoomFixture.Room.Replace(
            "\"name\": \"Wall\", \"position\": [0, 1.2, 2], \"broken\": [ { \"mesh\": \"cube\", \"size\": [0.5, 0.5, 0.01] } ]",
            "\"name\": \"Wall\", \"defect\": \"Crack\"", StringComparison.Ordinal).Replace(", \"covers\": [ \"Crack\" ]", "", StringComparison.Ordinal));
        using var world = new GameWorld();
        var level = new GameObject(world.Runtime, "Level");
        // Moves the parent off the origin, so that mixing up local and world positions would show:
        // the defect belongs at x 5, and its world position applied again as a local one would put
        // the item at x 10.
        level.Transform.Position = new System.Numerics.Vector3(5f, 0f, 0f);

        var room = world.Instantiate((Prefab<Room>)GameContent.Load(_folder).Templates.Get("den"), level.Transform);

        var defect = room.steps[0].defects[0];
        var item = Assert.Single(room.repairItems);
        // Must be the very same object, not a copy: the repair acts on this object, so a copy
        // would leave the defect's own look in view.
        Assert.Same(defect.Transform.Find(RoomTemplate.LookName)!.GameObject, item.objectToRepair);
        Assert.Equal(defect.Transform.Position, item.Transform.Position);
        Assert.Equal(defect.Transform.Rotation, item.Transform.Rotation);
    }
}
