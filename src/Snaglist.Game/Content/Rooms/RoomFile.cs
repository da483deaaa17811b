namespace Snaglist.Game.Content.Rooms;

/// <summary>A room file, rooms/&lt;name&gt;.json: the room's shapes, its steps in play order, its repair items and the repair camera.</summary>
public sealed class RoomFile
{
    /// <summary>Floor, walls, ceiling, windows and furniture.</summary>
    public List<ShapeData?>? shapes;

    public List<StepData?>? steps;

    public List<RepairItemData?>? repairItems;

    public CameraData? repairCamera;
}
