using System.Numerics;

namespace Driftholm.Platform.Tweens;

/// <summary>
/// A Catmull-Rom curve through a start point and waypoints, walked at constant speed: each segment is
/// sampled into straight pieces whose summed lengths map a fraction of the way to a point on the curve.
/// Kept by its tween slot and reused, so pooled path tweens do not allocate once warmed.
/// </summary>
internal sealed class CatmullRomPath
{
    private Vector3[] _points = [];
    private float[] _lengths = [];
    private int _pointCount;
    private int _subdivisions;

    internal float Length => _lengths[SampleCount - 1];

    private int SegmentCount => _pointCount - 1;

    private int SampleCount => SegmentCount * _subdivisions + 1;

    internal void SetWaypoints(ReadOnlySpan<Vector3> waypoints, int subdivisions)
    {
        if (waypoints.IsEmpty)
        {
            throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(subdivisions, 1);
        _pointCount = waypoints.Length + 1;
        _subdivisions = subdivisions;
        if (_points.Length < _pointCount)
        {
            _points = new Vector3[_pointCount];
        }

        if (_lengths.Length < SampleCount)
        {
            _lengths = new float[SampleCount];
        }

        waypoints.CopyTo(_points.AsSpan(1));
    }

    /// <summary>Fixes the start point, known only when the tween starts, and measures the curve.</summary>
    internal void Measure(Vector3 start)
    {
        _points[0] = start;
        _lengths[0] = 0f;
        Vector3 previous = start;
        int sample = 1;
        for (int segment = 0; segment < SegmentCount; segment++)
        {
            for (int step = 1; step <= _subdivisions; step++)
            {
                Vector3 point = PointOnSegment(segment, (float)step / _subdivisions);
                _lengths[sample] = _lengths[sample - 1] + Vector3.Distance(previous, point);
                previous = point;
                sample++;
            }
        }
    }

    /// <summary>The point reached after <paramref name="fraction"/> of the curve's length.</summary>
    internal Vector3 Evaluate(float fraction)
    {
        if (fraction >= 1f || Length <= 0f)
        {
            return _points[_pointCount - 1];
        }

        if (fraction <= 0f)
        {
            return _points[0];
        }

        float distance = fraction * Length;
        int index = Array.BinarySearch(_lengths, 0, SampleCount, distance);
        int lower = index >= 0 ? index : ~index - 1;
        lower = Math.Clamp(lower, 0, SampleCount - 2);
        float pieceLength = _lengths[lower + 1] - _lengths[lower];
        float within = pieceLength > 0f ? (distance - _lengths[lower]) / pieceLength : 0f;
        float sample = lower + within;
        int segment = Math.Min((int)(sample / _subdivisions), SegmentCount - 1);
        return PointOnSegment(segment, (sample - segment * _subdivisions) / _subdivisions);
    }

    private Vector3 PointOnSegment(int segment, float u)
    {
        Vector3 p1 = _points[segment];
        Vector3 p2 = _points[segment + 1];
        // Past the ends the curve mirrors its neighbour, so it leaves the start and reaches the end smoothly.
        Vector3 p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
        Vector3 p3 = segment + 2 < _pointCount ? _points[segment + 2] : 2f * p2 - p1;
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * (2f * p1
            + (p2 - p0) * u
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2
            + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
