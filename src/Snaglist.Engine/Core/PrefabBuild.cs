using System.Collections;

namespace Snaglist.Engine.Core;

/// <summary>
/// A template's tree being built a step at a time, asleep under its switched-off root: a loader runs its
/// steps across frames and switches the root on when it needs the tree. Each step runs with activation held
/// back, so nothing in the tree wakes before its root is switched on.
/// </summary>
public sealed class PrefabBuild
{
    private readonly IEnumerator _steps;

    internal PrefabBuild(Prefab template, GameObject root, IEnumerator steps)
    {
        Template = template;
        Root = root;
        _steps = steps;
    }

    public Prefab Template { get; }

    /// <summary>The root, named like the template and switched off until the tree is taken into use.</summary>
    public GameObject Root { get; }

    public bool IsDone { get; private set; }

    /// <summary>Runs the recipe's next step; false once the recipe has ended.</summary>
    public bool Step()
    {
        if (IsDone)
        {
            return false;
        }
        using (Root.Runtime.SuspendActivation())
        {
            if (_steps.MoveNext())
            {
                return true;
            }
        }
        IsDone = true;
        return false;
    }

    /// <summary>Runs the steps left, all at once.</summary>
    public void Finish()
    {
        while (Step())
        {
        }
    }
}
