using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Paths;

/// <summary>
/// A route through world points, straight between them or smooth through them (Catmull-Rom), measured by
/// normalised time: 0 at the first point, 1 at the last, evenly along its length, clamped at both ends.
/// </summary>
public sealed class Path
{
    /// <summary>
    /// Lookup samples per span between two points of a smooth path: enough to keep the speed along the path even
    /// to a percent or two, and for the chords between them to hug the curve for closest-point queries.
    /// </summary>
    public const int SmoothSamplesPerSpan = 32;

    private Vector3[] _points = [];
    private int _count;
    private bool _smooth;
    private bool _dirty = true;

    // Arc-length lookup: at sample i the curve parameter (span index plus fraction), its point and the length
    // of the path up to it.
    private float[] _sampleParameter = [];
    private Vector3[] _samplePoint = [];
    private float[] _sampleDistance = [];
    private int _sampleCount;
    private float _length;

    public Path()
    {
    }

    public Path(IEnumerable<Vector3> points, bool smooth = false)
    {
        SetPoints(points.ToArray());
        Smooth = smooth;
    }

    /// <summary>A smooth curve through the points instead of straight lines between them.</summary>
    public bool Smooth
    {
        get => _smooth;
        set
        {
            if (_smooth != value)
            {
                _smooth = value;
                _dirty = true;
            }
        }
    }

    /// <summary>Degrees the rotation along the path is rolled about its forward.</summary>
    public float Roll { get; set; }

    public int PointCount => _count;

    public ReadOnlySpan<Vector3> Points => _points.AsSpan(0, _count);

    public float Length
    {
        get
        {
            EnsureTable();
            return _length;
        }
    }

    /// <summary>Replaces the points (copied); the length table is rebuilt on the next query.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        if (_points.Length < points.Length)
        {
            _points = new Vector3[points.Length];
        }
        points.CopyTo(_points);
        _count = points.Length;
        _dirty = true;
    }

    /// <summary>The point at normalised time <paramref name="t"/>; below 0 is the start, above 1 the end.</summary>
    public Vector3 GetPointAtTime(float t)
    {
        EnsureTable();
        return Evaluate(ParameterAtDistance(DistanceAt(t)));
    }

    /// <summary>The unit direction the path runs in at <paramref name="t"/> (forward when it has no length).</summary>
    public Vector3 GetDirectionAtTime(float t)
    {
        EnsureTable();
        var distance = DistanceAt(t);
        var direction = Derivative(ParameterAtDistance(distance));
        if (direction.LengthSquared() < 1e-12f)
        {
            // A repeated point stops the curve for an instant: take the way it runs just around it.
            var step = MathF.Max(_length * 1e-3f, 1e-4f);
            direction = Evaluate(ParameterAtDistance(MathF.Min(distance + step, _length)))
                - Evaluate(ParameterAtDistance(MathF.Max(distance - step, 0f)));
            if (direction.LengthSquared() < 1e-12f)
            {
                return Vector3.UnitZ;
            }
        }
        return Vector3.Normalize(direction);
    }

    /// <summary>Facing along the path at <paramref name="t"/> with Y up, then rolled by <see cref="Roll"/>.</summary>
    public Quaternion GetRotationAtTime(float t)
    {
        var facing = MathUtil.LookRotation(GetDirectionAtTime(t), Vector3.UnitY);
        return Roll == 0f ? facing : Quaternion.Normalize(facing * MathUtil.Euler(0f, 0f, Roll));
    }

    /// <summary>The normalised time of the point of the path nearest <paramref name="worldPoint"/>.</summary>
    public float ClosestTime(Vector3 worldPoint)
    {
        EnsureTable();
        if (_length <= 0f)
        {
            return 0f;
        }
        var bestDistance = 0f;
        var bestSquared = float.MaxValue;
        for (var i = 0; i + 1 < _sampleCount; i++)
        {
            var from = _samplePoint[i];
            var chord = _samplePoint[i + 1] - from;
            var chordSquared = chord.LengthSquared();
            var along = chordSquared > 0f ? MathUtil.Clamp01(Vector3.Dot(worldPoint - from, chord) / chordSquared) : 0f;
            var squared = Vector3.DistanceSquared(worldPoint, from + chord * along);
            if (squared < bestSquared)
            {
                bestSquared = squared;
                bestDistance = MathUtil.LerpUnclamped(_sampleDistance[i], _sampleDistance[i + 1], along);
            }
        }
        return bestDistance / _length;
    }

    private float DistanceAt(float t) => MathUtil.Clamp01(t) * _length;

    private void EnsureTable()
    {
        if (_count == 0)
        {
            throw new InvalidOperationException("The path has no points; give it at least one with SetPoints.");
        }
        if (!_dirty)
        {
            return;
        }
        var spans = _count - 1;
        var perSpan = _smooth ? SmoothSamplesPerSpan : 1;
        var samples = spans * perSpan + 1;
        if (_sampleParameter.Length < samples)
        {
            _sampleParameter = new float[samples];
            _samplePoint = new Vector3[samples];
            _sampleDistance = new float[samples];
        }
        _sampleCount = samples;
        var total = 0f;
        for (var i = 0; i < samples; i++)
        {
            var parameter = i / (float)perSpan;
            var point = Evaluate(parameter);
            if (i > 0)
            {
                total += Vector3.Distance(_samplePoint[i - 1], point);
            }
            _sampleParameter[i] = parameter;
            _samplePoint[i] = point;
            _sampleDistance[i] = total;
        }
        _length = total;
        _dirty = false;
    }

    private float ParameterAtDistance(float distance)
    {
        if (_sampleCount < 2)
        {
            return 0f;
        }
        // The last sample at or before the distance.
        var low = 0;
        var high = _sampleCount - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (_sampleDistance[middle] <= distance)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }
        var span = _sampleDistance[high] - _sampleDistance[low];
        var fraction = span > 0f ? MathUtil.Clamp01((distance - _sampleDistance[low]) / span) : 0f;
        return MathUtil.LerpUnclamped(_sampleParameter[low], _sampleParameter[high], fraction);
    }

    private Vector3 Evaluate(float parameter)
    {
        if (_count == 1)
        {
            return _points[0];
        }
        var span = Math.Min((int)parameter, _count - 2);
        var f = parameter - span;
        if (!_smooth)
        {
            return Vector3.Lerp(_points[span], _points[span + 1], f);
        }
        var p0 = ControlPoint(span - 1);
        var p1 = _points[span];
        var p2 = _points[span + 1];
        var p3 = ControlPoint(span + 2);
        var f2 = f * f;
        var f3 = f2 * f;
        return 0.5f * (2f * p1
            + (p2 - p0) * f
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * f2
            + (3f * p1 - p0 - 3f * p2 + p3) * f3);
    }

    private Vector3 Derivative(float parameter)
    {
        if (_count == 1)
        {
            return Vector3.Zero;
        }
        var span = Math.Min((int)parameter, _count - 2);
        var f = parameter - span;
        if (!_smooth)
        {
            return _points[span + 1] - _points[span];
        }
        var p0 = ControlPoint(span - 1);
        var p1 = _points[span];
        var p2 = _points[span + 1];
        var p3 = ControlPoint(span + 2);
        return 0.5f * ((p2 - p0)
            + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * f
            + 3f * (3f * p1 - p0 - 3f * p2 + p3) * f * f);
    }

    // Beyond either end the curve continues the end span straight on, so it leaves its end points heading
    // along them instead of bending back.
    private Vector3 ControlPoint(int index)
    {
        if (index < 0)
        {
            return 2f * _points[0] - _points[1];
        }
        if (index >= _count)
        {
            return 2f * _points[_count - 1] - _points[_count - 2];
        }
        return _points[index];
    }
}
