using System.Globalization;
using Botworks.Game.Foundation;

namespace Botworks.Game.Items;

/// <summary>The count line of a stack view: "5 / 1k", and "1k / 1k" for a full stack.</summary>
public static class StackCountText
{
    private const string Suffix = " / 1k";
    private const string FullStack = "1k" + Suffix;

    // PERF: one string per count, made the first time that count is shown, so moving items
    // between stacks writes cached texts instead of formatting new ones.
    private static readonly string?[] _byCount = new string?[Constants.MAX_ITEMS_STACK];

    public static string For(int count)
    {
        if (count >= Constants.MAX_ITEMS_STACK)
            return FullStack;
        if (count < 0)
            return count.ToString(CultureInfo.InvariantCulture) + Suffix;
        return _byCount[count] ??= count.ToString(CultureInfo.InvariantCulture) + Suffix;
    }
}
