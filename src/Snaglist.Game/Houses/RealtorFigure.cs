using Snaglist.Art;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Houses;

/// <summary>
/// The realtor's template: the figure of <see cref="RealtorArt"/> standing on its origin and facing +Z. Its
/// "Model" child carries the drawing, the animator (with <see cref="RealtorAnimations"/>'s controller) and the
/// <see cref="RealtorAnimationController"/>; the root carries the <see cref="Realtor"/>.
/// </summary>
public static class RealtorFigure
{
    public const string ModelName = "Model";

    /// <summary>
    /// A template of the realtor. Copies share its materials and its animator controller (one controller
    /// serves every realtor: each animator keeps its own state).
    /// </summary>
    public static Prefab<Realtor> CreatePrefab(string name = "Realtor")
    {
        var art = new RealtorArt();
        var controller = RealtorAnimations.CreateController();
        return new Prefab<Realtor>(name, root => Build(root, art, controller));
    }

    private static Realtor Build(GameObject root, RealtorArt art, AnimatorController controller)
    {
        var model = new GameObject(root.Runtime, ModelName);
        model.Transform.SetParent(root.Transform, worldPositionStays: false);
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        var animation = model.AddComponent<RealtorAnimationController>();
        animation.animator = animator;
        art.Draw(model.Transform);
        return root.AddComponent<Realtor>();
    }
}
