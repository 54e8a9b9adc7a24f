namespace Botworks.Platform.Drawing;

/// <summary>What an animation event passes to the method it calls.</summary>
public enum AnimationEventArgumentKind
{
    None,
    String,
    Int,
    Float,
}
