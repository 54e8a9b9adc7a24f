using System.Reflection;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Drawing;

/// <summary>
/// Turns an animation's frame events into one cached call per frame: the named methods are looked up by
/// reflection once, on every behaviour of the object that has them, and bound as delegates.
/// </summary>
internal static class AnimationEventBinder
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The calls of each frame of <paramref name="animation"/> (null where a frame has none).</summary>
    public static Action?[] Bind(SpriteAnimation animation, SceneObject target)
    {
        var calls = new Action?[animation.frames.Length];
        for (int i = 0; i < animation.events.Count; i++)
        {
            SpriteAnimationEvent e = animation.events[i];
            Action? call = BindOne(e, target);
            if (call is null)
                Console.Error.WriteLine($"Animation event '{e.methodName}' of '{animation.name}' has no receiver on '{target.name}'.");
            calls[e.frame] += call;
        }
        return calls;
    }

    private static Action? BindOne(SpriteAnimationEvent e, SceneObject target)
    {
        Type? parameter = e.parameterType;
        Type[] signature = parameter is null ? Type.EmptyTypes : new[] { parameter };
        Action? combined = null;
        for (int i = 0; i < target.behaviourCount; i++)
        {
            Behaviour b = target.GetBehaviourAt(i);
            MethodInfo? m = FindMethod(b.GetType(), e.methodName, signature);
            if (m is not null)
                combined += MakeCall(e, b, m);
        }
        return combined;
    }

    private static MethodInfo? FindMethod(Type type, string name, Type[] signature)
    {
        // Private methods of base classes are not returned by one GetMethod call, so walk the chain.
        for (Type? t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(name, InstanceMethods | BindingFlags.DeclaredOnly, null, signature, null);
            if (m is not null && m.ReturnType == typeof(void))
                return m;
        }
        return null;
    }

    private static Action MakeCall(SpriteAnimationEvent e, Behaviour target, MethodInfo m)
    {
        switch (e.argumentKind)
        {
            case AnimationEventArgumentKind.String:
            {
                var call = m.CreateDelegate<Action<string>>(target);
                string argument = e.stringArgument;
                return () => call(argument);
            }
            case AnimationEventArgumentKind.Int:
            {
                var call = m.CreateDelegate<Action<int>>(target);
                int argument = e.intArgument;
                return () => call(argument);
            }
            case AnimationEventArgumentKind.Float:
            {
                var call = m.CreateDelegate<Action<float>>(target);
                float argument = e.floatArgument;
                return () => call(argument);
            }
            default:
                return m.CreateDelegate<Action>(target);
        }
    }
}
