namespace Botworks.Platform.Curves;

/// <summary>
/// A curve made of keys, as an editor draws it: cubic Hermite segments between neighbouring keys (using the keys'
/// tangents), and the first or last value outside the keys' time span. No keys evaluates to 0.
/// </summary>
public sealed class AnimationCurve
{
    private readonly CurveKey[] _keys;

    /// <summary>Keys in any order; they are sorted by time.</summary>
    public AnimationCurve(params CurveKey[] keys)
    {
        _keys = (CurveKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.time.CompareTo(b.time));
    }

    public int keyCount => _keys.Length;

    public CurveKey this[int index] => _keys[index];

    /// <summary>The same value everywhere.</summary>
    public static AnimationCurve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending with a flat slope.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    public float Evaluate(float time)
    {
        CurveKey[] k = _keys;
        if (k.Length == 0)
            return 0f;
        if (time <= k[0].time)
            return k[0].value;
        int last = k.Length - 1;
        if (time >= k[last].time)
            return k[last].value;
        int i = SegmentStart(time);
        return Hermite(k[i], k[i + 1], time);
    }

    /// <summary>Index of the key that starts the segment holding <paramref name="time"/> (binary search).</summary>
    private int SegmentStart(float time)
    {
        int lo = 0, hi = _keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].time <= time)
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }

    private static float Hermite(CurveKey a, CurveKey b, float time)
    {
        float span = b.time - a.time;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent))
            return a.value;
        float s = (time - a.time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.value + h10 * span * a.outTangent + h01 * b.value + h11 * span * b.inTangent;
    }
}
