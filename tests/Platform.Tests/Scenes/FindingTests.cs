/*
 * Checks scene lookups by type and by name, and that destroyed objects drop out of them. FindAll
 * is tried with a class, its base class and an interface, over active and inactive objects, and
 * Find and FindChild with names under an inactive parent. The last test destroys objects over many
 * frames and compares the lookups and the object count after each one.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Scenes;

public class FindingTests
{
    private interface IWorker { }
    private class Machine : Behaviour, IWorker { }
    private sealed class Forge : Machine { }

    [Fact]
    public void FindAll_finds_by_class_base_class_and_interface_and_inactive_ones_only_when_asked()
    {
        var scene = new Scene();
        scene.Instantiate(new ObjectTemplate("m").With<Machine>(), Vec2.zero);
        scene.Instantiate(new ObjectTemplate("f").With<Forge>(), Vec2.zero);
        scene.Instantiate(new ObjectTemplate("hidden") { startsActive = false }.With<Forge>(), Vec2.zero);
        SceneObject parked = scene.Instantiate(new ObjectTemplate("parked").With<Forge>(), Vec2.zero);
        // This object was active once and "hidden" never was, so both ways of being inactive are
        // covered.
        parked.SetActive(false);

        Assert.Equal(new[] { "f" }, Names<Forge>(scene, false));
        Assert.Equal(new[] { "f", "hidden", "parked" }, Names<Forge>(scene, true));
        Assert.Equal(new[] { "f", "m" }, Names<Machine>(scene, false));
        Assert.Equal(new[] { "f", "hidden", "m", "parked" }, Names<IWorker>(scene, true));
    }

    [Fact]
    public void Objects_are_found_by_name_active_or_not_until_destroyed()
    {
        var scene = new Scene();
        SceneObject parent = scene.CreateObject("DebugText");
        SceneObject child = scene.CreateObject("label", parent);
        parent.SetActive(false);
        Assert.Same(child, scene.Find("label"));
        Assert.Same(child, parent.FindChild("label"));
        // Destroying the parent takes the child along, so both names must be gone after one step.
        Behaviour.Destroy(parent);
        scene.Step(0f);
        Assert.Null(scene.Find("DebugText"));
        Assert.Null(scene.Find("label"));
    }

    /// <summary>
    /// T is constrained only to class so that an interface can be asked for; the cast through
    /// object then reaches the behaviour's name. Sorting makes the result independent of the order
    /// in which FindAll fills the list.
    /// </summary>
    private static string[] Names<T>(Scene scene, bool includeInactive) where T : class
    {
        var found = new List<T>();
        scene.FindAll(found, includeInactive);
        return found.Select(b => ((Behaviour)(object)b).name).OrderBy(n => n).ToArray();
    }

    private sealed class Counted : Behaviour
    {
        /// <summary>
        /// Object i sees the first step and the loop's steps up to the one that destroys it, i + 2
        /// in all: 2 for object 0 and 31 for object 29. The ten survivors also reach 31, from 1 +
        /// 30 steps.
        /// </summary>
        public int frames;
        public int lates;
        protected internal override void OnFrame() => frames++;
        protected internal override void OnLateFrame() => lates++;
    }

    [Fact]
    public void Objects_destroyed_one_a_frame_are_neither_called_nor_found_nor_counted_again()
    {
        // Fewer than a quarter dead leaves the lists as they are, more compacts them: both must look the same.
        var scene = new Scene();
        var made = new List<Counted>();
        for (int i = 0; i < 40; i++)
            made.Add(scene.Instantiate(new ObjectTemplate("c" + i).With<Counted>(), Vec2.zero).GetBehaviour<Counted>()!);
        scene.Step(0.1f);
        for (int i = 0; i < 30; i++)
        {
            Behaviour.Destroy(made[i].gameObject);
            scene.Step(0.1f);
            var found = new List<Counted>();
            scene.FindAll(found, true);
            Assert.Equal(39 - i, found.Count);
            Assert.Equal(39 - i, scene.ObjectCount);
            Assert.Null(scene.Find("c" + i));
        }
        // A destroyed object still runs the frame it was destroyed in.
        for (int i = 0; i < made.Count; i++)
            Assert.Equal((Math.Min(i + 1, 30) + 1, Math.Min(i + 1, 30) + 1), (made[i].frames, made[i].lates));
    }
}
