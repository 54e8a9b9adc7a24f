namespace Botworks.Game.Foundation.Localization;

/// <summary>Which table a localized label reads its row from.</summary>
public enum LocalizedTable
{
    /// <summary>The interface strings, rows by <see cref="OtherLocalization"/>.</summary>
    Interface,

    /// <summary>The desktop panels' strings, rows by <see cref="DesktopLocalization"/>.</summary>
    Desktop,
}
