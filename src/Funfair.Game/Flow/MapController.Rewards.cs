using Funfair.Game.Puzzles;
using Funfair.Game.Rides;

namespace Funfair.Game.Flow;

/// <summary>
/// The map's games that a watched video can help with. The reward popup calls their reward operations; a map
/// without one of these games leaves its field empty and that offer's reward does nothing there.
/// </summary>
public partial class MapController
{
    public SteeringWheelCar? steeringWheelCarParent;
    /// <summary>The whack machine.</summary>
    public DeepSmasherMachine? deepSmasherMachine;
    /// <summary>The repeat button of the pipe-button puzzle.</summary>
    public BtnPipePress? btnBtnRepeat;
    /// <summary>The check button of the pipe-button puzzle.</summary>
    public BtnPipePress? btnBtnCheck;
    /// <summary>The lucky-rabbit box.</summary>
    public BoxLuckyRabbit? boxLuckyRabbit;
}
