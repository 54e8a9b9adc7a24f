namespace Botworks.Game.Content.Audio.Music;

/// <summary>Something that plays notes into a buffer. Instances keep per-part state (seeds), so each part owns its own.</summary>
public interface IInstrument
{
    /// <summary>Adds one note starting at sample <paramref name="offset"/>; the release may ring past <paramref name="seconds"/>.</summary>
    void Play(float[] target, int offset, int pitch, float seconds, float velocity);
}
