using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>One standing point of a room: its three cameras, where the realtor stands, how the view moves on, and the defects to find there.</summary>
public sealed class StepData
{
    public CameraData? findCamera;

    public CameraData? lookCamera;

    /// <summary>Where the transition camera starts; the look camera's pose when left out.</summary>
    public CameraData? lookNextStepCamera;

    /// <summary>The realtor's place on the floor.</summary>
    public Vector3? realtor;

    /// <summary>The realtor's lines at this step; none leaves him silent.</summary>
    public SpeechData? speech;

    /// <summary>The way to the next step is long: the view flies there instead of only turning.</summary>
    public bool longTransition;

    public List<DefectData?>? defects;
}
