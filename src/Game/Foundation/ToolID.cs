namespace Botworks.Game.Foundation;

/// <summary>Tool kinds; kept for save compatibility, no rule selects by it.</summary>
public enum ToolID
{
    Axe = 0,
    Pickaxe = 1,
    Shovel = 2,
    Sword = 3,
    RemoveObj = 4,
    lenght = 5,
}
