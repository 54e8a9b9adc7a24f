namespace Botworks.Platform.Scenes;

/// <summary>
/// Base of everything that lives in a scene. A destroyed entity compares equal to null through
/// <c>==</c>, <c>!=</c> and the implicit bool, so <c>if (target == null)</c> also catches a target
/// destroyed since it was stored. Never test scene references with <c>is null</c>, <c>?.</c> or <c>??</c>:
/// those bypass the overload and see a destroyed entity as alive.
/// </summary>
public abstract class SceneEntity
{
    /// <summary>True once the end-of-frame destruction has run for this entity.</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(SceneEntity? a, SceneEntity? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull)
            return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneEntity? a, SceneEntity? b) => !(a == b);

    /// <summary>True for a live entity, false for null or a destroyed one.</summary>
    public static implicit operator bool(SceneEntity? e) => e is not null && !e.IsDestroyed;

    /// <summary>
    /// Identity between entities, so that lists and sets tell two destroyed entities apart and agree with
    /// <see cref="GetHashCode"/>; a destroyed entity also equals null, like <c>==</c>.
    /// </summary>
    public override bool Equals(object? obj) => obj is null ? IsDestroyed : ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
