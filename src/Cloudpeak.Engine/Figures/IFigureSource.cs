namespace Cloudpeak.Engine.Figures;

/// <summary>Figure rigs by resource name ("Model/014/act_SkeletonData", "Pet/pet_3").</summary>
public interface IFigureSource
{
    /// <summary>Never null: an unknown name gives a visible placeholder rig and one log line.</summary>
    FigureRig GetFigure(string name);
}
