using System.Runtime.CompilerServices;
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Content.Menu;

namespace Botworks.Game.Content;

/// <summary>
/// Paints the game's pictures (ground and plants, structures, the screens' plates, and the title screen's
/// backdrop when it will be shown) and synthesizes the buildings' sounds on worker threads, so that the program
/// can open its window meanwhile. Painting and synthesis are pure and their tables are built once behind the
/// runtime's own locks: whoever needs one first simply waits for it.
/// </summary>
public static class ArtWarmUp
{
    public static Task Start(bool withMenu)
    {
        Task ground = Task.Run(static () => RuntimeHelpers.RunClassConstructor(typeof(ArtLibrary).TypeHandle));
        Task structures = Task.Run(static () => RuntimeHelpers.RunClassConstructor(typeof(StructureArt).TypeHandle));
        Task menu = withMenu ? Task.Run(static () => _ = MenuArt.sprites) : Task.Run(static () => _ = MenuArt.plates);
        Task sounds = Task.Run(SoundLibrary.PrepareBuildingSounds);
        return Task.WhenAll(ground, structures, menu, sounds);
    }
}
