/*
 * Pins how AttsVo gathers [kind, value] rows: equal kinds are summed in proList, and kinds with a
 * named double field are mirrored there. No tables or loaded game are needed, as each test fills
 * its own AttsVo.
 */
using Cloudpeak.Game.Heroes;

namespace Cloudpeak.Game.Tests.Heroes;

public class AttsVoTests
{
    [Fact]
    public void Rows_of_one_kind_merge_into_one_row_and_one_value()
    {
        var atts = new AttsVo();
        atts.AddProList([[4, 1500], [2, 30], [4, 500]]);

        Assert.Equal([[4L, 2000L], [2L, 30L]], atts.proList);
        Assert.Equal(2000, atts.hp_add);
        Assert.Equal(30, atts.attack);
    }

    [Theory]
    [InlineData(1L, "hp")]
    [InlineData(11L, "crit_hurt")]
    [InlineData(20L, "fury_add")]
    [InlineData(101L, "hp_f")]
    [InlineData(107L, "def_crit_f")]
    [InlineData(111L, "crit_hurt_f")]
    public void Each_kind_lands_in_its_named_value(long kind, string field)
    {
        var atts = new AttsVo();
        atts.AddPro(kind, 7);

        // The field is looked up by its name as text, so renaming one in AttsVo breaks this test
        // at run time and not at compile time.
        var named = typeof(AttsVo).GetField(field)!;
        Assert.Equal(7.0, named.GetValue(atts));
        Assert.Equal(7.0, atts.Get(kind));
        var others = typeof(AttsVo).GetFields().Where(f => f.FieldType == typeof(double) && f != named);
        Assert.All(others, f => Assert.Equal(0.0, f.GetValue(atts)));
    }

    /// <summary>
    /// Kind 104 lies between the named kinds 101 and 107, so the mapping has gaps and cannot be
    /// replaced by a plain range check.
    /// </summary>
    [Theory]
    [InlineData(104L)]
    [InlineData(21L)]
    [InlineData(0L)]
    public void Kinds_without_a_name_are_kept_only_as_rows(long kind)
    {
        var atts = new AttsVo();
        atts.AddPro(kind, 50);

        Assert.Equal([[kind, 50L]], atts.proList);
        Assert.All(typeof(AttsVo).GetFields().Where(f => f.FieldType == typeof(double)), f => Assert.Equal(0.0, f.GetValue(atts)));
    }

    /// <summary>
    /// The raised value is value × (1 + rate), and a negative value moves away from zero: -20 × 1.1
    /// = -22.
    /// </summary>
    [Theory]
    [InlineData(101L, 0.0, 101L)]
    [InlineData(50L, 0.01, 50L)]   // 50.5 rounds to the even 50
    [InlineData(30L, 0.05, 32L)]   // 31.5 rounds to the even 32
    [InlineData(100L, 0.1, 110L)]
    [InlineData(-20L, 0.1, -22L)]
    [InlineData(100L, -0.5, 100L)] // only a positive rate raises
    public void A_positive_add_rate_raises_and_rounds_half_to_even(long value, double addRate, long expected)
    {
        var atts = new AttsVo();
        atts.AddProList([[2, value]], addRate);

        Assert.Equal(expected, atts.proList[0][1]);
        Assert.Equal(expected, atts.attack);
    }

    /// <summary>
    /// An empty row and a row with a kind but no value are both passed over. The clone is then
    /// raised from 9 to 10 while the source must stay at 9, which would fail if the two shared
    /// their row lists.
    /// </summary>
    [Fact]
    public void Short_rows_are_skipped_and_a_clone_is_separate()
    {
        var atts = new AttsVo();
        atts.AddProList([[], [3], [3, 9]]);
        var copy = atts.Clone();
        copy.AddPro(3, 1);

        Assert.Equal([[3L, 9L]], atts.proList);
        Assert.Equal(9, atts.defend);
        Assert.Equal([[3L, 10L]], copy.proList);
        Assert.Equal(10, copy.defend);
    }
}
