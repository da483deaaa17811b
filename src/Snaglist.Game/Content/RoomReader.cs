using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Game.Common;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Templates;

namespace Snaglist.Game.Content;

/// <summary>
/// Turns one room file (or the shapes of the repair catalogue) into checked records in one walk, reporting what
/// the reader cannot see: names that nothing answers to, steps that could never complete, missing cameras and
/// boxes, ranges upside down. Every problem is reported with the file and its JSON path; a part with a problem
/// gives no record.
/// </summary>
internal sealed class RoomReader
{
    private const float PortraitAspect = 9f / 16f;

    // The ends of what a room's numbers can mean: a room is no more than a kilometre across, a turn no more
    // than a whole one either way, a wait no longer than a minute. Beyond them a value is a slip of the keyboard.
    private const float MaxDistance = 1000f;
    private const float MaxAngle = 360f;
    private const float MaxColliderSize = 100f;
    private const float MaxDelay = 60f;
    private const float MaxPush = 1000f;

    /// <summary>The most loose pieces and bodies one physics feedback releases: each is a body the physics steps every frame.</summary>
    public const int MaxLoosePieces = 24;
    // The name of a defect the file gives none.
    private const string UnnamedDefect = "Defect";

    // Degrees the aim may fall short of a defect's middle and still rest on its box.
    private const float ReachSlack = 0.5f;

    // Effects emit along their forward; pointing it up suits drips, steam and bursts alike.
    private static readonly Vector3 s_effectUp = new(-90f, 0f, 0f);

    private readonly ContentReader _reader;
    private readonly FieldCheck _check;
    private readonly IReadOnlyDictionary<string, RepairRecord?> _repairs;
    private readonly GameTuning? _tuning;
    private readonly PartCheck _parts;

    // Every defect read sound, also those of a step with another problem, so that a repair item naming one is
    // not reported as well.
    private readonly List<DefectRecord> _defectsRead = new();

    /// <param name="repairs">The repair catalogue's entries by name; null for an entry that is listed but broken (reported in its own file).</param>
    /// <param name="tuning">The tuning, for the effects there are and the default look-around; null when it is broken (reported in its own file).</param>
    /// <param name="parts">Where the parts named inside looks are asked for; they are checked once every room is read.</param>
    public RoomReader(ContentReader reader, string file, IReadOnlyDictionary<string, RepairRecord?> repairs, GameTuning? tuning, PartCheck parts)
    {
        _parts = parts;
        _reader = reader;
        _check = new FieldCheck(reader, file);
        _repairs = repairs;
        _tuning = tuning;
    }

    public RoomRecord? Read(string name, RoomFile room)
    {
        var before = _reader.Problems.Count;
        var shapes = ReadShapes("$.shapes", room.shapes, required: true);
        var steps = new List<StepRecord>();
        if (room.steps is not { Count: > 0 })
        {
            Report("$.steps", "the room has no steps");
        }
        else
        {
            for (var i = 0; i < room.steps.Count; i++)
            {
                if (ReadStep($"$.steps[{i}]", room.steps[i]) is { } step)
                {
                    steps.Add(step);
                }
            }
        }

        var written = CheckDefectNames(room.steps ?? []);
        var defects = new Dictionary<string, DefectRecord>(StringComparer.Ordinal);
        foreach (var defect in _defectsRead)
        {
            defects.TryAdd(defect.Name, defect);
        }
        var items = new List<RepairItemRecord>();
        var listed = room.repairItems ?? [];
        var repairCamera = ReadCamera("$.repairCamera", room.repairCamera, find: false);
        for (var i = 0; i < listed.Count; i++)
        {
            if (ReadRepairItem($"$.repairItems[{i}]", listed[i], i, defects, written) is { } item)
            {
                items.Add(item);
                if (repairCamera is not null)
                {
                    CheckInRepairView($"$.repairItems[{i}].buttonPoint", repairCamera, item);
                }
            }
        }
        // With a step in trouble its defects are in doubt; what covers them is checked once the steps are sound.
        if (steps.Count == room.steps?.Count)
        {
            CheckCovered(room.steps, listed);
        }
        if (_reader.Problems.Count != before || shapes is null || repairCamera is null || steps.Count != room.steps?.Count || items.Count != listed.Count)
        {
            return null;
        }
        return new RoomRecord(name, shapes, steps, items, repairCamera);
    }

    // A repair item names its defect, so two defects of one room may not share a name. Returns every name
    // written, the faulty defects' too.
    private HashSet<string> CheckDefectNames(List<StepData?> steps)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < steps.Count; i++)
        {
            var defects = steps[i]?.defects ?? [];
            for (var j = 0; j < defects.Count; j++)
            {
                var path = $"$.steps[{i}].defects[{j}]";
                if (defects[j]?.name is { } name && !seen.TryAdd(name, path))
                {
                    Report(path + ".name", $"'{name}' is the name of another defect of the room ({seen[name]}); give each its own");
                }
            }
        }
        return [.. seen.Keys];
    }

    // Once the room is repaired in full no defect may be left to see: each one is mended by exactly one repair
    // item, as its "defect" or in its "covers". A room that lists no repair items has no repair phase and
    // keeps its defects; that is a room to inspect only.
    private void CheckCovered(List<StepData?> steps, List<RepairItemData?> items)
    {
        if (items.Count == 0)
        {
            return;
        }
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var step in steps)
        {
            foreach (var defect in step?.defects ?? [])
            {
                if (defect is not null)
                {
                    names.Add(defect.name ?? UnnamedDefect);
                }
            }
        }
        var coveredBy = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } item)
            {
                continue;
            }
            var path = $"$.repairItems[{i}]";
            // An item that gives a broken model as well is reported already; its defect is not counted twice over.
            if (item.defect is { } own && item.broken is null && names.Contains(own))
            {
                Cover(own, path + ".defect", coveredBy);
            }
            var covers = item.covers ?? [];
            for (var j = 0; j < covers.Count; j++)
            {
                var where = $"{path}.covers[{j}]";
                if (covers[j] is not { Length: > 0 } covered)
                {
                    Report(where, "names no defect");
                }
                else if (!names.Contains(covered))
                {
                    Report(where, $"names the defect '{covered}', which the room does not have");
                }
                else
                {
                    Cover(covered, where, coveredBy);
                }
            }
        }
        for (var i = 0; i < steps.Count; i++)
        {
            var listed = steps[i]?.defects ?? [];
            for (var j = 0; j < listed.Count; j++)
            {
                if (listed[j] is not { } defect)
                {
                    continue;
                }
                var name = defect.name ?? UnnamedDefect;
                if (!coveredBy.ContainsKey(name))
                {
                    Report($"$.steps[{i}].defects[{j}]", $"no repair item covers '{name}', so it would still show once the room is repaired: name it in a repair item's \"defect\" or \"covers\"");
                }
            }
        }
    }

    private void Cover(string defect, string path, Dictionary<string, string> coveredBy)
    {
        if (!coveredBy.TryAdd(defect, path))
        {
            Report(path, $"'{defect}' is already covered by {coveredBy[defect]}; one repair item mends each defect");
        }
    }

    /// <summary>The shapes at <paramref name="path"/>; null when any is faulty, or when there are none and <paramref name="required"/>.</summary>
    public List<ShapeRecord>? ReadShapes(string path, List<ShapeData?>? shapes, bool required)
    {
        if (shapes is not { Count: > 0 })
        {
            if (required)
            {
                Report(path, "lists no shapes");
                return null;
            }
            return [];
        }
        var records = new List<ShapeRecord>(shapes.Count);
        for (var i = 0; i < shapes.Count; i++)
        {
            if (ReadShape($"{path}[{i}]", shapes[i]) is { } shape)
            {
                records.Add(shape);
            }
        }
        return records.Count == shapes.Count ? records : null;
    }

    private ShapeRecord? ReadShape(string path, ShapeData? shape)
    {
        if (shape is null)
        {
            Report(path, "is null");
            return null;
        }
        var before = _reader.Problems.Count;
        if (shape.mesh is not null && shape.piece is not null)
        {
            Report(path, "names both a mesh and a piece; give one");
        }
        else if (shape.mesh is null && shape.piece is null)
        {
            Report(path, "names neither a mesh nor a piece");
        }
        else if (shape.mesh is { } mesh && !RoomMeshes.Contains(mesh))
        {
            Report(path + ".mesh", $"unknown mesh '{mesh}' (meshes: {string.Join(", ", RoomMeshes.Names)})");
        }
        else if (shape.piece is { } piece && !ArtPieces.Contains(piece))
        {
            Report(path + ".piece", $"unknown art piece '{piece}'");
        }
        if (shape.color is { } color && !Color.TryParseHex(color, out _))
        {
            Report(path + ".color", $"'{color}' is not a colour (#RRGGBB or #RRGGBBAA)");
        }
        if (shape.size is { } size && (size.X <= 0f || size.Y <= 0f || size.Z <= 0f))
        {
            Report(path + ".size", "every side must be above 0");
        }
        else if (shape.size is { } scale)
        {
            _check.InRange(path + ".size", scale, MaxDistance);
        }
        Place(path, shape.position, shape.rotation);
        if (_reader.Problems.Count != before)
        {
            return null;
        }
        var isPiece = shape.piece is not null;
        return new ShapeRecord(
            shape.name, isPiece, shape.piece ?? shape.mesh ?? "", shape.color ?? "#FFFFFF", shape.material, shape.flat,
            shape.position, shape.rotation, shape.size ?? Vector3.One, shape.solid);
    }

    private StepRecord? ReadStep(string path, StepData? step)
    {
        if (step is null)
        {
            Report(path, "is null");
            return null;
        }
        var before = _reader.Problems.Count;
        var find = ReadCamera(path + ".findCamera", step.findCamera, find: true);
        var look = ReadCamera(path + ".lookCamera", step.lookCamera, find: false);
        var lookNext = step.lookNextStepCamera is null ? look : ReadCamera(path + ".lookNextStepCamera", step.lookNextStepCamera, find: false);
        if (step.realtor is not { } stand)
        {
            Report(path + ".realtor", "is missing: where does the realtor stand?");
        }
        else
        {
            _check.InRange(path + ".realtor", stand, MaxDistance);
        }
        var talk = ReadLine(path + ".speech.talk", step.speech?.talk);
        var done = ReadLine(path + ".speech.done", step.speech?.done);
        var defects = new List<DefectRecord>();
        if (step.defects is not { Count: > 0 })
        {
            Report(path + ".defects", "the step has no defects, so it could never be completed");
            return null;
        }
        for (var i = 0; i < step.defects.Count; i++)
        {
            if (ReadDefect($"{path}.defects[{i}]", step.defects[i]) is { } defect)
            {
                defects.Add(defect);
                _defectsRead.Add(defect);
                if (find is not null)
                {
                    CheckReach($"{path}.defects[{i}]", find, defect);
                }
            }
        }
        if (_reader.Problems.Count != before || find is null || look is null || lookNext is null || step.realtor is not { } realtor || defects.Count != step.defects.Count)
        {
            return null;
        }
        return new StepRecord(find, look, lookNext, new RealtorRecord(realtor, talk, done), step.longTransition, defects);
    }

    // A line of the realtor's goes in his speech bubble in the HUD's font: short enough to fit it, on one line
    // of its own (the bubble wraps it), in letters the font has. Left out, he says nothing then.
    private string? ReadLine(string path, string? line)
    {
        if (line is null)
        {
            return null;
        }
        if (string.IsNullOrWhiteSpace(line))
        {
            Report(path, "is blank; leave it out for a realtor who says nothing");
            return null;
        }
        if (line.Length > RealtorRecord.MaxLineLength)
        {
            Report(path, $"is {line.Length} characters long; the speech bubble holds at most {RealtorRecord.MaxLineLength}");
            return null;
        }
        foreach (var c in line)
        {
            if (!IsDrawn(c))
            {
                Report(path, char.IsControl(c)
                    ? $"holds a control character (U+{(int)c:X4}); write the line on one line, the bubble wraps it"
                    : $"holds '{c}' (U+{(int)c:X4}), which the HUD's font does not draw");
                return null;
            }
        }
        return line.Trim();
    }

    // The letters the HUD's font is drawn with: printable ASCII, the rest of Latin-1, and the typographic dashes,
    // quotes, bullet, ellipsis, euro and arrows.
    private static bool IsDrawn(char c)
        => c is (>= ' ' and <= '~') or (>= '\u00A0' and <= '\u00FF')
            or '\u2013' or '\u2014' or '\u2018' or '\u2019' or '\u201C' or '\u201D' or '\u2022' or '\u2026' or '\u20AC'
            or (>= '\u2190' and <= '\u2193');

    // A defect is found by resting the aim, the middle of the screen, on its box; one the aim cannot rest on
    // could never be found, and its step never completed. The aim turns within the pan and tilt ranges, but a
    // soft zone inside each end pushes the view back, so it rests only short of them; it never tilts past
    // straight up or down. The finder and the built-in player aim at the box's middle.
    private void CheckReach(string path, CameraRecord camera, DefectRecord defect)
    {
        if (camera.Aim is not { } aim)
        {
            return;
        }
        var target = defect.Position + Vector3.Transform(defect.ColliderCenter, MathUtil.Euler(defect.Rotation));
        var toTarget = target - camera.Position;
        if (toTarget.LengthSquared() < 1e-8f)
        {
            return;
        }
        // The view is levelled on the camera's heading; its tip down is where the tilt range is counted from.
        var forward = Vector3.Transform(Vector3.UnitZ, camera.Rotation);
        var tip = Pitch(forward);
        var heading = forward.X * forward.X + forward.Z * forward.Z < 1e-8f ? 0f : Heading(forward);
        var yaw = MathUtil.DeltaAngle(heading, Heading(toTarget));
        var pitch = Pitch(toTarget) - tip;
        if (_tuning is null)
        {
            // The soft zones are the tuning's; without it the reach is not checked (the room's note says so).
            return;
        }
        var (panFrom, panTo) = Resting(aim.Pan.Min, aim.Pan.Max, _tuning.Controls.HorizontalLimit);
        var (tiltFrom, tiltTo) = Resting(
            MathF.Max(aim.Tilt.Min, -RoomTemplate.MaxTilt - tip), MathF.Min(aim.Tilt.Max, RoomTemplate.MaxTilt - tip),
            _tuning.Controls.VerticalLimit);
        if (yaw < panFrom - ReachSlack || yaw > panTo + ReachSlack)
        {
            Report(path, $"is out of the aim's reach: it lies {yaw:0}° to the side of the step's find camera, whose aim rests between {panFrom:0}° and {panTo:0}° (its pan, short of the soft zone at each end)");
        }
        else if (pitch < tiltFrom - ReachSlack || pitch > tiltTo + ReachSlack)
        {
            Report(path, $"is out of the aim's reach: it lies {MathF.Abs(pitch):0}° {(pitch < 0f ? "above" : "below")} the step's find camera's look, whose aim rests between {tiltFrom:0}° and {tiltTo:0}° (its tilt, positive down, short of the soft zone at each end)");
        }
    }

    // Where on an axis the view can rest: its range less the soft zone at each end, or its middle when the
    // zones meet.
    private static (float From, float To) Resting(float min, float max, float soft)
    {
        var zone = MathF.Min(MathF.Max(soft, 0f), (max - min) / 2f);
        return (min + zone, max - zone);
    }

    // A purchase button whose point the repair camera does not see is pushed to the screen's edge, away from
    // its fixture and onto the other buttons held there. The phone's portrait screen is the narrowest view.
    // Without a point of its own the button floats at the broken art piece's, which only the built piece knows.
    private void CheckInRepairView(string path, CameraRecord camera, RepairItemRecord item)
    {
        if (item.ButtonPoint is not { } buttonPoint)
        {
            return;
        }
        var position = item.Position ?? item.Defect?.Position ?? Vector3.Zero;
        var rotation = MathUtil.Euler(item.Rotation ?? item.Defect?.Rotation ?? Vector3.Zero);
        var point = position + Vector3.Transform(buttonPoint, rotation);
        var local = Vector3.Transform(point - camera.Position, Quaternion.Inverse(camera.Rotation));
        if (local.Z <= 0f)
        {
            Report(path, "lies behind the repair camera, so its purchase button would be held at the screen's edge");
            return;
        }
        var halfHeight = camera.FieldOfView / 2f;
        var halfWidth = MathF.Atan(MathF.Tan(halfHeight * MathUtil.Deg2Rad) * PortraitAspect) * MathUtil.Rad2Deg;
        var side = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg;
        var above = MathF.Atan2(local.Y, local.Z) * MathUtil.Rad2Deg;
        if (MathF.Abs(side) > halfWidth)
        {
            Report(path, $"is out of the repair camera's view on a portrait screen: it lies {MathF.Abs(side):0}° to the {(side < 0f ? "left" : "right")}, the view reaches {halfWidth:0}° either side");
        }
        else if (MathF.Abs(above) > halfHeight)
        {
            Report(path, $"is out of the repair camera's view on a portrait screen: it lies {MathF.Abs(above):0}° {(above < 0f ? "below" : "above")} the middle, the view reaches {halfHeight:0}° either way");
        }
    }

    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;

    // Positive looks down, as the tilt axis does.
    private static float Pitch(Vector3 direction)
        => MathF.Atan2(-direction.Y, MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z)) * MathUtil.Rad2Deg;

    private DefectRecord? ReadDefect(string path, DefectData? defect)
    {
        if (defect is null)
        {
            Report(path, "is null");
            return null;
        }
        var before = _reader.Problems.Count;
        var look = ReadShapes(path + ".look", defect.look, required: true);
        if (defect.collider is not { } collider)
        {
            Report(path + ".collider", "is missing: the aim finds a defect by its box");
        }
        else if (collider.size.X <= 0f || collider.size.Y <= 0f || collider.size.Z <= 0f)
        {
            Report(path + ".collider.size", "every side must be above 0");
        }
        else
        {
            _check.InRange(path + ".collider.size", collider.size, MaxColliderSize);
            _check.InRange(path + ".collider.center", collider.center, MaxDistance);
        }
        Place(path, defect.position, defect.rotation);
        CheckDelay(path + ".foundDelay", defect.foundDelay);
        var idle = ReadEffects(path + ".idleEffects", defect.idleEffects, required: false);
        var feedbacks = new List<FeedbackRecord>();
        var listed = defect.feedbacks ?? [];
        for (var i = 0; i < listed.Count; i++)
        {
            if (ReadFeedback($"{path}.feedbacks[{i}]", listed[i]) is { } feedback)
            {
                feedbacks.Add(feedback);
            }
        }
        if (_reader.Problems.Count != before || look is null || defect.collider is not { } box || idle is null || feedbacks.Count != listed.Count)
        {
            return null;
        }
        var record = new DefectRecord(defect.name ?? UnnamedDefect, defect.position, defect.rotation, look, box.center, box.size, defect.foundDelay, idle, feedbacks);
        AskParts(path, record);
        return record;
    }

    // The parts of its look a defect names: where effects emit, what an animation moves, what comes loose.
    private void AskParts(string path, DefectRecord defect)
    {
        AskEffectParts(path + ".idleEffects", defect.IdleEffects, defect.Look);
        for (var i = 0; i < defect.Feedbacks.Count; i++)
        {
            var feedback = defect.Feedbacks[i];
            var where = $"{path}.feedbacks[{i}]";
            if (feedback.Target is { } target)
            {
                AskPart(where + ".target", defect.Look, target);
            }
            AskEffectParts(where + ".effects", feedback.Effects, defect.Look);
            for (var j = 0; j < feedback.Bodies.Count; j++)
            {
                AskPart($"{where}.bodies[{j}]", defect.Look, feedback.Bodies[j]);
            }
        }
    }

    private void AskEffectParts(string path, IReadOnlyList<EffectRecord> effects, IReadOnlyList<ShapeRecord> look)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].At is { } at)
            {
                AskPart($"{path}[{i}].at", look, at);
            }
        }
    }

    private void AskPart(string path, IReadOnlyList<ShapeRecord> look, string part)
        => _parts.Ask(_check.File, path, look, part, $"names the part '{part}', which the defect's look does not have");

    private FeedbackRecord? ReadFeedback(string path, FeedbackData? feedback)
    {
        if (feedback is null)
        {
            Report(path, "is null");
            return null;
        }
        var before = _reader.Problems.Count;
        CheckDelay(path + ".delay", feedback.delay);
        var record = new FeedbackRecord(feedback.type, feedback.delay, feedback.stopAfterDelay);
        switch (feedback.type)
        {
            case DefectType.Animation:
                if (string.IsNullOrEmpty(feedback.animation))
                {
                    Report(path + ".animation", "an animation feedback names its animation");
                }
                else if (!RoomAnimations.Contains(feedback.animation))
                {
                    Report(path + ".animation", $"unknown animation '{feedback.animation}' (animations: {string.Join(", ", RoomAnimations.Names)})");
                }
                record = record with { Animation = feedback.animation ?? "", Target = string.IsNullOrEmpty(feedback.target) ? null : feedback.target };
                break;
            case DefectType.Effect:
                record = record with { Effects = ReadEffects(path + ".effects", feedback.effects, required: true) ?? [] };
                break;
            case DefectType.Physics:
                var pieces = new List<ShapeRecord>();
                var loose = (feedback.pieces?.Count ?? 0) + (feedback.bodies?.Count ?? 0);
                if (loose == 0)
                {
                    Report(path + ".pieces", "a physics feedback needs loose pieces or bodies to push");
                }
                else if (loose > MaxLoosePieces)
                {
                    Report(path, $"releases {loose} loose pieces and bodies; one feedback may release at most {MaxLoosePieces}");
                }
                else if (feedback.pieces is { Count: > 0 })
                {
                    pieces = ReadShapes(path + ".pieces", feedback.pieces, required: true) ?? [];
                }
                var bodies = new List<string>();
                var listed = feedback.bodies ?? [];
                for (var i = 0; i < listed.Count; i++)
                {
                    if (listed[i] is { Length: > 0 } body)
                    {
                        bodies.Add(body);
                    }
                    else
                    {
                        Report($"{path}.bodies[{i}]", "names no part of the look");
                    }
                }
                if (feedback.initRotation is { } turn && turn.min > turn.max)
                {
                    Report(path + ".initRotation", "min is above max");
                }
                else if (feedback.initRotation is { } spin)
                {
                    _check.InRange(path + ".initRotation.min", spin.min, -MaxAngle, MaxAngle);
                    _check.InRange(path + ".initRotation.max", spin.max, -MaxAngle, MaxAngle);
                }
                CheckPush(path + ".force", feedback.force);
                CheckPush(path + ".torque", feedback.torque);
                record = record with
                {
                    Pieces = pieces,
                    Bodies = bodies,
                    Force = feedback.force is { } force ? new Vector3Range(force.min, force.max) : null,
                    Torque = feedback.torque is { } torque ? new Vector3Range(torque.min, torque.max) : null,
                    InitRotation = feedback.initRotation is { } rotation ? new FloatRange(rotation.min, rotation.max) : null,
                };
                break;
        }
        return _reader.Problems.Count == before ? record : null;
    }

    private List<EffectRecord>? ReadEffects(string path, List<EffectData?>? effects, bool required)
    {
        if (effects is not { Count: > 0 })
        {
            if (required)
            {
                Report(path, "an effect feedback needs at least one effect");
                return null;
            }
            return [];
        }
        var records = new List<EffectRecord>(effects.Count);
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect?.effect is not { } name)
            {
                Report($"{path}[{i}].effect", "names no effect");
            }
            else if (CheckEffect($"{path}[{i}].effect", name) & Place($"{path}[{i}]", effect.position, effect.rotation ?? Vector3.Zero))
            {
                records.Add(new EffectRecord(name, effect.at, effect.position, effect.rotation ?? s_effectUp));
            }
        }
        return records.Count == effects.Count ? records : null;
    }

    // Without a sound tuning there is no list of effects to hold the name against: it goes unchecked, which the
    // room's note and the tuning's own problems say.
    private bool CheckEffect(string path, string name)
    {
        if (_tuning is null)
        {
            return true;
        }
        if (_tuning.Particles.ContainsKey(name))
        {
            return true;
        }
        Report(path, $"unknown effect '{name}' (effects: {string.Join(", ", _tuning.Particles.Keys)})");
        return false;
    }

    private RepairItemRecord? ReadRepairItem(string path, RepairItemData? item, int index, Dictionary<string, DefectRecord> defects, HashSet<string> written)
    {
        if (item is null)
        {
            Report(path, "is null");
            return null;
        }
        var before = _reader.Problems.Count;
        DefectRecord? defect = null;
        List<ShapeRecord>? broken = [];
        if (item.defect is { } defectName)
        {
            if (item.broken is not null)
            {
                Report(path, "gives both a broken model and a defect whose look is broken; give one");
            }
            else if (!defects.TryGetValue(defectName, out defect))
            {
                // A defect that is written but faulty has its own problems; the item is not told it is missing.
                if (!written.Contains(defectName))
                {
                    Report(path + ".defect", $"names the defect '{defectName}', which the room does not have");
                }
                broken = null;
            }
            if (item.buttonPoint is null)
            {
                Report(path + ".buttonPoint", "is missing: where does the purchase button float?");
            }
        }
        else
        {
            broken = ReadShapes(path + ".broken", item.broken, required: true);
        }
        if (item.defect is null && item.buttonPoint is null && item.broken?.Exists(shape => shape?.piece is not null) != true)
        {
            Report(path + ".buttonPoint", "is missing, and no art piece of the broken model gives one: where does the purchase button float?");
        }
        Place(path, item.position ?? Vector3.Zero, item.rotation ?? Vector3.Zero);
        if (item.buttonPoint is { } button)
        {
            _check.InRange(path + ".buttonPoint", button, MaxDistance);
        }
        var effectKnown = false;
        if (item.effect is not { } effect)
        {
            Report(path + ".effect", "names no effect");
        }
        else
        {
            effectKnown = CheckEffect(path + ".effect", effect);
        }
        RepairRecord? repair = null;
        if (string.IsNullOrEmpty(item.repair))
        {
            Report(path + ".repair", "names no repair of repairs.json");
        }
        else if (!_repairs.TryGetValue(item.repair, out repair))
        {
            Report(path + ".repair", $"names the repair '{item.repair}', which {RoomContent.RepairsFile} does not list");
        }
        if (_reader.Problems.Count != before || broken is null || !effectKnown || repair is null)
        {
            return null;
        }
        if (defect is null && item.buttonPoint is null)
        {
            _parts.Ask(_check.File, path + ".buttonPoint", broken, "Button", "is missing, and the broken model has no 'Button' point: where does the purchase button float?");
        }
        var covers = new List<DefectRecord>();
        foreach (var covered in item.covers ?? [])
        {
            if (covered is not null && defects.TryGetValue(covered, out var record))
            {
                covers.Add(record);
            }
        }
        return new RepairItemRecord(
            item.name ?? $"Repair Item {index + 1}", item.position, item.rotation, defect, broken, item.buttonPoint, item.effect, repair, covers);
    }

    private CameraRecord? ReadCamera(string path, CameraData? camera, bool find)
    {
        if (camera is null)
        {
            Report(path, "is missing");
            return null;
        }
        var before = _reader.Problems.Count;
        if (camera.lookAt is { } target && camera.rotation is not null)
        {
            Report(path, "gives both lookAt and rotation; give one");
        }
        else if (camera.lookAt is { } point && Vector3.DistanceSquared(point, camera.position) < 1e-6f)
        {
            Report(path + ".lookAt", "is where the camera stands");
        }
        if (!(camera.fieldOfView is > 1f and < 179f))
        {
            Report(path + ".fieldOfView", $"must be between 1 and 179 degrees, not {camera.fieldOfView}");
        }
        Place(path, camera.position, camera.rotation ?? Vector3.Zero);
        if (camera.lookAt is { } aimedAt)
        {
            _check.InRange(path + ".lookAt", aimedAt, MaxDistance);
        }
        if (!find && (camera.pan is not null || camera.tilt is not null))
        {
            Report(path, "only a find camera looks around: pan and tilt do nothing here");
        }
        var pan = camera.pan is null ? _tuning?.Rooms.Pan : TuningContent.ReadAxis(_check, path + ".pan", camera.pan, 180f);
        var tilt = camera.tilt is null ? _tuning?.Rooms.Tilt : TuningContent.ReadAxis(_check, path + ".tilt", camera.tilt, 90f);
        if (_reader.Problems.Count != before || (find && (pan is null || tilt is null)))
        {
            return null;
        }
        var rotation = camera.lookAt is { } lookAt
            ? MathUtil.LookRotation(lookAt - camera.position)
            : MathUtil.Euler(camera.rotation ?? Vector3.Zero);
        return new CameraRecord(camera.position, rotation, camera.fieldOfView, find && pan is not null && tilt is not null ? new AimRecord(pan, tilt) : null);
    }

    // A pose within the room: a position within a kilometre, a turn of at most a whole one either way on each axis.
    private bool Place(string path, Vector3 position, Vector3 rotation)
        => _check.InRange(path + ".position", position, MaxDistance) & _check.InRange(path + ".rotation", rotation, MaxAngle);

    private void CheckDelay(string path, float seconds)
    {
        if (!(seconds >= 0f))
        {
            Report(path, "must not be negative");
        }
        else if (!(seconds <= MaxDelay))
        {
            Report(path, $"is {FieldCheck.Format(seconds)} s; a wait is at most {FieldCheck.Format(MaxDelay)} s");
        }
    }

    private void CheckPush(string path, RangeData3? push)
    {
        if (push is not null)
        {
            _check.InRange(path + ".min", push.min, MaxPush);
            _check.InRange(path + ".max", push.max, MaxPush);
        }
    }

    private void Report(string path, string message) => _check.Report(path, message);
}
