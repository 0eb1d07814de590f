namespace Cloudpeak.Game.Activities;

/// <summary>Where one reward of an investment plan stands.</summary>
public enum InvestState
{
    NotBought,
    NotReached,
    Claimable,
    Claimed,
}
