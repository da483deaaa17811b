using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Services.Colors;

namespace Snaglist.Game.Levels;

/// <summary>
/// Paints each level in its colour scheme: when a room is loaded, the shared materials its shapes name are
/// recoloured (every object using one changes at once) and the fog painter gives the level its air.
/// </summary>
public sealed class ColorsController : Component
{
    // References
    public ColorsSettings? settings;

    public FogPainter? fogPainter;

    public EnvironmentHolder? environmentHolder;

    public LevelsManager? levelsManager;

    // Run-time state: the materials of the room being painted, by name.
    private readonly Dictionary<string, List<Material>> _materials = new(StringComparer.Ordinal);

    /// <summary>Paints from now on the materials used under <paramref name="root"/>, inactive parts too.</summary>
    public void Use(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _materials.Clear();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Material is not { } material)
            {
                continue;
            }
            if (!_materials.TryGetValue(material.Name, out var named))
            {
                _materials.Add(material.Name, named = new List<Material>());
            }
            if (!named.Contains(material))
            {
                named.Add(material);
            }
        }
    }

    /// <summary>Colours the materials in the scheme of <paramref name="level"/> (1 for the first); past the last scheme they start again at the first.</summary>
    public void UpdateColors(int level)
    {
        if (settings is null || settings.levelsColorSchemes.Count == 0)
        {
            return;
        }
        var count = settings.levelsColorSchemes.Count;
        var index = level - 1 < count ? level - 1 : (level - 1) % count;
        if (index < 0)
        {
            return;
        }
        var colors = settings.levelsColorSchemes[index].materialsColors;
        for (var i = 0; i < colors.Count; i++)
        {
            var entry = colors[i];
            if (_materials.TryGetValue(entry.material.material, out var named))
            {
                foreach (var material in named)
                {
                    SetColor(material, entry.material.colorKey, entry.color);
                }
            }
        }
    }

    /// <summary>
    /// Sets one colour property; <see cref="MaterialHashes.Color"/> recolours the whole look from that colour,
    /// keeping a flat material (one colour on every face) flat.
    /// </summary>
    public static void SetColor(Material material, string colorKey, Color color)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (colorKey != MaterialHashes.Color)
        {
            material.SetColor(colorKey, color);
            return;
        }
        var flat = material.Top == material.Front && material.Right == material.Front && material.Bottom == material.Front;
        material.ApplyDirectional(color);
        if (flat)
        {
            var opaque = color.WithAlpha(1f);
            material.SetColor(MaterialHashes.TopColor, opaque);
            material.SetColor(MaterialHashes.RightColor, opaque);
            material.SetColor(MaterialHashes.BottomColor, opaque);
        }
    }

    protected override void OnEnable()
    {
        if (environmentHolder is not null)
        {
            environmentHolder.RoomChanged += Paint;
        }
    }

    protected override void OnDisable()
    {
        if (environmentHolder is not null)
        {
            environmentHolder.RoomChanged -= Paint;
        }
    }

    // A room was loaded: it takes the colours of the current level.
    private void Paint(Room? room)
    {
        if (room is null || levelsManager is null)
        {
            return;
        }
        Use(room.GameObject);
        UpdateColors(levelsManager.Level);
        fogPainter?.Paint(levelsManager.Level - 1);
    }
}
