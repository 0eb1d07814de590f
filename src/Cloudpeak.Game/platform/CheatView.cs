using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>
/// The debug panel. What every goods tip remembers for it lives here from the start: the last
/// goods the player looked at, which the panel offers to grant.
/// </summary>
public sealed partial class CheatView : BaseView
{
    private static readonly RunState<LastViewed> Last = new(() => new());

    /// <summary>The goods of the last tip opened this run; 0 before any.</summary>
    public static long goodId
    {
        get => Last.Value.GoodId;
        set => Last.Value.GoodId = value;
    }

    private sealed class LastViewed
    {
        public long GoodId { get; set; }
    }
}
