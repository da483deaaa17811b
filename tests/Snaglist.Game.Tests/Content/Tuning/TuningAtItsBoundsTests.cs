/*
 * Sets one tuning value in a fresh copy of the fixture content and runs the content check over it.
 * A row that names a refusal ends there, once the first problem matches. Otherwise the check must
 * find nothing, and the built-in player then plays the game from that folder until a first repair
 * is made. This ties the check's limits to play: a bound that the check lets through but that
 * stalls the game fails here.
 */
using System.Text.Json.Nodes;
using Snaglist.Game.Autoplay;
using Snaglist.Game.Content;
using Snaglist.Game.Repair;
using Snaglist.Game.Tests.Harness;

namespace Snaglist.Game.Tests.Content.Tuning;

/// <summary>
/// Every tuning value at the ends of what the check allows either plays (the built-in player crosses the first
/// screen, buys the house, finds the room's defects and repairs one) or is refused by the check with a message.
/// </summary>
public sealed class TuningAtItsBoundsTests : IDisposable
{
    // A game whose every wait is a minute still gets this far in well under an hour of game time.
    private const int MaxFrames = 60 * 60 * 60;

    /// <summary>
    /// Removed in Dispose after each case; the content goes into a subfolder of it.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("snaglist-bounds-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// A row gives the field as section.name, the value as JSON text, and the start of the expected
    /// refusal, or null if the game must play. A refusal need not come from the value's own range:
    /// a horizontalLimit of 180 or a verticalLimit of 90 is reported at a defect in rooms/two.json,
    /// which the aim can then no longer reach.
    /// </summary>
    [Theory]
    [InlineData("loading.minLoadingTime", "0", null)]
    [InlineData("loading.minLoadingTime", "60", null)]
    [InlineData("haptics.minDelay", "0", null)]
    [InlineData("haptics.minDelay", "60", null)]
    [InlineData("ui.buttonSlide", "0", null)]
    [InlineData("ui.buttonSlide", "60", null)]
    [InlineData("ui.curtain", "0", null)]
    [InlineData("ui.curtain", "60", null)]
    [InlineData("ui.curtainPreviewHold", "0", null)]
    [InlineData("ui.curtainPreviewHold", "60", null)]
    [InlineData("ui.fade", "0", null)]
    [InlineData("ui.fade", "60", null)]
    [InlineData("ui.lookHintDelay", "0", null)]
    [InlineData("ui.lookHintDelay", "60", null)]
    [InlineData("ui.lookHintDelay", "61", "tuning.json $.ui.lookHintDelay: must be between 0 and 60, not 61")]
    [InlineData("rooms.fogStart", "0", null)]
    [InlineData("rooms.fogEnd", "10000", null)]
    [InlineData("rooms.lightStrength", "0", null)]
    [InlineData("rooms.lightStrength", "1", null)]
    [InlineData("controls.sensitivity", "0", "tuning.json $.controls.sensitivity: must be between 0.1 and 5, not 0")]
    [InlineData("controls.sensitivity", "0.1", null)]
    [InlineData("controls.sensitivity", "5", null)]
    [InlineData("controls.horizontalLimit", "0", null)]
    [InlineData("controls.horizontalLimit", "180", "rooms/two.json $.steps[0].defects[0]: is out of the aim's reach")]
    [InlineData("controls.verticalLimit", "0", null)]
    [InlineData("controls.verticalLimit", "90", "rooms/two.json $.steps[0].defects[0]: is out of the aim's reach")]
    [InlineData("controls.stableSpeed", "0.1", null)]
    [InlineData("controls.stableSpeed", "1", null)]
    [InlineData("controls.recenteringTime", "0", null)]
    [InlineData("controls.recenteringTime", "60", null)]
    [InlineData("controls.moveDuration", "0", null)]
    [InlineData("controls.moveDuration", "60", null)]
    [InlineData("touch.startMoveShift", "0", null)]
    [InlineData("touch.startMoveShift", "1", null)]
    [InlineData("touch.startHoldTime", "0", null)]
    [InlineData("touch.startHoldTime", "60", null)]
    [InlineData("finder.activationTime", "0", null)]
    [InlineData("finder.activationTime", "10", null)]
    [InlineData("finder.activationTime", "60", "tuning.json $.finder.activationTime: must be between 0 and 10, not 60")]
    [InlineData("money.startMoney", "0", null)]
    [InlineData("money.startMoney", "1000000", null)]
    [InlineData("money.startMoney", "1000001", "tuning.json $.money.startMoney: must be between 0 and 1000000, not 1000001")]
    [InlineData("coins.count", "1", null)]
    [InlineData("coins.count", "100", null)]
    [InlineData("coins.spreadDuration", "0", null)]
    [InlineData("coins.spreadDuration", "60", null)]
    [InlineData("coins.flightDuration", "0", null)]
    [InlineData("coins.flightDuration", "60", null)]
    [InlineData("coins.flightStagger", "0", null)]
    [InlineData("coins.flightStagger", "60", null)]
    [InlineData("coins.counterBump", "1", null)]
    [InlineData("coins.counterBump", "3", null)]
    [InlineData("coins.counterBumpDuration", "0", null)]
    [InlineData("coins.counterBumpDuration", "60", null)]
    [InlineData("hand.slide", "0", null)]
    [InlineData("hand.slide", "60", null)]
    [InlineData("cameras.blend", "0", null)]
    [InlineData("cameras.blend", "60", null)]
    public void ATuningValueAtItsBound_PlaysThroughTheFirstRoom_OrIsRefusedByTheCheck(string field, string value, string? refused)
    {
        var folder = FixtureContent.Write(Path.Combine(_root, "content"));
        var path = Path.Combine(folder, TuningContent.FileName);
        // JsonNode.Parse rejects comments by default, so they are skipped here; the rewritten file
        // no longer has them.
        var tuning = JsonNode.Parse(File.ReadAllText(path), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        // Splits at the first dot, so "ui.fade" gives section "ui" and name "fade".
        var (section, name) = (field[..field.IndexOf('.')], field[(field.IndexOf('.') + 1)..]);
        // Parsing the value makes "0.1" a JSON number; assigning the string itself would write
        // quoted text. The section has to exist already, or this line throws.
        tuning[section]![name] = JsonNode.Parse(value);
        File.WriteAllText(path, tuning.ToJsonString());

        // The check comes before the game starts, so a refused value never gets as far as being
        // played.
        var problems = GameContent.Check(folder).Select(problem => problem.ToString()).ToList();
        if (refused is not null)
        {
            // Only the first problem is compared. The placeholder text gives a readable failure
            // when the check finds nothing.
            Assert.StartsWith(refused, problems.FirstOrDefault() ?? "(no problem)");
            return;
        }
        // The whole content has to pass, not just the tuning, since a bound can also cause a fault
        // in a room.
        Assert.Empty(problems);

        // The using disposes the game at the end of the method, before Dispose deletes the folder
        // it was loaded from.
        using var game = GameHarness.Start(folder, autoplay: AutoplayPace.Fast);
        var repair = game.Get<RepairController>();
        // Waits for the first repair within 216,000 frames; the text names the field and value, to
        // tell which row was being played.
        game.Until(() => repair.RepairedItems.Count > 0, MaxFrames, $"a repair with {field} at {value}");
        // The fixture's first house: the two-step room's three defects, then the repaired room's one.
        Assert.Equal(4, game.Get<AutoPlayer>().DefectsFound);
    }
}
