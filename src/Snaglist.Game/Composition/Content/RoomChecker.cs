/*
 * Walks a room as it was read from JSON, from its shapes and steps down to defects, feedbacks,
 * effects and cameras, then its repair items and repair camera. Each level extends the JSON path
 * it was given and passes it on, so a report points at the exact field. Nothing is thrown or
 * returned: problems go to the shared ContentReader, and the walk continues with the next part.
 * Repair items are checked after the steps because they may name a defect from any of them. Beyond
 * names and ranges, CheckReach works out by geometry whether a find camera can be turned to each
 * defect.
 */
using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Game.Composition.Content.Rooms;
using Snaglist.Game.Composition.Rooms;
using Snaglist.Game.Gameplay;

namespace Snaglist.Game.Composition.Content;

/// <summary>
/// Checks one room file (or the shapes of the repair catalogue) for what the reader cannot see: names that
/// nothing answers to, steps that could never complete, missing cameras and boxes, ranges upside down.
/// Every problem is reported with the file and its JSON path.
/// </summary>
internal sealed class RoomChecker
{
    /// <summary>
    /// Collects the problems; whoever owns the reader decides what to do about them.
    /// </summary>
    private readonly ContentReader _reader;
    private readonly string _file;
    /// <summary>
    /// Only the keys are used here. A repair whose value is null still counts as listed.
    /// </summary>
    private readonly IReadOnlyDictionary<string, RepairData?> _repairs;

    public RoomChecker(ContentReader reader, string file, IReadOnlyDictionary<string, RepairData?> repairs)
    {
        _reader = reader;
        _file = file;
        _repairs = repairs;
    }

    /// <summary>
    /// A missing list of steps is reported but does not end the check, so the repair items and the
    /// repair camera are still looked at.
    /// </summary>
    public void Check(RoomFile room)
    {
        CheckShapes("$.shapes", room.shapes, required: true);
        if (room.steps is not { Count: > 0 })
        {
            Report("$.steps", "the room has no steps");
        }
        else
        {
            for (var i = 0; i < room.steps.Count; i++)
            {
                CheckStep($"$.steps[{i}]", room.steps[i]);
            }
        }

        // Names are gathered from all steps and compared ordinally. Null steps and defects are
        // passed over without a word, as CheckStep and CheckDefect have reported them.
        var defects = new HashSet<string>(StringComparer.Ordinal);
        foreach (var step in room.steps ?? [])
        {
            foreach (var defect in step?.defects ?? [])
            {
                if (defect?.name is { } name)
                {
                    defects.Add(name);
                }
            }
        }
        var items = room.repairItems ?? [];
        for (var i = 0; i < items.Count; i++)
        {
            CheckRepairItem($"$.repairItems[{i}]", items[i], defects);
        }
        CheckCamera("$.repairCamera", room.repairCamera, find: false);
    }

    /// <summary>
    /// A null list and an empty one are treated alike: a problem when shapes are required,
    /// otherwise nothing to check.
    /// </summary>
    public void CheckShapes(string path, List<ShapeData?>? shapes, bool required)
    {
        if (shapes is not { Count: > 0 })
        {
            if (required)
            {
                Report(path, "lists no shapes");
            }
            return;
        }
        for (var i = 0; i < shapes.Count; i++)
        {
            CheckShape($"{path}[{i}]", shapes[i]);
        }
    }

    private void CheckShape(string path, ShapeData? shape)
    {
        if (shape is null)
        {
            Report(path, "is null");
            return;
        }
        // The tests form one chain, so a shape gets at most one report about its model. When both
        // a mesh and a piece are given, neither name is looked up.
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
        // A shape without a size passes; one that is given needs all three sides above zero, so a
        // flat 1 × 0 × 1 is refused.
        if (shape.size is { } size && (size.X <= 0f || size.Y <= 0f || size.Z <= 0f))
        {
            Report(path + ".size", "every side must be above 0");
        }
    }

    /// <summary>
    /// The find and look cameras are required, because CheckCamera reports a null one. The camera
    /// towards the next step is optional and is checked only when given.
    /// </summary>
    private void CheckStep(string path, StepData? step)
    {
        if (step is null)
        {
            Report(path, "is null");
            return;
        }
        CheckCamera(path + ".findCamera", step.findCamera, find: true);
        CheckCamera(path + ".lookCamera", step.lookCamera, find: false);
        if (step.lookNextStepCamera is not null)
        {
            CheckCamera(path + ".lookNextStepCamera", step.lookNextStepCamera, find: false);
        }
        if (step.realtor is null)
        {
            Report(path + ".realtor", "is missing: where does the realtor stand?");
        }
        if (step.defects is not { Count: > 0 })
        {
            Report(path + ".defects", "the step has no defects, so it could never be completed");
            return;
        }
        for (var i = 0; i < step.defects.Count; i++)
        {
            CheckDefect($"{path}.defects[{i}]", step.defects[i]);
            // Reach can be measured only with both a camera and a defect; if either is null, that
            // has been reported already.
            if (step.findCamera is { } find && step.defects[i] is { } defect)
            {
                CheckReach($"{path}.defects[{i}]", find, defect.position);
            }
        }
    }

    // A defect the player cannot turn the view to could never be found, and its step never completed. The
    // view reaches as far as its look-around turns plus half the screen's width (portrait) or height.
    private void CheckReach(string path, CameraData camera, Vector3 target)
    {
        // A lookAt point wins over a rotation. With neither given, the rotation counts as zero and
        // the camera faces along +Z.
        var forward = camera.lookAt is { } lookAt
            ? lookAt - camera.position
            : Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(camera.rotation ?? Vector3.Zero));
        var toTarget = target - camera.position;
        // A direction shorter than 0.0001 has no usable angle, so a defect at the camera's own
        // position is not measured.
        if (forward.LengthSquared() < 1e-8f || toTarget.LengthSquared() < 1e-8f)
        {
            return;
        }
        var pan = camera.pan ?? RoomTemplate.DefaultPan;
        var tilt = camera.tilt ?? RoomTemplate.DefaultTilt;
        if (pan.min > pan.max || tilt.min > tilt.max)
        {
            // Reported with the camera; there is no reach to measure against.
            return;
        }
        // The field of view is taken as vertical, and the width follows from the tangent, not from
        // the angle itself. For 60° the half height is 30°, and atan(0.577 × 0.5625) gives a half
        // width of about 18°.
        var halfHeight = camera.fieldOfView / 2f;
        var halfWidth = MathF.Atan(MathF.Tan(halfHeight * MathUtil.Deg2Rad) * PortraitAspect) * MathUtil.Rad2Deg;
        // Headings wrap at ±180°, so going from 170° to -170° is a turn of 20° although plain
        // subtraction gives -340°. Pitch stays within ±90° and can be subtracted directly.
        var yaw = MathUtil.DeltaAngle(Heading(forward), Heading(toTarget));
        var pitch = Pitch(toTarget) - Pitch(forward);
        // The pan and tilt limits count from the camera's forward direction. With a pan of -40 to
        // 40 and a half width of 18, a defect 55° to the side passes and one at 60° is reported.
        // Tilt is tested only when the pan reaches, so a defect gets one report at most.
        if (yaw < pan.min - halfWidth || yaw > pan.max + halfWidth)
        {
            Report(path, $"is out of reach of the step's find camera: it lies {yaw:0}° to the side, the view turns {pan.min - halfWidth:0}° to {pan.max + halfWidth:0}°");
        }
        else if (pitch < tilt.min - halfHeight || pitch > tilt.max + halfHeight)
        {
            Report(path, $"is out of reach of the step's find camera: it lies {pitch:0}° below the view, which tilts {tilt.min - halfHeight:0}° to {tilt.max + halfHeight:0}°");
        }
    }

    /// <summary>
    /// Width over height of an upright screen, 0.5625. It narrows the view sideways, so a larger
    /// value would let defects further to the side pass.
    /// </summary>
    private const float PortraitAspect = 9f / 16f;

    /// <summary>
    /// 0° is along +Z and 90° along +X, the same zero as the default forward direction in
    /// CheckReach.
    /// </summary>
    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;

    // Positive looks down, as the tilt axis does.
    private static float Pitch(Vector3 direction)
        => MathF.Atan2(-direction.Y, MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z)) * MathUtil.Rad2Deg;

    /// <summary>
    /// The look and the box are both required; idle effects and feedbacks may be left out.
    /// </summary>
    private void CheckDefect(string path, DefectData? defect)
    {
        if (defect is null)
        {
            Report(path, "is null");
            return;
        }
        CheckShapes(path + ".look", defect.look, required: true);
        if (defect.collider is not { } collider)
        {
            Report(path + ".collider", "is missing: the aim finds a defect by its box");
        }
        else if (collider.size.X <= 0f || collider.size.Y <= 0f || collider.size.Z <= 0f)
        {
            Report(path + ".collider.size", "every side must be above 0");
        }
        // Written as a negated comparison so that NaN, which fails every comparison, is refused
        // along with negative numbers. Zero is allowed.
        if (!(defect.foundDelay >= 0f))
        {
            Report(path + ".foundDelay", "must not be negative");
        }
        CheckEffects(path + ".idleEffects", defect.idleEffects, required: false);
        var feedbacks = defect.feedbacks ?? [];
        for (var i = 0; i < feedbacks.Count; i++)
        {
            CheckFeedback($"{path}.feedbacks[{i}]", feedbacks[i]);
        }
    }

    /// <summary>
    /// The type decides which fields are looked at. Fields that belong to another type are not
    /// checked, and a type without a case here has only its delay tested.
    /// </summary>
    private void CheckFeedback(string path, FeedbackData? feedback)
    {
        if (feedback is null)
        {
            Report(path, "is null");
            return;
        }
        if (!(feedback.delay >= 0f))
        {
            Report(path + ".delay", "must not be negative");
        }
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
                break;
            case DefectType.Effect:
                CheckEffects(path + ".effects", feedback.effects, required: true);
                break;
            case DefectType.Physics:
                // Either list is enough. Pieces are shapes and are checked as such, while bodies
                // are only counted here.
                if (feedback.pieces is not { Count: > 0 } && feedback.bodies is not { Count: > 0 })
                {
                    Report(path + ".pieces", "a physics feedback needs loose pieces or bodies to push");
                }
                else if (feedback.pieces is { Count: > 0 })
                {
                    CheckShapes(path + ".pieces", feedback.pieces, required: true);
                }
                // Equal limits are accepted and leave a single value.
                if (feedback.initRotation is { } turn && turn.min > turn.max)
                {
                    Report(path + ".initRotation", "min is above max");
                }
                break;
        }
    }

    /// <summary>
    /// An empty list is a problem only when required: an effect feedback must have an effect, a
    /// defect's idle effects need not.
    /// </summary>
    private void CheckEffects(string path, List<EffectData?>? effects, bool required)
    {
        if (effects is not { Count: > 0 })
        {
            if (required)
            {
                Report(path, "an effect feedback needs at least one effect");
            }
            return;
        }
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            // A null entry and an entry without a name give the same report, at the entry's effect
            // field.
            if (effect?.effect is not { } name)
            {
                Report($"{path}[{i}].effect", "names no effect");
            }
            else if (!RoomEffects.Contains(name))
            {
                Report($"{path}[{i}].effect", $"unknown effect '{name}' (effects: {string.Join(", ", RoomEffects.Names)})");
            }
        }
    }

    /// <summary>
    /// An item shows its damage in one of two ways: it points at a defect of the room, or it brings
    /// a broken model of its own. Which one is used decides what else must be given, above all
    /// where the purchase button goes.
    /// </summary>
    private void CheckRepairItem(string path, RepairItemData? item, HashSet<string> defects)
    {
        if (item is null)
        {
            Report(path, "is null");
            return;
        }
        if (item.defect is { } defect)
        {
            // Even an empty broken list counts as given. The defect's name is looked up only when
            // there is no such conflict.
            if (item.broken is not null)
            {
                Report(path, "gives both a broken model and a defect whose look is broken; give one");
            }
            else if (!defects.Contains(defect))
            {
                Report(path + ".defect", $"names the defect '{defect}', which the room does not have");
            }
            if (item.buttonPoint is null)
            {
                Report(path + ".buttonPoint", "is missing: where does the purchase button float?");
            }
        }
        else
        {
            CheckShapes(path + ".broken", item.broken, required: true);
        }
        // Without a defect, the button point may be left out if at least one broken shape is an
        // art piece. A null broken list makes the expression null, which is not true, so an item
        // with neither model nor point is reported for both. Only the presence of a piece is
        // tested here, not whether it has the point.
        if (item.defect is null && item.buttonPoint is null && item.broken?.Exists(shape => shape?.piece is not null) != true)
        {
            Report(path + ".buttonPoint", "is missing, and no art piece of the broken model gives one: where does the purchase button float?");
        }
        if (!RoomEffects.Contains(item.effect))
        {
            Report(path + ".effect", $"unknown effect '{item.effect}' (effects: {string.Join(", ", RoomEffects.Names)})");
        }
        if (string.IsNullOrEmpty(item.repair))
        {
            Report(path + ".repair", "names no repair of repairs.json");
        }
        else if (!_repairs.ContainsKey(item.repair))
        {
            Report(path + ".repair", $"names the repair '{item.repair}', which {RoomContent.RepairsFile} does not list");
        }
    }

    /// <summary>
    /// The find flag marks the one kind of camera that may carry pan and tilt. Giving neither
    /// lookAt nor rotation is accepted.
    /// </summary>
    private void CheckCamera(string path, CameraData? camera, bool find)
    {
        if (camera is null)
        {
            Report(path, "is missing");
            return;
        }
        if (camera.lookAt is { } target && camera.rotation is not null)
        {
            // Giving both is refused because they could disagree about where the camera faces.
            Report(path, "gives both lookAt and rotation; give one");
        }
        else if (camera.lookAt is { } point && Vector3.DistanceSquared(point, camera.position) < 1e-6f)
        {
            // Points less than 0.001 apart give no direction to look in.
            Report(path + ".lookAt", "is where the camera stands");
        }
        // Both bounds are exclusive, so exactly 1 or 179 is refused, and so is NaN, which matches
        // neither comparison.
        if (!(camera.fieldOfView is > 1f and < 179f))
        {
            Report(path + ".fieldOfView", $"must be between 1 and 179 degrees, not {camera.fieldOfView}");
        }
        if (!find && (camera.pan is not null || camera.tilt is not null))
        {
            Report(path, "only a find camera looks around: pan and tilt do nothing here");
        }
        // The axes are checked for every camera, so a look camera with an upside-down pan gets
        // this report as well as the one above.
        CheckAxis(path + ".pan", camera.pan);
        CheckAxis(path + ".tilt", camera.tilt);
    }

    /// <summary>
    /// A missing axis is fine; CheckReach falls back on RoomTemplate's defaults for it.
    /// </summary>
    private void CheckAxis(string path, AxisData? axis)
    {
        if (axis is null)
        {
            return;
        }
        if (axis.min > axis.max)
        {
            // The value is compared only when the range is the right way round, since no value
            // fits a reversed one. The limits themselves are allowed: in -30..30 the value 30
            // passes and 45 is reported.
            Report(path, $"min ({axis.min}) is above max ({axis.max})");
        }
        else if (axis.value < axis.min || axis.value > axis.max)
        {
            Report(path + ".value", $"{axis.value} is outside {axis.min}..{axis.max}");
        }
    }

    /// <summary>
    /// Adds the file's name to each problem, so the checks above need to know only their JSON path.
    /// </summary>
    private void Report(string path, string message) => _reader.Report(_file, path, message);
}
