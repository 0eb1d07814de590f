using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Activities;

/// <summary>Rebuilds the treasure totals once the saved levels are readable.</summary>
public sealed class TreasureObserver : IPlayerObserver
{
    public static readonly TreasureObserver Instance = new();

    public void PlayerLoaded() => TreasureView.RefreshTotals();
}
