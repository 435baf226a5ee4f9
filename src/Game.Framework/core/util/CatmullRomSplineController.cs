using System.Numerics;
using Engine;

namespace kolra.util;

/// <summary>
/// Glides its object along a <see cref="CatmullRomSpline"/>: it smooth-damps towards one target on the curve after
/// another, <see cref="CatmullRomSpline.StepsPerSegment"/> targets per segment. On a looping spline it circles for ever;
/// on one that does not loop it never moves, because the first segment has no position there.
/// </summary>
public sealed class CatmullRomSplineController : Component
{
    /// <summary>A target closer than this counts as reached.</summary>
    private const float kReachedDistance = 0.002f;

    /// <summary>Speed limit of the smoothing, world units per second.</summary>
    public float speed = 10;

    /// <summary>Smoothing time of the approach to each target, seconds.</summary>
    public float smoothTime = 1;

    public CatmullRomSpline? catmullRomSpline;
    public UpdateType updateType = UpdateType.Normal;
    public int stepsPerSegment;
    public int currentSegment;
    public int currentStep;
    public Vector3 targetPosition = CatmullRomSpline.kNoPosition;
    public Vector3 velocity;

    private CatmullRomSpline? _takenSpline;

    /// <summary>Follows this spline from the next target on; the current segment and step are kept.</summary>
    public void SetSpline(CatmullRomSpline spline)
    {
        catmullRomSpline = spline;
        _takenSpline = spline;
        stepsPerSegment = spline.StepsPerSegment;
        Advance();
    }

    /// <summary>Moves the target one step along the curve, or clears it past the end of a spline that does not loop.</summary>
    public void Advance()
    {
        if (catmullRomSpline is null)
        {
            return;
        }
        currentStep++;
        if (currentStep > stepsPerSegment)
        {
            currentStep = 0;
            currentSegment = catmullRomSpline.NextSegment(currentSegment);
            if (currentSegment == -1)
            {
                targetPosition = CatmullRomSpline.kNoPosition;
                return;
            }
        }
        targetPosition = catmullRomSpline.PositionOnSegment(currentSegment, (float)currentStep / stepsPerSegment);
    }

    public void MoveTowardsTarget()
    {
        if (CatmullRomSpline.IsNoPosition(targetPosition))
        {
            return;
        }
        Transform.Position = Damping.SmoothDamp(Transform.Position, targetPosition, ref velocity, smoothTime, speed, Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, targetPosition) < kReachedDistance)
        {
            Advance();
        }
    }

    protected override void Start()
    {
        // A spline set in a template or before the first frame is taken here, unless SetSpline already took it.
        if (catmullRomSpline is not null && _takenSpline != catmullRomSpline)
        {
            SetSpline(catmullRomSpline);
        }
    }

    protected override void Update()
    {
        if (updateType is UpdateType.Normal or UpdateType.Fixed)
        {
            MoveTowardsTarget();
        }
    }

    protected override void LateUpdate()
    {
        if (updateType == UpdateType.Late)
        {
            MoveTowardsTarget();
        }
    }
}
