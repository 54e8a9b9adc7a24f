namespace Botworks.Game.Content.Gallery;

/// <summary>One page of the gallery: a title, the art groups it shows and how much to enlarge them.</summary>
public sealed record GalleryPage(string title, string[] groups, float scale, bool showField = false);
