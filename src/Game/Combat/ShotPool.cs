using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The objects of spent shots and of their mini explosions, kept inactive per template for the next one, so that a
/// fight makes no scene object per shot. An object that someone destroyed anyway (its scene ended) is skipped and a
/// new one made.
/// </summary>
public static class ShotPool
{
    // PERF: a volley is twelve objects; made anew each time they were the bulk of a fight's garbage.
    private static readonly Dictionary<ObjectTemplate, List<SceneObject>> _idle = new();

    static ShotPool()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>An active object of <paramref name="template"/> at <paramref name="at"/>, turned to 0 degrees.</summary>
    public static SceneObject Take(Scene scene, ObjectTemplate template, Vec2 at)
    {
        if (_idle.TryGetValue(template, out List<SceneObject>? idle))
        {
            for (int last = idle.Count - 1; last >= 0; last = idle.Count - 1)
            {
                SceneObject kept = idle[last];
                idle.RemoveAt(last);
                if (kept == null || kept.scene != scene || kept.activeSelf)
                    continue;
                kept.transform.position = at;
                kept.transform.rotation = 0f;
                kept.SetActive(true);
                // One marked for destruction this frame stays inactive.
                if (kept.activeInHierarchy)
                    return kept;
            }
        }
        return scene.Instantiate(template, at);
    }

    /// <summary>The object goes inactive until the next of its template; giving an inactive or destroyed one does nothing.</summary>
    public static void Give(SceneObject? spent)
    {
        if (spent == null || !spent.activeSelf || spent.template == null)
            return;
        spent.SetActive(false);
        if (!_idle.TryGetValue(spent.template, out List<SceneObject>? idle))
        {
            idle = new List<SceneObject>();
            _idle[spent.template] = idle;
        }
        idle.Add(spent);
    }

    private static void ResetStatics() => _idle.Clear();
}
