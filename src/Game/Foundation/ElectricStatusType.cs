namespace Botworks.Game.Foundation;

/// <summary>Power state of an electric building.</summary>
public enum ElectricStatusType
{
    OK = 0,
    NO_POWER = 1,
    LOW_POWER = 2,
}
