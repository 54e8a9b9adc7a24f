namespace Botworks.Platform.Ui;

/// <summary>
/// Font metrics for laying texts out. Sizes and results are in the same units (canvas units when laying out,
/// where a font size is the height of a line's em box). The drawing backend supplies one that matches its font;
/// <see cref="ApproximateTextMeasurer"/> serves headless runs and tests.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after drawing <paramref name="c"/> at <paramref name="fontSize"/>.</summary>
    float Advance(char c, float fontSize);

    /// <summary>Distance between the tops of two lines at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
