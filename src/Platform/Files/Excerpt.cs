namespace Botworks.Platform.Files;

/// <summary>Quotes a user's text (a path, a line of a file) in a one-line message without echoing all of a huge one.</summary>
public static class Excerpt
{
    /// <summary>
    /// <paramref name="text"/> when it has at most <paramref name="maxChars"/> characters, else its start and end
    /// joined by "…", <paramref name="maxChars"/> characters in all.
    /// </summary>
    public static string Of(string text, int maxChars)
    {
        if (text.Length <= maxChars)
            return text;
        int head = (maxChars - 1) / 2;
        int tail = maxChars - 1 - head;
        return string.Concat(text.AsSpan(0, head), "…", text.AsSpan(text.Length - tail));
    }
}
