namespace Botworks.Platform.Ui;

/// <summary>
/// Metrics without a font: spaces and narrow letters a quarter of the size, wide letters three quarters, the
/// rest 0.55; lines 1.2 sizes apart. Close enough to lay out headless and deterministic for tests.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer instance = new();

    public float Advance(char c, float fontSize) => fontSize * c switch
    {
        ' ' or 'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.25f,
        'm' or 'w' or 'M' or 'W' or 'Ш' or 'Щ' or 'Ж' or 'ш' or 'щ' or 'ж' => 0.75f,
        _ => 0.55f,
    };

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
