namespace Cloudpeak.Game.Sect;

/// <summary>The practice tab of the sect hall.</summary>
public sealed partial class ClanPanel3
{
}
