namespace Botworks.Game.Crafting;

public sealed class AssemblingUICtrl
{
    public static bool needToUpdateAfterUnlocking;
}
