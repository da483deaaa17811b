using System.Runtime.ExceptionServices;
using Snaglist.Engine.Core;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Content;

/// <summary>
/// Checks that the parts a room file names inside a look (an effect's "at", an animation's target, a loose
/// body, a broken model's "Button" point) are there. The parts of an art piece show only once it is built, so
/// the looks are built in a runtime of their own, on a thread of its own, so that the runtime the caller may
/// be stepping stays the current one on its thread.
/// </summary>
internal sealed class PartCheck
{
    private readonly List<Query> _queries = new();

    /// <summary>Asks for <paramref name="part"/> in <paramref name="look"/>; when it is not there, <paramref name="message"/> is reported at <paramref name="path"/> of <paramref name="file"/>.</summary>
    public void Ask(string file, string path, IReadOnlyList<ShapeRecord> look, string part, string message)
        => _queries.Add(new Query(file, path, look, part, message));

    /// <summary>Reports every part asked for that is missing.</summary>
    public void Run(ContentReader reader)
    {
        if (_queries.Count == 0)
        {
            return;
        }
        var missing = new bool[_queries.Count];
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                Look(missing);
            }
            catch (Exception ex)
            {
                failure = ExceptionDispatchInfo.Capture(ex);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
        for (var i = 0; i < _queries.Count; i++)
        {
            if (missing[i])
            {
                reader.Report(_queries[i].File, _queries[i].Path, _queries[i].Message);
            }
        }
    }

    private void Look(bool[] missing)
    {
        using var scratch = new Runtime();
        using var suspended = scratch.SuspendActivation();
        var built = new Dictionary<IReadOnlyList<ShapeRecord>, Transform>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < _queries.Count; i++)
        {
            var query = _queries[i];
            if (!built.TryGetValue(query.Look, out var look))
            {
                look = new GameObject(scratch, RoomTemplate.LookName).Transform;
                RoomTemplate.AddLook(look, query.Look);
                built.Add(query.Look, look);
            }
            missing[i] = RoomTemplate.FindPart(look, query.Part) is null;
        }
    }

    private readonly record struct Query(string File, string Path, IReadOnlyList<ShapeRecord> Look, string Part, string Message);
}
