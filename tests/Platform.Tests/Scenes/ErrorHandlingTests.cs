/*
 * Checks what Scene.Step does when a behaviour or one of its tasks throws: with an errorHandler
 * the exception is passed to it and the frame goes on, without one it leaves Step.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Platform.Tests.Scenes;

public class ErrorHandlingTests
{
    private sealed class Faulty : Behaviour
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("frame");
        protected internal override void OnBeforeFirstFrame() => StartTask(Failing());

        private static IEnumerator<Wait> Failing()
        {
            // The yield lets StartTask return normally and moves the throw into the next frame.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("task");
        }
    }

    private sealed class Healthy : Behaviour
    {
        public int frames;
        protected internal override void OnFrame() => frames++;
    }

    [Fact]
    public void With_a_handler_a_throwing_behaviour_is_reported_and_the_frame_goes_on()
    {
        var scene = new Scene();
        var errors = new List<string>();
        scene.errorHandler = e => errors.Add(e.Message);
        scene.Instantiate(new ObjectTemplate("bad").With<Faulty>(), Vec2.zero);
        Healthy good = scene.Instantiate(new ObjectTemplate("good").With<Healthy>(), Vec2.zero).GetBehaviour<Healthy>()!;

        scene.Step(0.01f);
        scene.Step(0.01f);
        scene.Step(0.01f);

        Assert.Equal(3, good.frames);
        // Step one reports the throw from OnFrame, step two reports OnFrame and then the resumed
        // task, and step three only OnFrame, because the failed task is gone.
        Assert.Equal(new[] { "frame", "frame", "task", "frame" }, errors);
        Assert.Equal(0, scene.Tasks.Count);
    }

    [Fact]
    public void Without_a_handler_the_exception_leaves_the_step()
    {
        var scene = new Scene();
        scene.Instantiate(new ObjectTemplate("bad").With<Faulty>(), Vec2.zero);
        Assert.Throws<InvalidOperationException>(() => scene.Step(0.01f));
    }
}
