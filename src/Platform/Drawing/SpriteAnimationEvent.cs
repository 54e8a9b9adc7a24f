namespace Botworks.Platform.Drawing;

/// <summary>At <see cref="frame"/> of an animation, call the method <see cref="methodName"/> on the object's behaviours.</summary>
public sealed record SpriteAnimationEvent(int frame, string methodName)
{
    public AnimationEventArgumentKind argumentKind { get; init; }
    public string stringArgument { get; init; } = "";
    public int intArgument { get; init; }
    public float floatArgument { get; init; }

    /// <summary>The parameter type the called method must take, or null for none.</summary>
    public Type? parameterType => argumentKind switch
    {
        AnimationEventArgumentKind.String => typeof(string),
        AnimationEventArgumentKind.Int => typeof(int),
        AnimationEventArgumentKind.Float => typeof(float),
        _ => null,
    };
}
