/*
 * Turns a checked room file into a tree of game objects. The constructor stores its inputs and
 * wraps Build in a prefab; Build then adds the shapes, the steps with their defects, the repair
 * items and the repair camera, in that order, because a repair item may look up a defect by name
 * among the steps already built. Small helpers do the shared work: AddShape draws, MaterialOf
 * caches materials, Part finds pieces by path, and Camera and Effect place their objects.
 * CreateRepairs works apart from any room and makes the catalogue that the constructor takes and
 * the repair items look up.
 */
using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Common;
using Snaglist.Game.Composition.Content.Rooms;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Houses;
using Snaglist.Game.Levels;
using Snaglist.Game.Repair;

namespace Snaglist.Game.Composition.Rooms;

/// <summary>
/// Builds a room from its checked room file: the shapes, each step with its cameras (all off), its realtor
/// (hidden) and its defects, the repair items with their broken models, and the repair camera (off). Copies
/// of one room share its materials, so a colour scheme recolours them all.
/// </summary>
public sealed class RoomTemplate
{
    /// <summary>The layer of the defects' colliders, the one the finder's aim looks for.</summary>
    public const int DefectLayer = 8;

    /// <summary>The tag of every defect's object.</summary>
    public const string DefectTag = "Defect";

    public static readonly Color OutlineColor = new(1f, 0.84f, 0.2f);

    /// <summary>The colour of a room's haze (and of anything seen through a gap).</summary>
    public static readonly Color IndoorHaze = new(0.96f, 0.93f, 0.88f);

    /// <summary>A find camera's look-around when its room file gives no pan range: 60° either way.</summary>
    public static AxisData DefaultPan => new() { min = -60f, max = 60f };

    /// <summary>A find camera's look-around when its room file gives no tilt range.</summary>
    public static AxisData DefaultTilt => new() { min = -25f, max = 35f };

    // Effects emit along their forward; pointing it up suits drips, steam and bursts alike.
    private static readonly Vector3 s_effectUp = new(-90f, 0f, 0f);

    /// <summary>
    /// Missing lists in the file count as empty, but required values such as a step's find camera
    /// or a defect's collider are read without a null test. An unchecked file therefore fails part
    /// way through Build.
    /// </summary>
    private readonly RoomFile _file;
    private readonly IReadOnlyDictionary<string, RepairInfo> _repairs;
    private readonly Prefab<Realtor> _realtor;
    /// <summary>
    /// Shared by the room's shapes, defect looks, loose pieces and broken models, and kept as long
    /// as the template. Changing a material in it changes everything drawn with that material, in
    /// each copy of the room.
    /// </summary>
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);

    public RoomTemplate(string name, RoomFile file, IReadOnlyDictionary<string, RepairInfo> repairs, Prefab<Realtor> realtor)
    {
        _file = file;
        _repairs = repairs;
        _realtor = realtor;
        // Made last because Build reads the fields above, which must be set before the prefab can
        // call it.
        Prefab = new Prefab<Room>(name, Build);
    }

    public Prefab<Room> Prefab { get; }

    /// <summary>The catalogue entries of repairs.json, each made into a <see cref="RepairInfo"/> whose variants build their models from shapes.</summary>
    public static Dictionary<string, RepairInfo> CreateRepairs(IReadOnlyDictionary<string, RepairData?> repairs)
    {
        var infos = new Dictionary<string, RepairInfo>(StringComparer.Ordinal);
        foreach (var (name, data) in repairs)
        {
            var info = new RepairInfo(name);
            // Drops anything a new RepairInfo starts with, so that the item indexes match the
            // order of the variants in the file.
            info.items.Clear();
            // One cache per repair, captured by the build callbacks of all its variants: they
            // share materials with each other, but not with other repairs or with any room.
            var materials = new Dictionary<string, Material>(StringComparer.Ordinal);
            var variants = data?.variants ?? [];
            for (var i = 0; i < variants.Count; i++)
            {
                var variant = variants[i]!;
                // Declared inside the loop so that each build callback keeps its own shapes. The
                // counter is read at once, for the prefab's name, and is not captured.
                var model = variant.model ?? [];
                info.items.Add(new RepairItemInfo
                {
                    icon = variant.icon ?? "",
                    item = new Prefab($"{name} {i}", root => AddShapes(root.Transform, model, materials)),
                });
            }
            infos.Add(name, info);
        }
        return infos;
    }

    private Room Build(GameObject root)
    {
        var room = root.AddComponent<Room>();
        // Indoors: a faint warm haze only at the back of a long view, and soft shading.
        var atmosphere = root.AddComponent<SceneAtmosphere>();
        atmosphere.skyColor = IndoorHaze;
        atmosphere.fogStart = 12f;
        atmosphere.fogEnd = 48f;
        atmosphere.lightStrength = 0.2f;
        var shapes = Group(root.Transform, "Shapes");
        AddShapes(shapes.Transform, _file.shapes ?? [], _materials);

        var steps = _file.steps ?? [];
        for (var i = 0; i < steps.Count; i++)
        {
            // Names count from one while the list counts from zero: "Step 1" is room.steps[0].
            room.steps.Add(BuildStep(root.Transform, $"Step {i + 1}", steps[i]!));
        }

        var items = _file.repairItems ?? [];
        for (var i = 0; i < items.Count; i++)
        {
            room.repairItems.Add(BuildRepairItem(root.Transform, room, items[i]!, i));
        }
        if (_file.repairCamera is { } repairCamera)
        {
            room.repairCamera = Camera(root.Transform, "Repair Camera", repairCamera, withAim: false);
        }
        return room;
    }

    private Step BuildStep(Transform parent, string name, StepData data)
    {
        var stepObject = Group(parent, name);
        var step = stepObject.AddComponent<Step>();
        step.LongTransition = data.longTransition;
        step.FindCamera = Camera(stepObject.Transform, "Find Camera", data.findCamera!, withAim: true);
        step.LookCamera = Camera(stepObject.Transform, "Look Camera", data.lookCamera!, withAim: false);
        // Without data of its own this view copies the look camera's, but it is still a separate
        // camera object, so a step has three distinct cameras to switch between.
        step.LookNextStepCamera = Camera(stepObject.Transform, "Look Next Step Camera", data.lookNextStepCamera ?? data.lookCamera!, withAim: false);

        var realtor = _realtor.Instantiate(stepObject.Transform);
        // Relative to the step's object; a file that gives no place puts the realtor at the step's
        // origin.
        realtor.Transform.LocalPosition = data.realtor ?? Vector3.Zero;
        realtor.GameObject.SetActive(false);
        step.Realtor = realtor;

        foreach (var defect in data.defects ?? [])
        {
            step.defects.Add(BuildDefect(stepObject.Transform, defect!));
        }
        return step;
    }

    private Defect BuildDefect(Transform parent, DefectData data)
    {
        var defectObject = Group(parent, data.name ?? "Defect");
        defectObject.Tag = DefectTag;
        defectObject.Layer = DefectLayer;
        defectObject.Transform.SetLocalPositionAndRotation(data.position, MathUtil.Euler(data.rotation));

        // The name matters: BuildRepairItem finds this child as "Look" when a repair item refers
        // to the defect. The look must also be filled before the effects and feedbacks below,
        // which search it by path.
        var look = Group(defectObject.Transform, "Look");
        AddShapes(look.Transform, data.look ?? [], _materials);

        var collider = defectObject.AddComponent<BoxCollider>();
        collider.Center = data.collider!.center;
        collider.Size = data.collider.size;
        // The aim finds triggers; loose pieces of the defect fly out through them.
        collider.IsTrigger = true;

        var outline = defectObject.AddComponent<Outline>();
        outline.OutlineColor = OutlineColor;
        outline.OutlineVisible = false;

        var defect = defectObject.AddComponent<Defect>();
        defect.outline = outline;
        defect.FoundDelay = data.foundDelay;
        foreach (var effect in data.idleEffects ?? [])
        {
            defect.idleEffects.Add(Effect(EffectParent(defectObject.Transform, look.Transform, effect!), effect!));
        }

        // Keyed by target path, so several animation feedbacks on one part share a single animator
        // instead of adding a second to the same object.
        var animators = new Dictionary<string, Animator>(StringComparer.Ordinal);
        foreach (var feedback in data.feedbacks ?? [])
        {
            var variation = new DefectVariation
            {
                type = feedback!.type,
                delay = feedback.delay,
                stopAfterDelay = feedback.stopAfterDelay,
            };
            switch (feedback.type)
            {
                case DefectType.Animation:
                    // A missing and an empty target mean the same, the whole look. Any other path
                    // must exist in the look, or Part throws.
                    var target = feedback.target ?? "";
                    if (!animators.TryGetValue(target, out var animator))
                    {
                        var moved = target.Length == 0 ? look.Transform : Part(look.Transform, target, defectObject.Name);
                        animator = moved.GameObject.AddComponent<Animator>();
                        animator.Controller = RoomAnimations.Controller;
                        animators.Add(target, animator);
                    }
                    variation.animator = animator;
                    variation.animationName = feedback.animation!;
                    break;
                case DefectType.Effect:
                    foreach (var effect in feedback.effects ?? [])
                    {
                        variation.effects.Add(Effect(EffectParent(defectObject.Transform, look.Transform, effect!), effect!));
                    }
                    break;
                case DefectType.Physics:
                    // Under the look, so that repairing the defect clears its debris away with it.
                    AddPieces(look.Transform, feedback, variation);
                    // Unlike the pieces, these are parts the look already draws. They join the
                    // same list after the new pieces, so one force and torque range covers both.
                    foreach (var path in feedback.bodies ?? [])
                    {
                        variation.rigidbodies.Add(LooseBody(Part(look.Transform, path!, defectObject.Name).GameObject));
                    }
                    break;
            }
            defect.useFeedbacks.Add(variation);
        }
        return defect;
    }

    // Loose pieces: drawn shapes with a box collider and a rigid body each, kinematic until pushed.
    private void AddPieces(Transform parent, FeedbackData feedback, DefectVariation variation)
    {
        var pieces = Group(parent, "Loose Pieces");
        foreach (var shape in feedback.pieces ?? [])
        {
            variation.rigidbodies.Add(LooseBody(AddShape(pieces.Transform, shape!, _materials)));
        }
        // Each range is optional and is set even when the feedback has no pieces, since its bodies
        // use it too. A range left out keeps the variation's own default.
        if (feedback.force is { } force)
        {
            variation.forceRange = new Vector3Range(force.min, force.max);
        }
        if (feedback.torque is { } torque)
        {
            variation.torqueRange = new Vector3Range(torque.min, torque.max);
        }
        if (feedback.initRotation is { } turn)
        {
            variation.initRotation = new FloatRange(turn.min, turn.max);
        }
    }

    // A loose piece gets a box round what it draws and a rigid body, kinematic until a push releases it.
    private static Rigidbody LooseBody(GameObject piece)
    {
        var collider = piece.AddComponent<BoxCollider>();
        // An art piece draws on a child of its own: the box is fitted round whatever draws, wherever it is.
        if ((piece.GetComponent<MeshRenderer>() ?? piece.GetComponentInChildren<MeshRenderer>()) is { Mesh: not null } renderer)
        {
            var bounds = renderer.WorldBounds;
            var scale = piece.Transform.LossyScale;
            collider.Center = piece.Transform.InverseTransformPoint(bounds.Center);
            // The collider is sized in local units, so the world size is divided by the piece's
            // scale: 0.5 wide at scale 2 gives 0.25, which is 0.5 again in the world. The 0.01
            // floor gives a flat mesh, with zero thickness on one axis, some depth.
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
    {
        if (look.Find(path) is { } direct)
        {
            return direct;
        }
        // Children are tried in order and the first match wins, so when two pieces both have a
        // "Dust" point, the earlier piece supplies it.
        foreach (var child in look.Children)
        {
            if (child.Find(path) is { } found)
            {
                return found;
            }
        }
        throw new InvalidOperationException($"The defect '{defect}' has no part '{path}' in its look.");
    }

    /// <summary>
    /// An effect with no named place hangs on the defect's object beside the look, so moving or
    /// hiding the look does not carry it along. With one, it follows the named part.
    /// </summary>
    private static Transform EffectParent(Transform defect, Transform look, EffectData effect)
        => effect.at is { } at ? Part(look, at, defect.GameObject.Name) : defect;

    /// <summary>
    /// An item repairs either the look of an existing defect or broken shapes of its own. Both
    /// branches must set the item's pose and choose the broken object, which the button point below
    /// may depend on.
    /// </summary>
    private RepairItem BuildRepairItem(Transform parent, Room room, RepairItemData data, int index)
    {
        var itemObject = Group(parent, data.name ?? $"Repair Item {index + 1}");
        var item = itemObject.AddComponent<RepairItem>();
        GameObject broken;
        if (data.defect is { } name)
        {
            // The defect's own look is what gets repaired; the item stands where the defect is unless told.
            var defect = FindDefect(room, name);
            var pose = defect.Transform;
            // The defect sits under a step and the item under the room, so the world pose is
            // converted to the room's space. If the room is turned 90° and the defect faces 120°
            // about the same axis, the item gets 30°. Position and rotation fall back separately,
            // so a file may override just one.
            itemObject.Transform.SetLocalPositionAndRotation(
                data.position ?? parent.InverseTransformPoint(pose.Position),
                data.rotation is { } turn ? MathUtil.Euler(turn) : Quaternion.Inverse(parent.Rotation) * pose.Rotation);
            broken = defect.Transform.Find("Look")!.GameObject;
        }
        else
        {
            itemObject.Transform.SetLocalPositionAndRotation(data.position ?? Vector3.Zero, MathUtil.Euler(data.rotation ?? Vector3.Zero));
            broken = Group(itemObject.Transform, "Broken");
            AddShapes(broken.Transform, data.broken ?? [], _materials);
        }
        item.objectToRepair = broken;

        // Without a point of its own, the button floats where the broken art piece says.
        if (data.buttonPoint is { } buttonPoint)
        {
            var point = Group(itemObject.Transform, "Button Point");
            point.Transform.LocalPosition = buttonPoint;
            item.uiPoint = point.Transform;
        }
        else
        {
            // Throws if the broken object has no "Button" part, so an item made only of plain
            // shapes needs either a buttonPoint or a shape with that name.
            item.uiPoint = Part(broken.Transform, "Button", itemObject.Name);
        }

        var effect = Group(itemObject.Transform, "Repair Effect");
        effect.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        effect.Transform.LocalRotation = MathUtil.Euler(s_effectUp);
        item.repairEffect = RoomEffects.Add(effect, data.effect);
        // Switched off as a whole object, on top of the system not playing on awake.
        effect.SetActive(false);

        // The name must be a key of the catalogue given to the constructor; an unknown one makes
        // the lookup throw.
        item.repairInfo = _repairs[data.repair!];
        return item;
    }

    /// <summary>
    /// Compares names exactly and returns the first match in step order. A defect with no name in
    /// the file is called "Defect", so only named, distinct defects can be told apart here.
    /// </summary>
    private static Defect FindDefect(Room room, string name)
    {
        foreach (var step in room.steps)
        {
            foreach (var defect in step.defects)
            {
                if (defect.GameObject.Name == name)
                {
                    return defect;
                }
            }
        }
        throw new InvalidOperationException($"The room '{room.GameObject.Name}' has no defect named '{name}' to repair.");
    }

    /// <summary>
    /// The effect's name serves both as the object's name and as the key into RoomEffects, which
    /// throws when it does not know it.
    /// </summary>
    private static ParticleSystem Effect(Transform parent, EffectData data)
    {
        var effectObject = Group(parent, data.effect!);
        effectObject.Transform.SetLocalPositionAndRotation(data.position, MathUtil.Euler(data.rotation ?? s_effectUp));
        return RoomEffects.Add(effectObject, data.effect!);
    }

    private static ViewCamera Camera(Transform parent, string name, CameraData data, bool withAim)
    {
        var cameraObject = Group(parent, name);
        // A target takes precedence over a rotation. Both points are in the parent's space: from
        // (0, 1.5, 0) to (0, 1.5, 3) the direction is (0, 0, 3), level along Z. The target must
        // differ from the position to give a direction.
        var rotation = data.lookAt is { } target
            ? MathUtil.LookRotation(target - data.position)
            : MathUtil.Euler(data.rotation ?? Vector3.Zero);
        cameraObject.Transform.SetLocalPositionAndRotation(data.position, rotation);
        var camera = cameraObject.AddComponent<ViewCamera>();
        camera.FieldOfView = data.fieldOfView;
        // Only the find camera asks for an aim; the other views stay fixed as placed.
        if (withAim)
        {
            camera.Aim = new PanTiltAim();
            SetAxis(camera.Aim.Horizontal, data.pan ?? DefaultPan);
            SetAxis(camera.Aim.Vertical, data.tilt ?? DefaultTilt);
        }
        cameraObject.SetActive(false);
        return camera;
    }

    private static void SetAxis(AimAxis axis, AxisData data)
    {
        // Without wrapping, the view stops at the ends of the range instead of coming round to the
        // other side.
        axis.Wrap = false;
        axis.MinValue = data.min;
        axis.MaxValue = data.max;
        axis.Value = data.value;
    }

    private static void AddShapes(Transform parent, List<ShapeData?> shapes, Dictionary<string, Material> materials)
    {
        foreach (var shape in shapes)
        {
            AddShape(parent, shape!, materials);
        }
    }

    private static GameObject AddShape(Transform parent, ShapeData shape, Dictionary<string, Material> materials)
    {
        GameObject shapeObject;
        // A piece takes precedence over a mesh and brings its own look, so colour, material and
        // flat are not read for it.
        if (shape.piece is { } piece)
        {
            shapeObject = ArtPieces.Create(piece, parent);
        }
        else
        {
            shapeObject = Group(parent, shape.mesh!);
            var renderer = shapeObject.AddComponent<MeshRenderer>();
            renderer.Mesh = RoomMeshes.Get(shape.mesh!);
            renderer.Material = MaterialOf(shape, materials);
        }
        if (shape.name is { } name)
        {
            // This is the name by which defect feedbacks, effects and button points find the shape
            // through Part.
            shapeObject.Name = name;
        }
        shapeObject.Transform.SetLocalPositionAndRotation(shape.position, MathUtil.Euler(shape.rotation));
        // The size is applied as a scale, so a shape without one keeps the scale of 1.
        shapeObject.Transform.LocalScale = shape.size ?? Vector3.One;
        if (shape.solid)
        {
            shapeObject.AddComponent<BoxCollider>();
        }
        return shapeObject;
    }

    private static Material MaterialOf(ShapeData shape, Dictionary<string, Material> materials)
    {
        var color = shape.color ?? "#FFFFFF";
        // A named material is keyed by name alone, so the first shape to use it settles its colour
        // and flatness for the rest. Otherwise the colour is the key: "#FF0000" and "#FF0000 flat"
        // are separate entries, which keeps the shaded and the flat red apart.
        var key = shape.material ?? (shape.flat ? color + " flat" : color);
        if (!materials.TryGetValue(key, out var material))
        {
            var baseColor = Color.FromHex(color);
            material = Material.CreateDirectional(baseColor, shape.material ?? color);
            if (shape.flat)
            {
                // Giving the top, right and bottom the same opaque colour removes the shading by
                // direction that would show the shape's sides.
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
        // Keeps the new object's local pose, so a group starts at its parent's origin and callers
        // can set local positions straight from the file.
        group.Transform.SetParent(parent, worldPositionStays: false);
        return group;
    }
}
