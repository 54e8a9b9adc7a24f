namespace Botworks.Game.Content.Audio.Music;

/// <summary>The hand-drum strokes, written by name in percussion parts; the values stand in the pitch of a note.</summary>
public enum DrumVoice
{
    /// <summary>The deep open stroke in the middle of the skin.</summary>
    Dum = 36,

    /// <summary>The sharp stroke at the rim.</summary>
    Tek = 38,

    /// <summary>A soft rim stroke of the other hand.</summary>
    Ka = 40,

    Shaker = 42,
    BongoLow = 45,
    BongoHigh = 47,
}
