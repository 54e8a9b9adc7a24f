/*
 * Gives the physics tests a small scene of their own: they place shapes with Box and Circle,
 * advance with Step and read trigger events with TakeLog. Listening boxes write into one shared
 * log.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Physics;

/// <summary>A scene with helpers to place colliders; every Step runs exactly one fixed step.</summary>
internal sealed class PhysicsScene
{
    public readonly Scene scene = new();
    public readonly List<string> log = new();

    public PhysicsWorld physics => scene.Physics;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            scene.Step(0.02f);
    }

    public SceneObject Box(string name, Vec2 at, Vec2 size, bool trigger = false, int layer = 0, bool listen = true)
    {
        SceneObject o = scene.CreateObject(name);
        o.layer = layer;
        o.transform.position = at;
        var box = o.AddBehaviour<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        // Circles get no listener, so an overlap between a box and a circle is logged from the
        // box's side only.
        if (listen)
            o.AddBehaviour<TriggerLog>().log = log;
        return o;
    }

    public SceneObject Circle(string name, Vec2 at, float radius, bool trigger = false, int layer = 0)
    {
        SceneObject o = scene.CreateObject(name);
        o.layer = layer;
        o.transform.position = at;
        var c = o.AddBehaviour<CircleCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        return o;
    }

    public string[] TakeLog()
    {
        // Emptying the log means each call returns only what happened since the last one. Sorting
        // frees the tests from delivery order, but also hides it.
        string[] copy = log.ToArray();
        log.Clear();
        Array.Sort(copy, StringComparer.Ordinal);
        return copy;
    }
}
