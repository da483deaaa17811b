using System.Collections;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.Routines;

namespace Snaglist.Game.Gameplay;

/// <summary>
/// Something wrong in a room that the player has to find. It plays its idle effects from the start, shows an
/// outline while the aim rests on it and, once activated, is used for good: it announces itself on
/// <see cref="Used"/> and plays its use feedbacks one after another.
/// </summary>
public sealed class Defect : Component, IActivatable
{
    /// <summary>The money a found defect earns.</summary>
    public const int DefectCost = 100;

    // References
    /// <summary>Draws the highlight; when unset, the outline on the same object is taken, if there is one.</summary>
    public Outline? outline;

    public List<ParticleSystem?> idleEffects = new();

    // Tuning
    /// <summary>How long the step waits after this defect when it is the last one of its step.</summary>
    public float FoundDelay = 1.25f;

    /// <summary>Played in order when the defect is activated.</summary>
    public List<DefectVariation> useFeedbacks = new();

    [Inject]
    private readonly DefectUsedEventChannel _defectsUsed = null!;

    // Run-time state
    /// <summary>The highlight is shown.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The defect has been activated; never cleared.</summary>
    public bool IsUsed { get; private set; }

    /// <summary>
    /// Raised once per defect, with it, when it is activated; the first feedback has started and <see cref="IsUsed"/>
    /// is still false. Listens on the current runtime's <see cref="DefectUsedEventChannel"/>.
    /// </summary>
    public static event Action<Defect>? Used
    {
        add => Runtime.Ambient.Module<DefectUsedEventChannel>().Used += value;
        remove => Runtime.Ambient.Module<DefectUsedEventChannel>().Used -= value;
    }

    public int Cost => DefectCost;

    /// <summary>
    /// Makes the defect used: starts the use routine (its first feedback starts now), raises <see cref="Used"/>,
    /// then sets <see cref="IsUsed"/>. Nothing happens on a defect already used.
    /// </summary>
    public void Activate()
    {
        if (IsUsed)
        {
            return;
        }
        if (IsActiveAndEnabled)
        {
            StartCoroutine(Use());
        }
        else
        {
            // Without a live object there is nothing to play; the defect still counts as found.
            HideHighlight();
        }
        _defectsUsed.RaiseUsed(this);
        IsUsed = true;
    }

    /// <summary>Puts every use feedback back to rest.</summary>
    public void Deactivate()
    {
        foreach (var feedback in useFeedbacks)
        {
            feedback.Deactivate();
        }
    }

    public void ShowHighlight()
    {
        if (IsActive)
        {
            return;
        }
        IsActive = true;
        SetOutline(true);
    }

    public void HideHighlight()
    {
        if (!IsActive)
        {
            return;
        }
        IsActive = false;
        SetOutline(false);
    }

    protected override void Awake()
    {
        outline ??= GetComponent<Outline>();
        SetOutline(false);
        Deactivate();
        foreach (var effect in idleEffects)
        {
            if (effect.Exists())
            {
                effect.GameObject.SetActive(true);
                effect.Play();
            }
        }
    }

    private IEnumerator Use()
    {
        foreach (var feedback in useFeedbacks)
        {
            feedback.Use();
            yield return new WaitForSeconds(feedback.delay);
            if (feedback.stopAfterDelay)
            {
                feedback.Stop();
            }
        }
        HideHighlight();
    }

    private void SetOutline(bool visible)
    {
        if (outline.Exists())
        {
            outline.OutlineVisible = visible;
        }
    }
}
