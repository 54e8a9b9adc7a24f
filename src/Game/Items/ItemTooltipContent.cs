namespace Botworks.Game.Items;

/// <summary>What a stack's tooltip says.</summary>
public enum ItemTooltipContent
{
    /// <summary>The item's name and the stack's count: the quick slots.</summary>
    NameAndCount,

    /// <summary>The item's entry of the description table, its name in colour and then what it is for.</summary>
    NameAndDescription,
}
