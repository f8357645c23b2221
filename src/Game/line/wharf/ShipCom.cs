/*
 * Sets a boat's speed along its path and fits its particles to a separate, eased speed. Init must
 * run first: it gathers the emitters, attaches the path and starts the delayed departure. Move and
 * Pause change the path follower at once and set TargetSpeed; OnUpdate then brings CurrentSpeed,
 * which feeds the emitters, to that target in timed steps.
 */
using System.Collections;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A wharf's fishing boat: sails its path after a delay, its wake and spray easing with its speed.</summary>
public class ShipCom : Component
{
    const float SAIL_SPEED = 3f;
    const float MOVE_SPEED = 5f;
    /// <summary>
    /// Easing alone only shrinks the gap by a share each time; within 0.01 the speed jumps to the
    /// target and the steps end.
    /// </summary>
    const float SNAP_DIFFERENCE = 0.01f;
    /// <summary>
    /// The share of the gap closed per step: slowing from 5 to 0 goes 5, 4, 3.2, 2.56.
    /// </summary>
    const float EASE_FACTOR = 0.2f;

    public float UpdateTimeGap = 0.2f;
    [Runtime] public List<ParticleEmitter> particleSystems = new();
    [Runtime] public PathFollower? splineController;
    [Runtime] public float TargetSpeed;
    [Runtime] public float CurrentSpeed;
    [Runtime] public float UpdateTimeCounter;

    public int ShipId { get; private set; }

    public void Init(int id, SplinePath path)
    {
        ShipId = id;
        particleSystems.Clear();
        Node.GetComponentsInChildren(particleSystems, includeInactive: true);
        splineController = GetComponent<PathFollower>()
            ?? throw new InvalidOperationException($"Ship of wharf {id} has no path follower");
        splineController.Path = path;
        TargetSpeed = CurrentSpeed = splineController.Speed;
        StartRoutine(Depart());
    }

    // The boats leave one after another: wharf 2 at once, then 1, then 0, ten seconds apart.
    IEnumerator Depart()
    {
        float delay = 20f - 10f * ShipId;
        // Ids of 2 and above give no wait: 20 - 10 * 2 = 0.
        if (delay > 0) yield return new WaitSeconds(delay);
        splineController!.Speed = SAIL_SPEED;
    }

    public void Move()
    {
        TargetSpeed = MOVE_SPEED;
        if (splineController != null) splineController.Speed = MOVE_SPEED;
    }

    public void Pause()
    {
        TargetSpeed = 0;
        if (splineController != null) splineController.Speed = 0;
    }

    protected override void OnUpdate()
    {
        // Read before the timer's return, so a key press between steps is not missed.
        if (Input.GetKeyDown(Key.M)) Move();
        if (Input.GetKeyDown(Key.P)) Pause();

        UpdateTimeCounter += FrameTime.Delta;
        if (UpdateTimeCounter < UpdateTimeGap) return;
        UpdateTimeCounter = 0;
        if (CurrentSpeed == TargetSpeed) return;
        // Speeding up shows at once; slowing down fades out.
        if (CurrentSpeed - TargetSpeed <= SNAP_DIFFERENCE) CurrentSpeed = TargetSpeed;
        else CurrentSpeed += (TargetSpeed - CurrentSpeed) * EASE_FACTOR;
        for (int i = 0; i < particleSystems.Count; i++)
        {
            var emitter = particleSystems[i];
            // Particle speed tops out at 3 from a boat speed of 1, while the rate keeps growing:
            // speed 5 gives 80.
            emitter.StartSpeed = MathF.Min(CurrentSpeed * 3f, 3f);
            emitter.EmissionRate = CurrentSpeed * 16f;
        }
    }
}
