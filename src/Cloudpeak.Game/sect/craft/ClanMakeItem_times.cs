namespace Cloudpeak.Game.Sect;

/// <summary>One hero's tally over a make: results that came once, that failed, and that came double.</summary>
public sealed class ClanMakeItem_times
{
    public int success;
    public int fail;
    public int doub;
}
