namespace Botworks.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> acts.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons over the next fixed step (velocity change = force / mass × step).</summary>
    Force,

    /// <summary>An instant change of momentum (velocity change = impulse / mass).</summary>
    Impulse,
}
