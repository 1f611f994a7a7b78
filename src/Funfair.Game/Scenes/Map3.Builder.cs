using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Puzzles;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

public static partial class Map3
{
    /// <summary>
    /// Builds the map room by room. Level geometry goes under <see cref="level"/>; everything that acts or is
    /// switched goes under the map controller's object (<see cref="m"/>), so a loss stops it and a revive wakes
    /// it again. Objects built in one room and wired in a later one are kept here.
    /// </summary>
    sealed partial class Builder
    {
        readonly Transform level, m;
        readonly MapController map;
        readonly Transform[] revives = new Transform[3];

        RoomBlock foyer = null!, jumping = null!, pipes = null!, hall = null!, prize = null!;
        Door d31 = null!, dp = null!, dt = null!;
        RotCamMap rcm3 = null!;
        ShowPopColliderTrigger sptJ = null!, sptM = null!;
        BoxFlyPlayer c1 = null!, c2 = null!;
        GameObject ledgeA = null!, islandB = null!, exitLedge = null!, ballPit = null!;
        AddParentForPlayer m1 = null!;
        SpawnAgainPlayer cp1 = null!, cp2 = null!;
        BtnPipePress rep = null!, chk = null!;
        readonly List<BtnPipePress> pipeButtons = new();
        readonly List<GameObject> lamps = new();
        readonly List<PipeCollider> zones = new();
        PaperSuggest ps3 = null!;
        TicketVendingMachine tvm3 = null!;
        DeepSmasherMachine wm3 = null!;
        Ticket t3 = null!;
        BoxLuckyRabbit lrb = null!;
        Key k3 = null!;
        LockSafe sg3 = null!;
        Slide sl3 = null!;
        /// <summary>What the pipe room's solving switches on in the hall: its lights and the way to the cabinet.</summary>
        readonly List<GameObject> hallLights = new();

        public Builder(Transform level, Transform m, MapController map)
        {
            this.level = level;
            this.m = m;
            this.map = map;
        }

        public Map3Layout Layout()
        {
            map.spawnAgains = revives;
            return new(map)
            {
                Foyer = foyer, JumpingRoom = jumping, PipeRoom = pipes, ArcadeHall = hall, PrizeRoom = prize, D31 = d31, RCM3 = rcm3, SptJ = sptJ,
                C1 = c1, LedgeA = ledgeA, M1 = m1, IslandB = islandB, C2 = c2, ExitLedge = exitLedge, BallPit = ballPit, CP1 = cp1, Rep = rep,
                Chk = chk, PipeButtons = pipeButtons, Lamps = lamps, PipeZones = zones, PS3 = ps3, DP = dp, CP2 = cp2, TVM3 = tvm3, WM3 = wm3,
                T3 = t3, DT = dt, SptM = sptM, LRB = lrb, K3 = k3, SG3 = sg3, SL3 = sl3,
            };
        }

        /// <summary>A revive point standing at <paramref name="at"/>, facing <paramref name="yaw"/>.</summary>
        Transform Revive(int index, Vector3 at, float yaw)
        {
            var point = Blocks.Empty(m, $"SpawnAgain{index}", at, yaw).Transform;
            revives[index] = point;
            return point;
        }
    }
}
