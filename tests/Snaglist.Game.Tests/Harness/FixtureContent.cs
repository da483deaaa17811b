using Snaglist.Game.Tests.Content;

namespace Snaglist.Game.Tests.Harness;

/// <summary>
/// Small sound content for the game scene: a street of two houses and a catalogue whose first house has a
/// two-step room ("two") and a one-step room ("one"), and whose second house has the one-step room.
/// </summary>
internal static class FixtureContent
{
    /// <summary>
    /// Writes the content into <paramref name="folder"/>; <paramref name="step"/> is the catalogue's starting step.
    /// The street can be longer than the catalogue needs, <paramref name="houses"/> houses, with its fog end nearer
    /// and the catalogue's second house farther along it, at <paramref name="secondHouse"/>.
    /// </summary>
    public static string Write(string folder, int step = 1, int houses = 2, float? fogEnd = null, int secondHouse = 1)
    {
        Directory.CreateDirectory(folder);
        var fog = fogEnd is { } end ? FormattableString.Invariant($"\"fogStart\": 5, \"fogEnd\": {end}, ") : "";
        File.WriteAllText(Path.Combine(folder, "street.json"), $$"""{ {{fog}}"houses": [ {{string.Join(", ", Enumerable.Repeat("{}", houses))}} ] }""");
        File.WriteAllText(Path.Combine(folder, "catalogue.json"), $$"""
            { "step": {{step}}, "sets": [
              { "houseInfo": { "index": 0, "outdoor": "street" }, "levels": [ { "room": "two" }, { "room": "one" } ] },
              { "houseInfo": { "index": {{secondHouse}}, "outdoor": "street" }, "levels": [ { "room": "one" } ] } ] }
            """);
        RoomFixture.Write(folder, "two", RoomFixture.TwoStepRoom);
        RoomFixture.Write(folder, "one");
        return folder;
    }
}
