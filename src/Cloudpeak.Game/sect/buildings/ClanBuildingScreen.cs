using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>The parts of a building screen its builder hands to the view.</summary>
public sealed record ClanBuildingScreen(Text TitleTxt, CustomTab2 Tab, ClanProducePanel ProducePanel, ClanUpgradePanel? UpgradePanel, Button CloseBtn, Node Body);
