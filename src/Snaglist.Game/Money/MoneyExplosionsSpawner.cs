using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Money;

/// <summary>
/// Starts the coin bursts: one in the middle of the room screen for every defect found, and one at a point of
/// the world (a sold house's price plate) when asked on its channel; the coins fly to the money counter.
/// </summary>
public sealed class MoneyExplosionsSpawner : Component
{
    // References
    public Prefab<MoneyExplosion>? moneyExplosion;

    /// <summary>UI parent of the bursts of found defects; they appear at its anchor point.</summary>
    public Transform? roomContainer;

    /// <summary>UI parent of the bursts of sold houses.</summary>
    public Transform? outdoorContainer;

    /// <summary>The money counter's landing point.</summary>
    public Transform? targetPoint;

    public MoneySpawnEventChannel? moneySpawnEventChannel;

    // Run-time state
    private Camera? _camera;

    protected override void Awake() => _camera = Camera.MainOf(Runtime);

    protected override void OnEnable()
    {
        Defect.Used += OnDefectUsed;
        if (moneySpawnEventChannel is not null)
        {
            moneySpawnEventChannel.SpawnInitiated += OnSpawnInitiated;
        }
    }

    protected override void OnDisable()
    {
        Defect.Used -= OnDefectUsed;
        if (moneySpawnEventChannel is not null)
        {
            moneySpawnEventChannel.SpawnInitiated -= OnSpawnInitiated;
        }
    }

    private void OnDefectUsed(Defect defect)
    {
        if (moneyExplosion is null)
        {
            return;
        }
        var burst = PoolManager.Instance.PopOrCreate(moneyExplosion, roomContainer);
        burst.AnchoredPosition = Vector3.Zero;
        burst.Execute(MoneyExplosion.TargetPosition(targetPoint));
    }

    // The point is turned into screen pixels once, now: the burst stays where the plate was when asked.
    private void OnSpawnInitiated(Vector3 position)
    {
        if (moneyExplosion is null)
        {
            return;
        }
        if (!_camera.Exists())
        {
            _camera = Camera.MainOf(Runtime);
        }
        var screenPoint = _camera.Exists() ? _camera.WorldToScreenPoint(position) : position;
        var burst = PoolManager.Instance.PopOrCreate(moneyExplosion, outdoorContainer);
        burst.RectTransform.Position = new Vector2(screenPoint.X, screenPoint.Y);
        burst.Execute(MoneyExplosion.TargetPosition(targetPoint));
    }
}
