using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The player's stock holdings: shares and cost basis per stock, in the order they were first
/// bought. Every trade is written and flushed at once.
/// </summary>
public sealed class StockModel : MySingleton<StockModel>
{
    /// <summary>Shares held by stock id.</summary>
    public readonly OrderedDictionary<long, long> stockNumber;

    /// <summary>仙玉 invested in each held stock.</summary>
    public readonly OrderedDictionary<long, long> stockMoney;

    public StockModel()
    {
        stockNumber = new(GamePrefs.GetDictionary("stockNumber", false));
        stockMoney = new(GamePrefs.GetDictionary("stockMoney", false));

        // The two books share their keys; a stock in one alone is a damaged save and is dropped.
        foreach (var id in stockNumber.Keys.Where(k => !stockMoney.ContainsKey(k) || stockNumber[k] <= 0).ToList())
        {
            stockNumber.Remove(id);
            stockMoney.Remove(id);
        }

        foreach (var id in stockMoney.Keys.Where(k => !stockNumber.ContainsKey(k)).ToList())
        {
            stockMoney.Remove(id);
        }

        costMoney = stockMoney.Values.Sum(v => Math.Max(0, v));
    }

    /// <summary>Total invested over all stocks.</summary>
    public long costMoney { get; private set; }

    public long GetNumber(long id) => stockNumber.GetValueOrDefault(id);

    public long GetMoney(long id) => stockMoney.GetValueOrDefault(id);

    /// <summary>
    /// Records a trade: num &gt; 0 buys num shares for money 仙玉; num ≤ 0 sells −num shares whose
    /// cost basis money leaves the books. Selling the last share closes the position and takes its
    /// whole remaining basis with it, so <see cref="costMoney"/> stays the sum of the bases.
    /// </summary>
    public void AddNumber(int id, int num, long money)
    {
        if (num > 0)
        {
            stockNumber[id] = GetNumber(id) + num;
            stockMoney[id] = GetMoney(id) + money;
            costMoney += money;
        }
        else
        {
            var shares = GetNumber(id) + num;
            var before = GetMoney(id);
            var basis = Math.Max(0, before - money);
            if (shares <= 0)
            {
                stockNumber.Remove(id);
                stockMoney.Remove(id);
                basis = 0;
            }
            else
            {
                stockNumber[id] = shares;
                stockMoney[id] = basis;
            }

            costMoney = Math.Max(0, costMoney - (before - basis));
        }

        GamePrefs.SetDictionary("stockNumber", stockNumber);
        GamePrefs.SetDictionary("stockMoney", stockMoney);
        GamePrefs.Save();
    }
}
