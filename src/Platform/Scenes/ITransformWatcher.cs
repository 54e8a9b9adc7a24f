namespace Botworks.Platform.Scenes;

/// <summary>Hears of every transform whose own values or parent changed (once until it takes the change).</summary>
public interface ITransformWatcher
{
    /// <summary>
    /// <paramref name="transform"/> changed; it and every descendant may now be elsewhere in the world. Called at most
    /// once between two <see cref="Transform.TakeChange"/> calls, so a transform set many times costs one call.
    /// </summary>
    void TransformChanged(Transform transform);
}
