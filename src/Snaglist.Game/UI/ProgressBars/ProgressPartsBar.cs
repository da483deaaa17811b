using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.Levels;
using Snaglist.Game.Pool;

namespace Snaglist.Game.UI.ProgressBars;

/// <summary>
/// The steps bar: one mark per step of the current room, on a line that runs from the first mark's centre
/// to the last one's. The steps controller fills it when a room's first step begins and completes a mark
/// as each step ends.
/// </summary>
public sealed class ProgressPartsBar : Component, IStepsBar
{
    /// <summary>Designer-set: the line behind the marks.</summary>
    public RectTransform bar = null!;

    /// <summary>Designer-set: the parent of the marks, laid out by <see cref="horizontalLayout"/>.</summary>
    public RectTransform partsContainer = null!;

    /// <summary>Designer-set: lays the marks out; its spacing enters the widths.</summary>
    public HorizontalLayoutGroup horizontalLayout = null!;

    /// <summary>Designer-set: the template of new marks; its width is the width of one mark.</summary>
    public Prefab<ProgressPart> part = null!;

    /// <summary>The marks in display order, shown or hidden; taken from the scene by <see cref="Initialize"/>.</summary>
    public List<ProgressPart> parts = new();

    private float? _partWidth;

    /// <summary>The width of one mark: the template's.</summary>
    public float PartWidth => _partWidth ??= part.Inspect(Runtime, mark => RectTransform.Of(mark.GameObject).Rect.Width);

    /// <summary>
    /// Takes the marks placed in the bar: every one beneath it, in hierarchy order, hidden ones too, since a room
    /// wakes while the HUD that holds the bar is hidden; marks left out would stay on screen beside the room's own.
    /// </summary>
    public void Initialize() => parts = GetComponentsInChildren<ProgressPart>(includeInactive: true);

    /// <summary>
    /// Shows one mark per step, hiding the marks beyond and taking more from the pool when the bar has too
    /// few, then sizes the row and the line to fit.
    /// </summary>
    public void FillParts(int steps)
    {
        var count = Math.Max(steps, parts.Count);
        for (var index = 0; index < count; index++)
        {
            if (index >= steps)
            {
                parts[index].GameObject.SetActive(false);
            }
            else if (index < parts.Count)
            {
                parts[index].GameObject.SetActive(true);
            }
            else
            {
                parts.Add(PoolManager.Of(Runtime).PopOrCreate(part, partsContainer.Transform));
            }
        }

        var width = PartWidth;
        var total = MathF.Max(0f, width * steps + horizontalLayout.Spacing * (steps - 1));
        partsContainer.SetSizeWithCurrentAnchors(RectAxis.Horizontal, total);
        bar.SetSizeWithCurrentAnchors(RectAxis.Horizontal, MathF.Max(0f, total - width));
    }

    /// <summary>Completes the mark of the 1-based <paramref name="step"/>; steps outside the marks are ignored.</summary>
    public void UpdateProgress(int step)
    {
        if (step < 1 || step > parts.Count)
        {
            return;
        }
        parts[step - 1].Complete();
    }

    /// <summary>Puts every mark back in its not-done pose.</summary>
    public void Reset()
    {
        foreach (var mark in parts)
        {
            if (mark.Exists())
            {
                mark.Reset();
            }
        }
    }
}
