using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Physics;
using Snaglist.Game.Common;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Content;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;
using Snaglist.Game.Tests.Repair;

namespace Snaglist.Game.Tests.Content;

/// <summary>The shipped rooms build, and hold what play needs of them.</summary>
public sealed class ShippedRoomsTests
{
    private static readonly GameContent s_content = GameContent.Load(GameContent.DefaultFolder);

    private static List<string> RoomNames() => [.. s_content.Catalogue.sets.SelectMany(set => set.levels).Select(level => level.Room).Distinct()];

    public static TheoryData<string> Rooms() => [.. RoomNames()];

    public static TheoryData<string> Templates() => [.. RoomNames(), s_content.Street.TemplateName];

    // A loader builds rooms and the street a step a frame under a switched-off root; what the recipe measures
    // while building (the loose pieces' boxes, the buttons' points) must come out as in a build at once.
    [Theory]
    [MemberData(nameof(Templates))]
    public void ATemplateBuiltInStepsAsleep_ComesOutAsOneBuiltAtOnce(string name)
    {
        using var world = new GameWorld();
        var template = s_content.Templates.Get(name);

        var atOnce = world.Instantiate(template, new GameObject(world.Runtime, "Level").Transform);
        var build = template.BeginInstantiate(new GameObject(world.Runtime, "Level").Transform);
        var steps = 0;
        while (build.Step())
        {
            steps++;
        }
        // Injected before it wakes, as the level creator injects a prepared tree.
        world.Services().InjectTree(build.Root);
        build.Root.SetActive(true);

        Assert.True(steps > 1, "The template builds in one step.");
        Assert.Equal(Shape(atOnce.Transform), Shape(build.Root.Transform));
    }

    // Every object's path, its active switch and local pose, and its colliders' boxes, in tree order.
    private static List<string> Shape(Transform root)
    {
        var lines = new List<string>();
        Walk(root, "");
        return lines;

        void Walk(Transform node, string path)
        {
            var line = $"{path}/{node.GameObject.Name} {node.GameObject.ActiveSelf} {node.LocalPosition} {node.LocalRotation} {node.LocalScale}";
            foreach (var box in node.GameObject.GetComponents<BoxCollider>())
            {
                line += $" box {box.Center} {box.Size}";
            }
            lines.Add(line);
            foreach (var child in node.Children)
            {
                Walk(child, path + "/" + node.GameObject.Name);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void EveryRoom_BuildsWithPlayableStepsAndTwoToFourRepairItems(string name)
    {
        using var world = new GameWorld();

        var room = world.Instantiate((Prefab<Room>)s_content.Templates.Get(name), new GameObject(world.Runtime, "Level").Transform);
        world.RunFrames(2);

        Assert.InRange(room.steps.Count, 2, 3);
        Assert.All(room.steps, step =>
        {
            Assert.NotNull(step.FindCamera.Aim);
            Assert.NotEmpty(step.defects);
            Assert.All(step.defects, defect => Assert.NotEmpty(defect.useFeedbacks));
        });
        Assert.InRange(room.repairItems.Count, 2, 4);
        Assert.All(room.repairItems, item =>
        {
            Assert.Equal(3, item.repairInfo!.items.Count);
            Assert.NotNull(item.uiPoint);
        });
        Assert.NotNull(room.repairCamera);
    }

    // Bought in full, a room shows no defect any more: each look goes with the repair that covers it.
    [Theory]
    [MemberData(nameof(Rooms))]
    public void ARoomRepairedInFull_LeavesNoDefectToSee(string name)
    {
        using var repair = new RepairFixture(money: 1_000_000);
        var room = repair.World.Instantiate((Prefab<Room>)s_content.Templates.Get(name), new GameObject(repair.World.Runtime, "Level").Transform);
        repair.Environment.Room = room;
        repair.World.RunFrames(1);
        repair.Controller.Load();

        for (var i = 0; i < room.repairItems.Count; i++)
        {
            repair.Controller.ShowView(i);
            repair.Controller.BuyItem(i % 3);
        }

        Assert.True(repair.Controller.IsFinished);
        var shown = room.steps.SelectMany(step => step.defects)
            .Where(defect => defect.Transform.Find(RoomTemplate.LookName)!.GameObject.ActiveInHierarchy)
            .Select(defect => defect.GameObject.Name);
        Assert.Empty(shown);
    }

    [Fact]
    public void TheRooms_TakeAtLeastOneLongWay_AndUseEveryKindOfFeedback()
    {
        using var world = new GameWorld();
        var level = new GameObject(world.Runtime, "Level").Transform;
        var rooms = RoomNames().Select(name => world.Instantiate((Prefab<Room>)s_content.Templates.Get(name), level)).ToList();
        var steps = rooms.SelectMany(room => room.steps).ToList();
        var kinds = steps.SelectMany(step => step.defects).SelectMany(defect => defect.useFeedbacks).Select(feedback => feedback.type).ToHashSet();

        Assert.Contains(steps, step => step.LongTransition);
        Assert.Superset(new HashSet<DefectType> { DefectType.Animation, DefectType.Effect, DefectType.Physics }, kinds);
        Assert.Contains(steps, step => !step.LongTransition);
    }

    // Pieces of its own (art pieces drawn on a child) and parts of its look both land on the floor, not in mid-air.
    public static TheoryData<string, string> DefectsWithLoosePieces()
    {
        using var world = new GameWorld();
        var level = new GameObject(world.Runtime, "Level").Transform;
        var cases = new TheoryData<string, string>();
        foreach (var name in RoomNames())
        {
            var room = world.Instantiate((Prefab<Room>)s_content.Templates.Get(name), level);
            foreach (var defect in room.steps.SelectMany(step => step.defects).Where(defect => defect.useFeedbacks.Exists(feedback => feedback.type == DefectType.Physics)))
            {
                cases.Add(name, defect.GameObject.Name);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(DefectsWithLoosePieces))]
    public void ALooseDefectsPieces_FallOutAndComeToRestOnTheFloor(string roomName, string defectName)
    {
        using var world = new GameWorld();
        var (crack, push) = LooseDefect(world, roomName, defectName);
        // The middle of the designed push, every time: a random draw now and then sends a shard onto a sill.
        var force = (push.forceRange.min + push.forceRange.max) * 0.5f;
        var torque = (push.torqueRange.min + push.torqueRange.max) * 0.5f;
        push.forceRange = new Vector3Range(force, force);
        push.torqueRange = new Vector3Range(torque, torque);
        var pieces = push.rigidbodies;
        var start = pieces.Select(piece => piece!.Transform.Position).ToList();

        crack.Activate();
        world.RunFrames(230);

        for (var i = 0; i < pieces.Count; i++)
        {
            var now = pieces[i]!.Transform.Position;
            Assert.True(now.Y < start[i].Y - 0.3f || start[i].Y < 0.3f, $"piece {i} did not fall: {start[i]} -> {now}");
            Assert.InRange(now.Y, -0.05f, 0.3f);
        }
    }

    // The push's strength and the pieces' extra turn are drawn from the world's own source, so a run repeats.
    [Fact]
    public void LoosePieces_PushedInTwoWorldsOfOneSeed_ComeToRestAlike()
    {
        static List<Vector3> Rest()
        {
            using var world = new GameWorld();
            var (crack, push) = LooseDefect(world, "townhouse-kitchen", "Cracked Window");
            crack.Activate();
            world.RunFrames(120);
            return [.. push.rigidbodies.Select(piece => piece!.Transform.Position)];
        }

        Assert.Equal(Rest(), Rest());
    }

    private static (Defect Defect, DefectVariation Push) LooseDefect(GameWorld world, string roomName, string defectName)
    {
        var room = world.Instantiate((Prefab<Room>)s_content.Templates.Get(roomName), new GameObject(world.Runtime, "Level").Transform);
        var defect = room.steps.SelectMany(step => step.defects).Single(found => found.GameObject.Name == defectName);
        return (defect, defect.useFeedbacks.Single(feedback => feedback.type == DefectType.Physics));
    }
}
