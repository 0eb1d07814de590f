/*
 * Splits sect levels, counted from 1, into stages from 0 and steps from 1: level 7 is stage 1,
 * step 1. Levels must equal StepsPerStage times the number of StageNames.
 */
namespace Cloudpeak.ContentGen;

/// <summary>Sect levels: six stages of six steps each.</summary>
public static class SectPlan
{
    public const int Levels = 36;
    public const int StepsPerStage = 6;

    public static readonly string[] StageNames = { "凡俗小派", "修真门派", "名门正派", "一方大派", "仙道圣地", "万古仙宗" };

    public static int Stage(int sectLevel) => (sectLevel - 1) / StepsPerStage;

    public static string Name(int sectLevel) =>
        StageNames[Stage(sectLevel)] + Curve.Numeral((sectLevel - 1) % StepsPerStage + 1) + "阶";
}
