using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Snaglist.Tests;

/// <summary>
/// Where a room's defects lie from its steps' find cameras, as the drags that bring each under the aim in the
/// middle of the window: a mouse drag turns the view by the tuned angle per window height, right for right and
/// up for up.
/// </summary>
internal static class RoomAim
{
    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>A defect of a step, and the turn from the view's start (x pan right, y tilt up, in degrees).</summary>
    public sealed record Target(string Name, Vector2 Turn);

    public static JsonDocument Read(string path) => JsonDocument.Parse(File.ReadAllText(path), s_options);

    /// <summary>Each step's defects, in the room's order, with their turns from the step's find view.</summary>
    public static List<List<Target>> Steps(string roomPath)
    {
        using var room = Read(roomPath);
        var steps = new List<List<Target>>();
        foreach (var step in room.RootElement.GetProperty("steps").EnumerateArray())
        {
            var camera = step.GetProperty("findCamera");
            var eye = Vector(camera.GetProperty("position"));
            var start = Angles(Vector(camera.GetProperty("lookAt")) - eye);
            var targets = new List<Target>();
            foreach (var defect in step.GetProperty("defects").EnumerateArray())
            {
                var angles = Angles(Vector(defect.GetProperty("position")) - eye);
                var pan = angles.X - start.X;
                pan -= 360f * MathF.Round(pan / 360f);
                targets.Add(new Target(defect.GetProperty("name").GetString()!, new Vector2(pan, angles.Y - start.Y)));
            }
            steps.Add(targets);
        }
        return steps;
    }

    /// <summary>
    /// The play tool's drags that turn the view by <paramref name="turn"/> degrees, each centred low in the
    /// window (clear of the HUD) and short enough to stay inside it, over <paramref name="seconds"/> each.
    /// </summary>
    public static IEnumerable<string> Drags(Vector2 turn, float degreesPerHeight, int width, int height, double seconds)
    {
        var pixels = turn * (height / degreesPerHeight);
        var pieces = (int)MathF.Ceiling(MathF.Max(MathF.Abs(pixels.X), MathF.Abs(pixels.Y)) / (width * 0.7f));
        for (var i = 0; i < Math.Max(1, pieces); i++)
        {
            yield return Drag(pixels / Math.Max(1, pieces), width, height, seconds);
        }
    }

    private static string Drag(Vector2 pixels, int width, int height, double seconds)
    {
        var dx = pixels.X;
        var dy = -pixels.Y;
        var x1 = (width / 2f) - (dx / 2f);
        var y1 = (height * 0.65f) - (dy / 2f);
        return string.Create(CultureInfo.InvariantCulture, $"drag {(int)x1} {(int)y1} {(int)(x1 + dx)} {(int)(y1 + dy)} {seconds}");
    }

    // Yaw (towards +x, which shows on the right) and pitch (up) of a direction, in degrees.
    private static Vector2 Angles(Vector3 direction)
    {
        var yaw = MathF.Atan2(direction.X, direction.Z);
        var pitch = MathF.Atan2(direction.Y, MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z)));
        return new Vector2(yaw, pitch) * (180f / MathF.PI);
    }

    private static Vector3 Vector(JsonElement array)
        => new(array[0].GetSingle(), array[1].GetSingle(), array[2].GetSingle());
}
