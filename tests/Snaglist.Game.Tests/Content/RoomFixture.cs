/*
 * Supplies valid content as JSON constants and writes it to a folder that `GameContent` can read.
 * `Write` puts down one room, the repair catalogue and a copy of the default tuning; street.json
 * and catalogue.json are left to the caller, who must name the room there as it is named here.
 * Tests make faulty rooms by replacing literal fragments of `Room`, so its spacing and wording
 * count as much as its values.
 */
using Snaglist.Game.Content;

namespace Snaglist.Game.Tests.Content;

/// <summary>Small sound content for tests: a room of one step with one defect, and a repair catalogue of one entry.</summary>
internal static class RoomFixture
{
    /// <summary>
    /// The parts are tied together: the item "Wall" covers "Crack", and its "plaster" is a key in
    /// `Repairs`. The crack lies exactly where the find camera looks, at 0° to either side, so a
    /// test can push it out of reach by a known angle. Moving a camera or the crack changes the
    /// degrees quoted in the expected messages.
    /// </summary>
    public const string Room = """
        {
          "shapes": [ { "name": "Floor", "mesh": "cube", "color": "#C8905A", "position": [0, -0.05, 0], "size": [4, 0.1, 4], "solid": true } ],
          "steps": [
            {
              "findCamera": { "position": [0, 1.6, -1.5], "lookAt": [0, 1.2, 2], "pan": { "min": -40, "max": 40, "value": 10 }, "tilt": { "min": -20, "max": 30, "value": 5 } },
              "lookCamera": { "position": [0.2, 1.6, -1.6], "lookAt": [0.8, 1.2, 0] },
              "realtor": [0.8, 0, 0],
              "defects": [
                {
                  "name": "Crack", "position": [0, 1.2, 2],
                  "look": [ { "mesh": "cube", "color": "#333333", "size": [0.3, 0.3, 0.02] } ],
                  "collider": { "center": [0, 0, 0], "size": [0.4, 0.4, 0.2] }
                }
              ]
            }
          ],
          "repairItems": [
            { "name": "Wall", "position": [0, 1.2, 2], "broken": [ { "mesh": "cube", "size": [0.5, 0.5, 0.01] } ], "buttonPoint": [0, 0.4, -0.2], "repair": "plaster", "covers": [ "Crack" ] }
          ],
          "repairCamera": { "position": [1, 2, -1.5], "lookAt": [0, 1, 0] }
        }
        """;

    /// <summary>A room of two steps: two defects at the first (one with a found delay of 0.5 s), one at the second.</summary>
    public const string TwoStepRoom = """
        {
          "shapes": [ { "mesh": "cube", "position": [0, -0.05, 0], "size": [6, 0.1, 6], "solid": true } ],
          "steps": [
            {
              "findCamera": { "position": [0, 1.6, -2.5], "lookAt": [0, 1.2, 2.5], "pan": { "min": -50, "max": 50, "value": 0 }, "tilt": { "min": -20, "max": 30, "value": 0 } },
              "lookCamera": { "position": [0.3, 1.6, -2.6], "lookAt": [1, 1, 0] },
              "realtor": [1, 0, 0],
              "longTransition": true,
              "defects": [
                { "name": "Crack", "position": [-1, 1.2, 2.9], "look": [ { "mesh": "cube", "size": [0.3, 0.3, 0.02] } ], "collider": { "size": [0.4, 0.4, 0.2] } },
                { "name": "Stain", "position": [1, 1.2, 2.9], "foundDelay": 0.5, "look": [ { "mesh": "cube", "size": [0.3, 0.3, 0.02] } ], "collider": { "size": [0.4, 0.4, 0.2] } }
              ]
            },
            {
              "findCamera": { "position": [2, 1.6, 2], "lookAt": [-2, 1, -2], "pan": { "min": -50, "max": 50, "value": 20 }, "tilt": { "min": -20, "max": 30, "value": 10 } },
              "lookCamera": { "position": [2.2, 1.6, 2.2], "lookAt": [0, 1, 0] },
              "realtor": [0, 0, 0],
              "defects": [
                { "name": "Hole", "position": [-2.9, 1, -1], "look": [ { "mesh": "cube", "size": [0.02, 0.3, 0.3] } ], "collider": { "size": [0.2, 0.4, 0.4] } }
              ]
            }
          ],
          "repairCamera": { "position": [2, 2.2, -2.5], "lookAt": [0, 1, 0] }
        }
        """;

    /// <summary>
    /// The key must match the "repair" of the room's items, and a repair needs exactly three
    /// variants, in the order cheap, middle, dear. Each has its own icon and colour, so they can be
    /// told apart.
    /// </summary>
    public const string Repairs = """
        {
          "plaster": { "variants": [
            { "icon": "cheap", "model": [ { "mesh": "cube", "color": "#CCCCCC", "size": [0.5, 0.5, 0.01] } ] },
            { "icon": "fair", "model": [ { "mesh": "cube", "color": "#EEEEEE", "size": [0.5, 0.5, 0.01] } ] },
            { "icon": "fine", "model": [ { "mesh": "cube", "color": "#FFFFFF", "size": [0.6, 0.6, 0.01] } ] } ] }
        }
        """;

    /// <summary>Writes the room as rooms/<paramref name="name"/>.json, the repair catalogue and the shipped tuning into <paramref name="folder"/>.</summary>
    public static void Write(string folder, string name, string room = Room)
    {
        // Also creates `folder` itself if needed, and does nothing when the directory exists, so a
        // second room can be written to the same folder.
        Directory.CreateDirectory(Path.Combine(folder, "rooms"));
        // Replaces an earlier room of the same name. The text is written as given, without a
        // check, so a test may pass a faulty room.
        File.WriteAllText(Path.Combine(folder, "rooms", name + ".json"), room);
        File.WriteAllText(Path.Combine(folder, "repairs.json"), Repairs);
        // Copied from the default content rather than kept as a constant, so tests run with the
        // game's real tuning values.
        WriteTuning(folder);
    }

    /// <summary>Copies the shipped tuning.json into <paramref name="folder"/>.</summary>
    public static void WriteTuning(string folder)
        => File.Copy(Path.Combine(GameContent.DefaultFolder, TuningContent.FileName), Path.Combine(folder, TuningContent.FileName), overwrite: true);
}
