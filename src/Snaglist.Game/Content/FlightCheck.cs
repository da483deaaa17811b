using System.Numerics;
using System.Runtime.ExceptionServices;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Content;

/// <summary>
/// Follows the camera's flight from each step of a room to the next (<see cref="FlightPath"/>) and reports one
/// that comes closer than <see cref="Clearance"/> to a solid shape (a wall, the floor) or to an art piece, or
/// whose transition camera ends facing one nearer than <see cref="FacingClearance"/>: a view pressed against a
/// wall. The pieces' bounds show only once they are built, so the rooms are built in a runtime of their own, on a
/// thread of its own, as the part check builds its looks.
/// </summary>
internal static class FlightCheck
{
    /// <summary>How near, in metres, the flying camera may come to a wall or a piece.</summary>
    public const float Clearance = 0.3f;

    /// <summary>How near, in metres, what the transition camera faces at its way's end may be.</summary>
    public const float FacingClearance = 0.6f;

    // The game's frame: the flight is followed as the player sees it.
    private const float SampleStep = 1f / 60f;

    /// <summary>Checks every step's flight of <paramref name="rooms"/> with the camera brain's <paramref name="blend"/> time.</summary>
    public static void Run(ContentReader reader, IReadOnlyList<RoomRecord> rooms, float blend)
    {
        if (rooms.Count == 0)
        {
            return;
        }
        var obstacles = new List<Obstacle>[rooms.Count];
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                Build(rooms, obstacles);
            }
            catch (Exception ex)
            {
                failure = ExceptionDispatchInfo.Capture(ex);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
        for (var i = 0; i < rooms.Count; i++)
        {
            Check(reader, rooms[i], obstacles[i], blend);
        }
    }

    private static void Check(ContentReader reader, RoomRecord room, List<Obstacle> obstacles, float blend)
    {
        var file = RoomContent.RoomFileOf(room.Name);
        for (var i = 0; i + 1 < room.Steps.Count; i++)
        {
            var path = new FlightPath(room.Steps[i], room.Steps[i + 1], blend);
            var closest = float.MaxValue;
            var nearest = default(Obstacle);
            var at = Vector3.Zero;
            foreach (var pose in path.Sample(SampleStep))
            {
                foreach (var obstacle in obstacles)
                {
                    var distance = Distance(obstacle.Bounds, pose.Position);
                    if (distance < closest)
                    {
                        (closest, nearest, at) = (distance, obstacle, pose.Position);
                    }
                }
            }
            var where = $"$.steps[{i}]";
            if (closest < Clearance)
            {
                reader.Report(file, where, $"the camera's flight on to step {i + 2} comes within {FieldCheck.Format(closest)} m of '{nearest.Name}' "
                    + $"(at [{FieldCheck.Format(at.X)}, {FieldCheck.Format(at.Y)}, {FieldCheck.Format(at.Z)}]); keep it {FieldCheck.Format(Clearance)} m clear "
                    + "of walls and furniture: move this step's or the next step's cameras");
            }
            var end = path.WayEnd;
            var forward = Vector3.Transform(Vector3.UnitZ, end.Rotation);
            if (Facing(obstacles, end.Position, forward, out var faced, out var away) && away < FacingClearance)
            {
                reader.Report(file, where, $"the camera's flight on to step {i + 2} ends facing '{faced}' {FieldCheck.Format(away)} m away; "
                    + $"leave at least {FieldCheck.Format(FacingClearance)} m before it: move the next step's find camera, or this step's look camera");
            }
        }
    }

    // Every room's pieces and solid shapes, each as the box round what it draws.
    private static void Build(IReadOnlyList<RoomRecord> rooms, List<Obstacle>[] obstacles)
    {
        using var scratch = new Runtime();
        using var suspended = scratch.SuspendActivation();
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            var root = new GameObject(scratch, room.Name).Transform;
            RoomTemplate.AddLook(root, room.Shapes);
            var found = new List<Obstacle>();
            for (var j = 0; j < room.Shapes.Count && j < root.ChildCount; j++)
            {
                var shape = room.Shapes[j];
                if (!shape.IsPiece && !shape.Solid)
                {
                    continue;
                }
                if (BoundsOf(root.GetChild(j)) is { } bounds)
                {
                    found.Add(new Obstacle(shape.Name ?? shape.Source, bounds));
                }
            }
            obstacles[i] = found;
        }
    }

    private static Bounds? BoundsOf(Transform shape)
    {
        Bounds? all = null;
        foreach (var renderer in shape.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is null)
            {
                continue;
            }
            var bounds = renderer.WorldBounds;
            all = all is { } sum ? Bounds.FromMinMax(Vector3.Min(sum.Min, bounds.Min), Vector3.Max(sum.Max, bounds.Max)) : bounds;
        }
        return all;
    }

    private static float Distance(in Bounds box, Vector3 point)
    {
        var outside = Vector3.Max(Vector3.Abs(point - box.Center) - box.Extents, Vector3.Zero);
        return outside.Length();
    }

    // The nearest box the ray from origin along direction meets, and how far along; false when it meets none.
    private static bool Facing(List<Obstacle> obstacles, Vector3 origin, Vector3 direction, out string name, out float distance)
    {
        name = "";
        distance = float.MaxValue;
        foreach (var obstacle in obstacles)
        {
            if (Enters(obstacle.Bounds, origin, direction) is { } t && t < distance)
            {
                (name, distance) = (obstacle.Name, t);
            }
        }
        return distance < float.MaxValue;
    }

    // Where the ray enters the box (0 from inside it), or null when it misses.
    private static float? Enters(in Bounds box, Vector3 origin, Vector3 direction)
    {
        var near = 0f;
        var far = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var min = box.Min[axis];
            var max = box.Max[axis];
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < min || o > max)
                {
                    return null;
                }
                continue;
            }
            var t1 = (min - o) / d;
            var t2 = (max - o) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far)
            {
                return null;
            }
        }
        return near;
    }

    private readonly record struct Obstacle(string Name, Bounds Bounds);
}
