namespace Botworks.Game.Items;

/// <summary>What a stack's tooltip says.</summary>
public enum ItemTooltipContent
{
    /// <summary>The item's entry of the description table: its name in colour, then what it is for.</summary>
    NameAndDescription,

    /// <summary>The item's name and the stack's count.</summary>
    NameAndCount,
}
