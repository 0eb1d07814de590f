using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>Battles and what they pay. The reward roll lives in FightModel.Drop.cs.</summary>
public sealed partial class FightModel : MySingleton<FightModel>
{
    /// <summary>Marks the cached battle attributes and combat power stale.</summary>
    public bool Update;
}
