using System.Numerics;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Flow;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Puzzles;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

public static partial class Map2
{
    /// <summary>
    /// Builds the map room by room. Level geometry goes under <see cref="level"/>; everything that acts or is
    /// switched goes under the map controller's object (<see cref="m"/>), so a loss stops it and a revive wakes it
    /// again. Rooms and objects built in one section and wired in a later one are kept here.
    /// </summary>
    sealed partial class Builder
    {
        readonly Transform level, m;
        readonly MapController map;

        RoomBlock lobby = null!, corridor = null!, lockers = null!, fuses = null!, pool = null!, serviceNorth = null!, serviceEast = null!, bay = null!;
        Door dO = null!, wm = null!, dF = null!;
        CartoonCamera cv3 = null!, cv2 = null!;
        ShowPopColliderTrigger sptL = null!, sptF = null!;
        LockPassword kpl = null!, kpr = null!, kpf = null!;
        readonly List<Transform> ld = new();
        LockBox lb = null!;
        PaperSuggest psA = null!, psB = null!;
        Screwdriver tk = null!;
        SpawnAgainPlayer cp1 = null!, cp2 = null!;
        JoyMovement joy = null!;
        ScanCode sc = null!;
        readonly List<AddForceObj> fences = new();
        BoxRotDoor brd = null!;
        ElevatorEndGame el2 = null!;
        readonly Transform[] revives = new Transform[3];
        GameObject fuseAmber = null!;
        Transform chaseRoute = null!;

        public Builder(Transform level, Transform m, MapController map)
        {
            this.level = level;
            this.m = m;
            this.map = map;
        }

        public Map2Layout Layout()
        {
            map.spawnAgains = revives;
            return new(map)
            {
                Lobby = lobby, Corridor = corridor, LockerRoom = lockers, PoolHall = pool, LoadingBay = bay,
                DO = dO, CV3 = cv3, SPTL = sptL, KPL = kpl, KPR = kpr, LD = ld, LB = lb, PSA = psA, PSB = psB, WM = wm, TK = tk,
                CV2 = cv2, DF = dF, SPTF = sptF, KPF = kpf, CP1 = cp1, Joy = joy, SC = sc, Fences = fences, CP2 = cp2, BRD = brd, EL2 = el2,
            };
        }

        /// <summary>A place the player is put back at after a loss, facing <paramref name="yaw"/>.</summary>
        Transform Revive(int index, Vector3 at, float yaw)
        {
            var spot = Blocks.Empty(m, $"Revive{index}", at + new Vector3(0, 0.1f, 0), yaw).Transform;
            revives[index] = spot;
            return spot;
        }
    }
}
