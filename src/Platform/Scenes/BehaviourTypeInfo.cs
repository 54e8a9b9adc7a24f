/*
 * Inspects a behaviour class by reflection on first request and caches the answer by type. The
 * scene stores the result on a behaviour when attaching it, then uses the flags to choose phase
 * lists and skip calls, and the type array to file it for lookups.
 */
using System.Reflection;
using Botworks.Platform.Physics;

namespace Botworks.Platform.Scenes;

/// <summary>Which phase methods a behaviour class overrides, found once per class.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly Dictionary<Type, BehaviourTypeInfo> Cache = new();

    public readonly bool hasFrame;
    public readonly bool hasFixed;
    public readonly bool hasLate;
    public readonly bool hasStart;
    public readonly bool hasVisibility;
    public readonly bool hasTriggers;
    public readonly bool hasFocus;
    public readonly Type[] registryTypes;

    private BehaviourTypeInfo(Type t)
    {
        hasFrame = Overrides(t, "OnFrame");
        hasFixed = Overrides(t, "OnFixedStep");
        hasLate = Overrides(t, "OnLateFrame");
        hasStart = Overrides(t, "OnBeforeFirstFrame");
        // One override of the group is enough, so the other calls may reach the empty base
        // methods.
        hasVisibility = Overrides(t, "OnBecameVisible") || Overrides(t, "OnBecameInvisible");
        hasTriggers = Overrides(t, "OnTriggerEnter", typeof(Collider)) || Overrides(t, "OnTriggerStay", typeof(Collider))
            || Overrides(t, "OnTriggerExit", typeof(Collider));
        hasFocus = Overrides(t, "OnFocusChanged", typeof(bool));
        var types = new List<Type>();
        // Stops before Behaviour itself, so a lookup by that type finds nothing.
        for (Type? x = t; x is not null && x != typeof(Behaviour); x = x.BaseType)
            types.Add(x);
        foreach (Type i in t.GetInterfaces())
            types.Add(i);
        registryTypes = types.ToArray();
    }

    public static BehaviourTypeInfo For(Type t)
    {
        // Locked: scenes of parallel tests share this cache.
        lock (Cache)
        {
            if (!Cache.TryGetValue(t, out BehaviourTypeInfo? info))
            {
                info = new BehaviourTypeInfo(t);
                Cache[t] = info;
            }
            return info;
        }
    }

    private static bool Overrides(Type t, string method, params Type[] args)
    {
        // Names and parameter types must match Behaviour's methods exactly; a mismatch gives null
        // and silently a false flag.
        MethodInfo? m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, null, args, null);
        // An override inherited from an intermediate class counts too, since its base definition
        // still sits in Behaviour; an untouched method has the same declaring type on both sides.
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
