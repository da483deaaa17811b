using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI.ProgressBars;

/// <summary>One level's part of the locations bar: a shape chosen by the level's kind, coloured by how far play has got.</summary>
public sealed class LocationProgressPart : Component
{
    /// <summary>Designer-set on the template: the kind of level this shape stands for.</summary>
    public LevelType Type;

    /// <summary>Designer-set: the part's coloured shape.</summary>
    public Image Image = null!;

    private RectTransform? _rectTransform;

    /// <summary>The colour last given by <see cref="SetColor"/>; the pulse puts it back when it starts and stops.</summary>
    public Color DefaultColor { get; private set; } = Color.White;

    /// <summary>The part's own rectangle.</summary>
    public RectTransform RectTransform => _rectTransform ??= RectTransform.Of(GameObject);

    public void SetColor(Color color)
    {
        DefaultColor = color;
        Image.Color = color;
    }
}
