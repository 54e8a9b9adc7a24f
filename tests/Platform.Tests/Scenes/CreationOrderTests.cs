/*
 * Checks when a scene calls a behaviour's creation, enable, start, disable and destroy methods.
 * The tests build objects from templates whose parts write labelled entries into one shared list,
 * then compare that list with the exact order expected after instantiating, activating, stepping
 * or destroying. Start entries appear only after a Step, so the tests clear the list or step the
 * scene to separate the phases.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Scenes;

public class CreationOrderTests
{
    private sealed class Part : Behaviour
    {
        public List<string> log = null!;
        public string label = "";
        public Part? peer;

        /// <summary>
        /// Reading peer here shows whether the part's fields were filled before its creation call;
        /// a part without a peer logs "-".
        /// </summary>
        protected internal override void OnCreated() => log.Add($"{label}.created(peer={(peer == null ? "-" : peer.label)})");
        protected internal override void OnEnabled() => log.Add($"{label}.enabled");
        protected internal override void OnDisabled() => log.Add($"{label}.disabled");
        protected internal override void OnBeforeFirstFrame() => log.Add($"{label}.start");
        protected internal override void OnDestroyed() => log.Add($"{label}.destroyed");
    }

    private interface IKept
    {
    }

    private sealed class KeptPart : Behaviour, IKept
    {
    }

    [Fact]
    public void A_template_tells_the_behaviours_its_own_object_carries_without_making_one()
    {
        var child = new ObjectTemplate("child").With<KeptPart>();
        // The factory is only a delegate, so the template cannot tell its product's type without
        // running it, which is why IKept is not reported for the root.
        var template = new ObjectTemplate("root").With<Part>().With(_ => new KeptPart()).WithChild(child, Vec2.zero);

        Assert.True(template.Carries<Part>());
        Assert.True(template.Carries<Behaviour>());
        Assert.True(child.Carries<IKept>());
        Assert.False(template.Carries<IKept>(), "a factory part and a child's part do not count");
    }

    [Fact]
    public void Every_part_of_a_template_has_its_values_before_any_creation_call()
    {
        var log = new List<string>();
        var scene = new Scene();
        var child = new ObjectTemplate("child").With<Part>(p => { p.log = log; p.label = "c"; });
        // The factory for b runs when a is already on the object, so GetBehaviour returns a and
        // the log shows b.created(peer=a).
        var template = new ObjectTemplate("root")
            .With<Part>(p => { p.log = log; p.label = "a"; })
            .With(o => new Part { log = log, label = "b", peer = o.GetBehaviour<Part>() })
            .WithChild(child, new Vec2(1f, 0f));

        SceneObject root = scene.Instantiate(template, new Vec2(5f, 5f));

        Assert.Equal(new[] { "a.created(peer=-)", "a.enabled", "b.created(peer=a)", "b.enabled", "c.created(peer=-)", "c.enabled" }, log);
        // The child's offset is added to the spawn point: (5, 5) + (1, 0) = (6, 5).
        Assert.Equal(new Vec2(6f, 5f), root.FindChild("child")!.transform.position);
        log.Clear();
        scene.Step(0.01f);
        Assert.Equal(new[] { "a.start", "b.start", "c.start" }, log);
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_starts_in_the_next_start_phase()
    {
        var log = new List<string>();
        var scene = new Scene();
        var template = new ObjectTemplate("hidden") { startsActive = false }.With<Part>(p => { p.log = log; p.label = "h"; });
        SceneObject o = scene.Instantiate(template, Vec2.zero);
        scene.Step(0.01f);
        Assert.Empty(log);

        o.SetActive(true);
        Assert.Equal(new[] { "h.created(peer=-)", "h.enabled" }, log);
        o.SetActive(false);
        // The object is inactive during this step, so its start call stays due and comes in the
        // step after the second activation, without a second created entry.
        scene.Step(0.01f);
        o.SetActive(true);
        scene.Step(0.01f);
        Assert.Equal(new[] { "h.created(peer=-)", "h.enabled", "h.disabled", "h.enabled", "h.start" }, log);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children_first()
    {
        var log = new List<string>();
        var scene = new Scene();
        var template = new ObjectTemplate("root").With<Part>(p => { p.log = log; p.label = "root"; })
            .WithChild(new ObjectTemplate("kid").With<Part>(p => { p.log = log; p.label = "kid"; }), Vec2.zero);
        SceneObject root = scene.Instantiate(template, Vec2.zero);
        scene.Step(0.01f);
        log.Clear();

        Behaviour.Destroy(root);
        // Destroy takes effect during the next Step, so until then the root still compares as
        // alive and the child can still be found.
        Assert.True(root != null);
        Assert.NotNull(scene.Find("kid"));
        scene.Step(0.01f);

        Assert.Equal(new[] { "kid.disabled", "kid.destroyed", "root.disabled", "root.destroyed" }, log);
        Assert.Null(scene.Find("kid"));
        Assert.Equal(0, scene.ObjectCount);
    }
}
