/*
 * Checks that a destroyed object or behaviour counts as null although the C# reference still
 * points to it. The tests destroy through Behaviour.Destroy and run Step(0f), since a frame of
 * zero length is enough to complete the destruction, then examine the references they kept. They
 * cover the comparison operators, Equals, collections and the scene's lookups.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Scenes;

public class DestroyedReferenceTests
{
    private sealed class Marker : Behaviour { }

    public enum Target { Object, Behaviour, BehaviourOfDestroyedObject }

    [Theory]
    [InlineData(Target.Object)]
    [InlineData(Target.Behaviour)]
    [InlineData(Target.BehaviourOfDestroyedObject)]
    public void A_destroyed_entity_equals_none_through_every_comparison(Target which)
    {
        var scene = new Scene();
        SceneObject o = scene.CreateObject("o");
        Marker m = o.AddBehaviour<Marker>();
        // The static type SceneEntity decides which operators the comparisons below use. In the
        // third case the marker is kept while its object is the one destroyed.
        SceneEntity stored = which == Target.Object ? o : m;
        Behaviour.Destroy(which == Target.Behaviour ? m : o);
        Assert.True(stored != null, "alive until the end of the frame");

        scene.Step(0f);

        Assert.True(stored == null);
        Assert.False(stored != null);
        Assert.True(null == stored);
        Assert.False(stored);
        Assert.True(stored!.Equals(null));
        // The pitfall the overloads exist for: a plain reference test still sees the object.
        Assert.False(stored is null);
    }

    [Fact]
    public void Live_entities_compare_by_identity()
    {
        var scene = new Scene();
        SceneObject a = scene.CreateObject("a");
        // The same name is given twice to show that names play no part in equality.
        SceneObject b = scene.CreateObject("a");
        Assert.True(a != b && a);
        Assert.False(a.Equals(null));
    }

    [Fact]
    public void Collections_remove_exactly_the_destroyed_entity_asked_for()
    {
        var scene = new Scene();
        SceneObject first = scene.CreateObject("first");
        SceneObject second = scene.CreateObject("second");
        var list = new List<SceneObject> { first, second };
        Behaviour.Destroy(first);
        Behaviour.Destroy(second);
        scene.Step(0f);

        // Both entities now equal null, yet Remove must not treat them as equal to each other, or
        // it would take first, the earlier entry, instead of second.
        list.Remove(second);

        Assert.Same(first, Assert.Single(list));
        Assert.Equal(-1, list.IndexOf(second));
        Assert.DoesNotContain(second, new HashSet<SceneObject> { first });
    }

    [Fact]
    public void Destroyed_behaviours_leave_the_lookups()
    {
        var scene = new Scene();
        SceneObject o = scene.Instantiate(new ObjectTemplate("o").With<Marker>(), Vec2.zero);
        Marker m = o.GetBehaviour<Marker>()!;
        Behaviour.Destroy(m);
        scene.Step(0f);
        Assert.Null(o.GetBehaviour<Marker>());
        Assert.Null(scene.FindFirst<Marker>());
        Assert.Equal("o has no Marker.", Assert.Throws<InvalidOperationException>(() => o.RequireBehaviour<Marker>()).Message);
        Assert.True(o != null);
    }
}
