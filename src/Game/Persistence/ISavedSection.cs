namespace Botworks.Game.Persistence;

/// <summary>
/// A behaviour of a building that keeps its state in its own section of the building record: the behaviour gives
/// the section when the world is saved and takes it back on a building made anew from its template when the world
/// is loaded. A template that carries the behaviour (added with <c>With&lt;T&gt;</c>) is how the load knows,
/// before it changes anything, that the building can take the section.
/// </summary>
public interface ISavedSection<TRecord>
    where TRecord : class
{
    /// <summary>The section as the behaviour stands now.</summary>
    TRecord SaveSection();

    /// <summary>
    /// Called once on a loaded building after its head fields and before its first frame, while it is hidden and
    /// its chunk does not stand yet; the record has passed the reader's range checks.
    /// </summary>
    void LoadSection(TRecord record);
}
