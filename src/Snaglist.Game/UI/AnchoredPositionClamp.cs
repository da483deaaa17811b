using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>Pulls an anchored position that has strayed too far back inside an allowed area of the canvas.</summary>
public abstract class AnchoredPositionClamp : Component
{
    /// <summary>Takes the measures of <paramref name="canvas"/> that the area depends on.</summary>
    public virtual void Initialize(Canvas canvas)
    {
    }

    /// <summary>The rectangle's anchored position pulled into the area, with z = 0.</summary>
    public virtual Vector3 Clamp(RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        var position = rectTransform.AnchoredPosition;
        return new Vector3(position.X, position.Y, 0f);
    }
}
