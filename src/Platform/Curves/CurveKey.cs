namespace Botworks.Platform.Curves;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes leaving it to the left and right.</summary>
public readonly struct CurveKey
{
    public readonly float time;
    public readonly float value;

    /// <summary>Slope arriving at the key (value per time unit); infinite makes the segment before it a step.</summary>
    public readonly float inTangent;

    /// <summary>Slope leaving the key; infinite makes the segment after it a step.</summary>
    public readonly float outTangent;

    public CurveKey(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }
}
