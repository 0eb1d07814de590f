using System.Globalization;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Config;

public sealed partial class data_system
{
    /// <summary>
    /// Whether the sect has reached <paramref name="openLev"/>. When it has not and
    /// <paramref name="isAlert"/> is set, a toast names the sect level that opens the feature.
    /// </summary>
    public bool GetIsOpen(long openLev, bool isAlert)
    {
        if (GameModel.Instance.clanLev >= openLev)
        {
            return true;
        }

        if (isAlert)
        {
            // A level missing from the table still tells the player something: its number.
            var name = data_clanLev.Instance.GetCfg(openLev)?.name ?? openLev.ToString(CultureInfo.InvariantCulture);
            AlertTips.Show(string.Format(CultureInfo.InvariantCulture, "宗门达到<color=#00FF00>{0}</color>开启", name));
        }

        return false;
    }
}
