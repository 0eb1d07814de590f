namespace Cloudpeak.Game.Shell;

/// <summary>The events of the bus: a new value of one of the three production currencies.</summary>
public enum EventName
{
    ChangeStone = 0,
    ChangeDrug = 1,
    ChangeWare = 2,
}
