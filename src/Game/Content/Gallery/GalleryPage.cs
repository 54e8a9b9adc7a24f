using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Gallery;

/// <summary>
/// One page of the gallery: a title, the art groups it shows and how much to enlarge them, and optionally a scene
/// laid on the real lattice under <c>root</c> instead of the groups.
/// </summary>
public sealed record GalleryPage(string title, string[] groups, float scale, Action<Botworks.Platform.Scenes.Scene, SceneObject>? field = null);
