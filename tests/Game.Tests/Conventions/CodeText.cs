/*
 * Replaces comments and string and character literals with spaces so that a text search meets only
 * code. Blank walks the source once, picks the kind of literal or comment from one or two
 * characters, finds its end and lets BlankTo overwrite it and return where the walk goes on.
 * Length and line breaks stay as they were, so an index or line number in the result also holds in
 * the source.
 */
namespace Botworks.Game.Tests.Conventions;

/// <summary>C# source with its comments and literals blanked out, line breaks kept, so searches see only code.</summary>
internal static class CodeText
{
    public static string Blank(string source)
    {
        char[] s = source.ToCharArray();
        int i = 0;
        while (i < s.Length)
        {
            char next = i + 1 < s.Length ? s[i + 1] : '\0';
            if (s[i] == '/' && next == '/')
                i = BlankTo(s, i, source.IndexOf('\n', i));
            else if (s[i] == '/' && next == '*')
                i = BlankTo(s, i, source.IndexOf("*/", i + 2, StringComparison.Ordinal) + 2);
            else if (s[i] == '\'')
                i = BlankTo(s, i, EndOfQuoted(s, i, '\'', verbatim: false));
            else if (s[i] == '"')
                i = BlankTo(s, i, EndOfString(s, i));
            else
                i++;
        }
        return new string(s);
    }

    /// <summary>Blanks from <paramref name="start"/> up to <paramref name="end"/> (the end of the text when not found).</summary>
    private static int BlankTo(char[] s, int start, int end)
    {
        if (end < start)
            end = s.Length;
        end = Math.Min(end, s.Length);
        for (int i = start; i < end; i++)
        {
            if (s[i] != '\n')
                s[i] = ' ';
        }
        return end;
    }

    /// <summary>
    /// Counts the opening quotes first, because their number decides how the string ends.
    /// </summary>
    private static int EndOfString(char[] s, int start)
    {
        int quotes = 0;
        while (start + quotes < s.Length && s[start + quotes] == '"')
            quotes++;
        // Two quotes are a whole empty string, so it ends right behind them.
        if (quotes == 2)
            return start + 2;
        if (quotes >= 3)
        {
            // A raw string closes with as many quotes as opened it, so `"""a "b" c"""` runs past
            // the single quotes inside.
            string fence = new('"', quotes);
            int close = new string(s).IndexOf(fence, start + quotes, StringComparison.Ordinal);
            return close < 0 ? s.Length : close + quotes;
        }
        // Both `@"` and `@$"` are verbatim; in the second the @ stands two characters before the
        // quote.
        bool verbatim = start > 0 && (s[start - 1] == '@' || (start > 1 && s[start - 1] == '$' && s[start - 2] == '@'));
        return EndOfQuoted(s, start, '"', verbatim);
    }

    private static int EndOfQuoted(char[] s, int start, char quote, bool verbatim)
    {
        int i = start + 1;
        while (i < s.Length)
        {
            if (s[i] == quote)
            {
                // In a verbatim string a doubled quote is content: `@"a""b"` ends at the last
                // quote, not the second.
                if (verbatim && i + 1 < s.Length && s[i + 1] == quote)
                {
                    i += 2;
                    continue;
                }
                return i + 1;
            }
            // A backslash takes the next character with it, so the quote in `"a\"b"` does not end
            // the string.
            i += !verbatim && s[i] == '\\' ? 2 : 1;
        }
        return s.Length;
    }
}
