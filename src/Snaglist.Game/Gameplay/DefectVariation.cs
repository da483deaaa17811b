using System.Numerics;
using Snaglist.Engine.Animation;
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Physics;
using Snaglist.Game.Common;
using Snaglist.Game.Content.Rooms;

namespace Snaglist.Game.Gameplay;

/// <summary>
/// One use feedback of a defect, edited inside the defect: an animation trigger, particle effects or a
/// physical push of loose pieces, with the wait before the next feedback starts. A physics feedback
/// remembers where its pieces rest so that putting the defect back to rest returns them exactly there.
/// </summary>
public sealed class DefectVariation
{
    private Vector3[]? _positions;
    private Quaternion[]? _rotations;

    public DefectType type;

    /// <summary>Target of an <see cref="DefectType.Animation"/> feedback.</summary>
    public Animator? animator;

    /// <summary>Trigger set by an <see cref="DefectType.Animation"/> feedback.</summary>
    public string animationName = "";

    /// <summary>Impulse of a physics feedback, drawn per body in that body's own frame.</summary>
    public Vector3Range forceRange;

    /// <summary>Torque of a physics feedback, drawn per body.</summary>
    public Vector3Range torqueRange;

    /// <summary>Degrees of random extra turn given to each body before the push; nothing turns while either end is 0.</summary>
    public FloatRange initRotation;

    public List<Rigidbody?> rigidbodies = new();

    public List<ParticleSystem?> effects = new();

    /// <summary>Seconds to wait after this feedback before the next one starts (0 still waits one frame).</summary>
    public float delay;

    /// <summary>Whether this feedback is stopped when its delay has passed.</summary>
    public bool stopAfterDelay;

    /// <summary>Starts this feedback.</summary>
    public void Use()
    {
        switch (type)
        {
            case DefectType.Animation:
                animator?.SetTrigger(animationName);
                break;
            case DefectType.Effect:
                PlayEffects();
                break;
            case DefectType.Physics:
                Push();
                break;
        }
    }

    /// <summary>Stops this feedback where it is: the animation freezes, emission stops, the pieces freeze.</summary>
    public void Stop()
    {
        switch (type)
        {
            case DefectType.Animation:
                if (animator is not null)
                {
                    animator.Enabled = false;
                }
                break;
            case DefectType.Effect:
                foreach (var effect in effects)
                {
                    if (effect.Exists())
                    {
                        effect.Stop();
                    }
                }
                break;
            case DefectType.Physics:
                foreach (var body in rigidbodies)
                {
                    if (body.Exists())
                    {
                        body.IsKinematic = true;
                    }
                }
                break;
        }
    }

    /// <summary>Puts this feedback back to rest: effects hidden, pieces kinematic at their rest poses.</summary>
    public void Deactivate()
    {
        switch (type)
        {
            case DefectType.Effect:
                foreach (var effect in effects)
                {
                    if (effect.Exists())
                    {
                        effect.GameObject.SetActive(false);
                    }
                }
                break;
            case DefectType.Physics:
                ResetPhysics();
                break;
        }
    }

    /// <summary>
    /// Makes every body kinematic, and either records its world pose (the first time, or when the number of
    /// bodies changed) or moves it back to the pose recorded.
    /// </summary>
    public void ResetPhysics()
    {
        var count = rigidbodies.Count;
        if (count == 0)
        {
            return;
        }
        var record = _positions is null || _rotations is null || _positions.Length != count;
        if (record)
        {
            _positions = new Vector3[count];
            _rotations = new Quaternion[count];
        }
        for (var i = 0; i < count; i++)
        {
            var body = rigidbodies[i];
            if (!body.Exists())
            {
                continue;
            }
            body.IsKinematic = true;
            var transform = body.Transform;
            if (record)
            {
                _positions![i] = transform.Position;
                _rotations![i] = transform.Rotation;
            }
            else
            {
                transform.SetPositionAndRotation(_positions![i], _rotations![i]);
            }
        }
    }

    private void PlayEffects()
    {
        foreach (var effect in effects)
        {
            if (effect.Exists())
            {
                effect.GameObject.SetActive(true);
                effect.Play();
            }
        }
    }

    private void Push()
    {
        foreach (var body in rigidbodies)
        {
            if (!body.Exists())
            {
                continue;
            }
            var random = body.GameObject.Runtime.Random;
            body.IsKinematic = false;
            var transform = body.Transform;
            var local = Vector3.Transform(forceRange.Random(random), transform.LocalRotation);
            var impulse = transform.TransformDirection(local);
            if (initRotation.min != 0f && initRotation.max != 0f)
            {
                var x = initRotation.Random(random);
                var y = initRotation.Random(random);
                var z = initRotation.Random(random);
                transform.LocalRotation *= MathUtil.Euler(x, y, z);
            }
            body.AddForce(impulse, ForceMode.Impulse);
            body.AddTorque(torqueRange.Random(random), ForceMode.Force);
        }
    }
}
