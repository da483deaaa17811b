using Snaglist.Engine.Core;

namespace Snaglist.Game.Services.Colors;

/// <summary>One designer-set colour, shared by whatever refers to it.</summary>
public sealed class ScriptableColor
{
    public Color value = Color.White;
}
