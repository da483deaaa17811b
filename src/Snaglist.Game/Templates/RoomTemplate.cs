using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Houses;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Templates;

/// <summary>
/// Builds a room from its checked record: the shapes, each step with its cameras (all off), its realtor
/// (hidden) and its defects, the repair items with their broken models, and the repair camera (off). Copies
/// of one room share its materials, so a colour scheme recolours them all.
/// </summary>
public sealed class RoomTemplate
{
    /// <summary>The layer of the defects' colliders, the one the finder's aim looks for.</summary>
    public const int DefectLayer = 8;

    /// <summary>The tag of every defect's object.</summary>
    public const string DefectTag = "Defect";

    /// <summary>The name of a defect's child that holds its look (and the loose pieces that belong to it).</summary>
    public const string LookName = "Look";

    // Degrees a level aim tilts at most, short of straight up or down where its heading is lost.
    internal const float MaxTilt = 89f;

    // Effects emit along their forward; pointing it up suits drips, steam and bursts alike.

    private static readonly Vector3 s_effectUp = new(-90f, 0f, 0f);

    private readonly RoomRecord _room;
    private readonly IReadOnlyDictionary<RepairRecord, RepairInfo> _repairs;
    private readonly Prefab<Realtor> _realtor;
    private readonly RoomLookTuning _look;
    private readonly RoomEffects _effects;
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);

    public RoomTemplate(RoomRecord room, IReadOnlyDictionary<RepairRecord, RepairInfo> repairs, Prefab<Realtor> realtor, RoomLookTuning look, RoomEffects effects)
    {
        ArgumentNullException.ThrowIfNull(room);
        _room = room;
        _repairs = repairs;
        _realtor = realtor;
        _look = look;
        _effects = effects;
        Prefab = new Prefab<Room>(room.Name, Build);
    }

    // The room's own shapes built between two yields of a build spread over frames.
    private const int ShapesPerStep = 8;

    public Prefab<Room> Prefab { get; }

    /// <summary>The entries of the repair catalogue, each made into a <see cref="RepairInfo"/> whose variants build their models from shapes.</summary>
    public static Dictionary<RepairRecord, RepairInfo> CreateRepairs(IEnumerable<RepairRecord> repairs)
    {
        ArgumentNullException.ThrowIfNull(repairs);
        var infos = new Dictionary<RepairRecord, RepairInfo>(ReferenceEqualityComparer.Instance);
        foreach (var repair in repairs)
        {
            var info = new RepairInfo(repair.Name);
            info.items.Clear();
            var materials = new Dictionary<string, Material>(StringComparer.Ordinal);
            for (var i = 0; i < repair.Variants.Count; i++)
            {
                var variant = repair.Variants[i];
                info.items.Add(new RepairItemInfo
                {
                    icon = variant.Icon,
                    item = new Prefab($"{repair.Name} {i}", root => AddShapes(root.Transform, variant.Model, materials)),
                });
            }
            infos.Add(repair, info);
        }
        return infos;
    }

    // Built a part at a time (a few shapes, a step, a repair item), so that a loader can spread it over frames.
    private IEnumerable<object?> Build(GameObject root)
    {
        var room = root.AddComponent<Room>();
        // Indoors: a faint warm haze only at the back of a long view, and soft shading.
        var atmosphere = root.AddComponent<SceneAtmosphere>();
        atmosphere.skyColor = _look.HazeColor;
        atmosphere.fogStart = _look.FogStart;
        atmosphere.fogEnd = _look.FogEnd;
        atmosphere.lightStrength = _look.LightStrength;
        var shapes = Group(root.Transform, "Shapes");
        for (var i = 0; i < _room.Shapes.Count; i++)
        {
            AddShape(shapes.Transform, _room.Shapes[i], _materials);
            if (i % ShapesPerStep == ShapesPerStep - 1)
            {
                yield return null;
            }
        }

        // Each defect's look, so that a repair item of a defect repairs that very look.
        var looks = new Dictionary<DefectRecord, BuiltDefect>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < _room.Steps.Count; i++)
        {
            room.steps.Add(BuildStep(root.Transform, $"Step {i + 1}", _room.Steps[i], looks));
            yield return null;
        }

        for (var i = 0; i < _room.RepairItems.Count; i++)
        {
            room.repairItems.Add(BuildRepairItem(root.Transform, _room.RepairItems[i], looks));
            yield return null;
        }
        room.repairCamera = Camera(root.Transform, "Repair Camera", _room.RepairCamera);
    }

    private Step BuildStep(Transform parent, string name, StepRecord data, Dictionary<DefectRecord, BuiltDefect> looks)
    {
        var stepObject = Group(parent, name);
        var step = stepObject.AddComponent<Step>();
        step.LongTransition = data.LongTransition;
        step.FindCamera = Camera(stepObject.Transform, "Find Camera", data.FindCamera);
        step.LookCamera = Camera(stepObject.Transform, "Look Camera", data.LookCamera);
        step.LookNextStepCamera = Camera(stepObject.Transform, "Look Next Step Camera", data.LookNextStepCamera);

        var realtor = _realtor.Instantiate(stepObject.Transform);
        realtor.Transform.LocalPosition = data.Realtor.Position;
        realtor.talkLine = data.Realtor.Talk;
        realtor.doneLine = data.Realtor.Done;
        realtor.GameObject.SetActive(false);
        step.Realtor = realtor;

        foreach (var defect in data.Defects)
        {
            step.defects.Add(BuildDefect(stepObject.Transform, defect, looks));
        }
        return step;
    }

    private Defect BuildDefect(Transform parent, DefectRecord data, Dictionary<DefectRecord, BuiltDefect> looks)
    {
        var defectObject = Group(parent, data.Name);
        defectObject.Tag = DefectTag;
        defectObject.Layer = DefectLayer;
        defectObject.Transform.SetLocalPositionAndRotation(data.Position, MathUtil.Euler(data.Rotation));

        var look = Group(defectObject.Transform, LookName);
        AddShapes(look.Transform, data.Look, _materials);
        looks.Add(data, new BuiltDefect(defectObject.Transform, look));

        var collider = defectObject.AddComponent<BoxCollider>();
        collider.Center = data.ColliderCenter;
        collider.Size = data.ColliderSize;
        // The aim finds triggers; loose pieces of the defect fly out through them.
        collider.IsTrigger = true;

        var outline = defectObject.AddComponent<Outline>();
        outline.OutlineColor = _look.OutlineColor;
        outline.OutlineVisible = false;

        var defect = defectObject.AddComponent<Defect>();
        defect.outline = outline;
        defect.FoundDelay = data.FoundDelay;
        // Idle effects belong to the look, so that the repair that takes the look away stops them with it.
        foreach (var effect in data.IdleEffects)
        {
            var emitter = effect.At is { } at ? Part(look.Transform, at, defectObject.Name) : look.Transform;
            defect.idleEffects.Add(Effect(emitter, effect));
        }

        var animators = new Dictionary<string, Animator>(StringComparer.Ordinal);
        foreach (var feedback in data.Feedbacks)
        {
            var variation = new DefectVariation
            {
                type = feedback.Type,
                delay = feedback.Delay,
                stopAfterDelay = feedback.StopAfterDelay,
            };
            switch (feedback.Type)
            {
                case DefectType.Animation:
                    var target = feedback.Target ?? "";
                    if (!animators.TryGetValue(target, out var animator))
                    {
                        var moved = feedback.Target is { } part ? Part(look.Transform, part, defectObject.Name) : look.Transform;
                        animator = moved.GameObject.AddComponent<Animator>();
                        animator.Controller = RoomAnimations.Controller;
                        animators.Add(target, animator);
                    }
                    variation.animator = animator;
                    variation.animationName = feedback.Animation;
                    break;
                case DefectType.Effect:
                    foreach (var effect in feedback.Effects)
                    {
                        variation.effects.Add(Effect(EffectParent(defectObject.Transform, look.Transform, effect), effect));
                    }
                    break;
                case DefectType.Physics:
                    // Under the look, so that repairing the defect clears its debris away with it.
                    AddPieces(look.Transform, feedback, variation);
                    foreach (var path in feedback.Bodies)
                    {
                        variation.rigidbodies.Add(LooseBody(Part(look.Transform, path, defectObject.Name).GameObject));
                    }
                    break;
            }
            defect.useFeedbacks.Add(variation);
        }
        return defect;
    }

    // Loose pieces: drawn shapes with a box collider and a rigid body each, kinematic until pushed.
    private void AddPieces(Transform parent, FeedbackRecord feedback, DefectVariation variation)
    {
        var pieces = Group(parent, "Loose Pieces");
        foreach (var shape in feedback.Pieces)
        {
            variation.rigidbodies.Add(LooseBody(AddShape(pieces.Transform, shape, _materials)));
        }
        if (feedback.Force is { } force)
        {
            variation.forceRange = force;
        }
        if (feedback.Torque is { } torque)
        {
            variation.torqueRange = torque;
        }
        if (feedback.InitRotation is { } turn)
        {
            variation.initRotation = turn;
        }
    }
    // A loose piece gets a box round what it draws and a rigid body, kinematic until a push releases it.
    private static Rigidbody LooseBody(GameObject piece)
    {
        var collider = piece.AddComponent<BoxCollider>();
        // An art piece draws on a child of its own: the box is fitted round whatever draws, wherever it is.
        if ((piece.GetComponent<MeshRenderer>() ?? piece.GetComponentInChildren<MeshRenderer>(includeInactive: true)) is { Mesh: not null } renderer)
        {
            var bounds = renderer.WorldBounds;
            var scale = piece.Transform.LossyScale;
            collider.Center = piece.Transform.InverseTransformPoint(bounds.Center);
            collider.Size = Vector3.Max(bounds.Size / scale, new Vector3(0.01f));
        }
        var body = piece.AddComponent<Rigidbody>();
        body.Mass = 0.5f;
        body.IsKinematic = true;
        return body;
    }

    /// <summary>
    /// The part at <paramref name="path"/> in a look: from the look itself or from one of the pieces in it, so a
    /// room file can name a piece's "Dust" point without the piece's own name.
    /// </summary>
    private static Transform Part(Transform look, string path, string defect)
        => FindPart(look, path) ?? throw new InvalidOperationException($"The defect '{defect}' has no part '{path}' in its look.");

    /// <summary>The part at <paramref name="path"/> in a look built by <see cref="AddLook"/>, or null when there is none.</summary>
    internal static Transform? FindPart(Transform look, string path)
    {
        if (look.Find(path) is { } direct)
        {
            return direct;
        }
        foreach (var child in look.Children)
        {
            if (child.Find(path) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Builds <paramref name="shapes"/> under <paramref name="parent"/> as a look is built, so a checker can look for its parts.</summary>
    internal static void AddLook(Transform parent, IReadOnlyList<ShapeRecord> shapes)
        => AddShapes(parent, shapes, new Dictionary<string, Material>(StringComparer.Ordinal));

    private static Transform EffectParent(Transform defect, Transform look, EffectRecord effect)
        => effect.At is { } at ? Part(look, at, defect.GameObject.Name) : defect;

    private RepairItem BuildRepairItem(Transform parent, RepairItemRecord data, Dictionary<DefectRecord, BuiltDefect> looks)
    {
        var itemObject = Group(parent, data.Name);
        var item = itemObject.AddComponent<RepairItem>();
        GameObject broken;
        if (data.Defect is { } defect)
        {
            // The defect's own look is what gets repaired; the item stands where the defect is unless told.
            var built = looks[defect];
            broken = built.Look;
            var pose = built.Pose;
            itemObject.Transform.SetLocalPositionAndRotation(
                data.Position ?? parent.InverseTransformPoint(pose.Position),
                data.Rotation is { } turn ? MathUtil.Euler(turn) : Quaternion.Inverse(parent.Rotation) * pose.Rotation);
        }
        else
        {
            itemObject.Transform.SetLocalPositionAndRotation(data.Position ?? Vector3.Zero, MathUtil.Euler(data.Rotation ?? Vector3.Zero));
            broken = Group(itemObject.Transform, "Broken");
            AddShapes(broken.Transform, data.Broken, _materials);
        }
        item.objectToRepair = broken;
        foreach (var covered in data.Covers)
        {
            item.coveredLooks.Add(looks[covered].Look);
        }

        // Without a point of its own, the button floats where the broken art piece says.
        if (data.ButtonPoint is { } buttonPoint)
        {
            var point = Group(itemObject.Transform, "Button Point");
            point.Transform.LocalPosition = buttonPoint;
            item.uiPoint = point.Transform;
        }
        else
        {
            item.uiPoint = Part(broken.Transform, "Button", itemObject.Name);
        }

        var effect = Group(itemObject.Transform, "Repair Effect");
        effect.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        effect.Transform.LocalRotation = MathUtil.Euler(s_effectUp);
        item.repairEffect = _effects.Add(effect, data.Effect);
        effect.SetActive(false);

        item.repairInfo = _repairs[data.Repair];
        return item;
    }

    private ParticleSystem Effect(Transform parent, EffectRecord data)
    {
        var effectObject = Group(parent, data.Effect);
        effectObject.Transform.SetLocalPositionAndRotation(data.Position, MathUtil.Euler(data.Rotation));
        return _effects.Add(effectObject, data.Effect);
    }

    private static ViewCamera Camera(Transform parent, string name, CameraRecord data)
    {
        var cameraObject = Group(parent, name);
        cameraObject.Transform.SetLocalPositionAndRotation(data.Position, data.Rotation);
        var camera = cameraObject.AddComponent<ViewCamera>();
        camera.FieldOfView = data.FieldOfView;
        if (data.Aim is { } aim)
        {
            camera.Aim = new PanTiltAim();
            LevelAim(cameraObject.Transform, camera.Aim, data.Rotation, aim);
        }
        cameraObject.SetActive(false);
        return camera;
    }

    // The aim turns relative to its camera's rotation, so a camera tipped down (as one aimed at a point is)
    // would roll the view as it pans, and its level would be the tip. The camera is set upright on the same
    // heading and the tip moves into the tilt, its range with it, so the view at rest is the one aimed at.
    private static void LevelAim(Transform camera, PanTiltAim target, Quaternion rotation, AimRecord aim)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var flat = forward.X * forward.X + forward.Z * forward.Z;
        var heading = flat < 1e-8f ? 0f : MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        var tip = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * MathUtil.Rad2Deg;
        camera.LocalRotation = MathUtil.Euler(0f, heading, 0f);
        SetAxis(target.Horizontal, aim.Pan, 0f, float.PositiveInfinity);
        SetAxis(target.Vertical, aim.Tilt, tip, MaxTilt);
    }

    private static void SetAxis(AimAxis axis, AxisRecord data, float shift, float limit)
    {
        axis.Wrap = false;
        axis.MinValue = Math.Max(data.Min + shift, -limit);
        axis.MaxValue = Math.Min(data.Max + shift, limit);
        axis.Value = Math.Clamp(data.Value + shift, axis.MinValue, axis.MaxValue);
    }

    private static void AddShapes(Transform parent, IReadOnlyList<ShapeRecord> shapes, Dictionary<string, Material> materials)
    {
        foreach (var shape in shapes)
        {
            AddShape(parent, shape, materials);
        }
    }

    private static GameObject AddShape(Transform parent, ShapeRecord shape, Dictionary<string, Material> materials)
    {
        GameObject shapeObject;
        if (shape.IsPiece)
        {
            shapeObject = ArtPieces.Create(shape.Source, parent);
        }
        else
        {
            shapeObject = Group(parent, shape.Source);
            var renderer = shapeObject.AddComponent<MeshRenderer>();
            renderer.Mesh = RoomMeshes.Get(shape.Source);
            renderer.Material = MaterialOf(shape, materials);
        }
        if (shape.Name is { } name)
        {
            shapeObject.Name = name;
        }
        shapeObject.Transform.SetLocalPositionAndRotation(shape.Position, MathUtil.Euler(shape.Rotation));
        shapeObject.Transform.LocalScale = shape.Scale;
        if (shape.Solid)
        {
            shapeObject.AddComponent<BoxCollider>();
        }
        return shapeObject;
    }

    private static Material MaterialOf(ShapeRecord shape, Dictionary<string, Material> materials)
    {
        var color = shape.Color;
        var key = shape.Material ?? (shape.Flat ? color + " flat" : color);
        if (!materials.TryGetValue(key, out var material))
        {
            var baseColor = Color.FromHex(color);
            material = Material.CreateDirectional(baseColor, shape.Material ?? color);
            if (shape.Flat)
            {
                var opaque = baseColor.WithAlpha(1f);
                material.SetColor(MaterialProperty.TopColor, opaque);
                material.SetColor(MaterialProperty.RightColor, opaque);
                material.SetColor(MaterialProperty.BottomColor, opaque);
            }
            materials.Add(key, material);
        }
        return material;
    }

    private static GameObject Group(Transform parent, string name)
    {
        var group = new GameObject(parent.GameObject.Runtime, name);
        group.Transform.SetParent(parent, worldPositionStays: false);
        return group;
    }

    // A defect as built: where it stands and the object that holds its look.
    private readonly record struct BuiltDefect(Transform Pose, GameObject Look);
}
