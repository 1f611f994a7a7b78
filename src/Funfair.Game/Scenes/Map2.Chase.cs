using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

// The way out: the service corridor north of the scanner door, its fence run and saloon doors, and the loading bay
// with the freight lift.
public static partial class Map2
{
    sealed partial class Builder
    {
        /// <summary>9. The service corridor: 5 m north, then 22 m east through six fence panels and the saloon doors.</summary>
        public void ServiceCorridor()
        {
            serviceNorth = Blocks.Room(level, "ServiceNorth", new Vector3(13.5f, 0, 43.5f), new Vector3(3f, 3f, 5f), Concrete,
                noWall: new[] { Side.South, Side.North });
            serviceEast = Blocks.Room(level, "ServiceEast", new Vector3(23f, 0, 47.5f), new Vector3(22f, 3f, 3f), Concrete, new[]
            {
                new Doorway("FromScanner", Side.South, -9.5f, 3f, 3f),
            }, noWall: new[] { Side.East });
            var east = serviceEast;
            Prefab.Lamp(level, "ServiceLamp", serviceNorth.At(0, 2.7f, 0), Emergency, 0.9f, 6f, cord: 0.05f);
            Prefab.Lamp(level, "ServiceLampEast", east.At(4f, 2.7f, 0), Emergency, 0.9f, 7f, cord: 0.05f);

            // What the scan lights: green strips low on both walls and arrows on the floor all the way to the lift.
            Prefab.FloorArrows(chaseRoute, "ArrowsNorth", serviceNorth.At(0, 0, -2f), serviceNorth.At(0, 0, 3.2f));
            Prefab.FloorArrows(chaseRoute, "ArrowsEast", east.At(-9f, 0, 0), east.At(10.5f, 0, 0));
            var green = Prefab.ColorOf(Signal.Next);
            Blocks.Glow(chaseRoute, "StripNorthWest", PrimitiveType.Box, serviceNorth.At(-1.38f, 0.35f, 0), new Vector3(0.04f, 0.05f, 5f), green);
            Blocks.Glow(chaseRoute, "StripNorthEast", PrimitiveType.Box, serviceNorth.At(1.38f, 0.35f, 0), new Vector3(0.04f, 0.05f, 5f), green);
            Blocks.Glow(chaseRoute, "StripEastNorth", PrimitiveType.Box, east.At(0, 0.35f, 1.38f), new Vector3(22f, 0.05f, 0.04f), green);
            Blocks.Glow(chaseRoute, "StripEastSouth", PrimitiveType.Box, east.At(1.5f, 0.35f, -1.38f), new Vector3(19f, 0.05f, 0.04f), green);
            for (int i = 0; i < 3; i++)
                Blocks.PointLight(chaseRoute, $"RouteLight{i}", east.At(-8f + i * 8f, 2.5f, 0), green, 1.2f, 6f);

            // The fence run: six panels in two staggered rows, gaps north then south, so the player zigzags while
            // Joy walks straight on and smashes them.
            for (int i = 0; i < 6; i++)
            {
                float x = -6f + i * 2.5f;
                float z = i % 2 == 0 ? -0.5f : 0.5f;
                fences.Add(Prefab.FencePiece(m, $"Fence{i}", east.At(x, 0, z), yaw: 90f, width: 2f, force: 40f, color: new Color(0.6f, 0.62f, 0.58f)));
            }
            cp2 = Prefab.Checkpoint(m, "CP2", east.At(7.5f, 1.5f, 0), new Vector3(1f, 3f, 3f), index: 2);
            Revive(2, east.At(8f, 0, 0), 90f);
            brd = Prefab.SaloonDoors(m, "BRD", east.At(10f, 0, 0), yaw: 90f, width: 3f, degrees: 100f, time: 0.4f, zoneDepth: 2f);
        }

        /// <summary>10. The loading bay and the freight lift out: in the cabin Joy gives up, and down it goes to Map 3.</summary>
        public void LoadingBay()
        {
            bay = Blocks.Room(level, "LoadingBay", new Vector3(38f, 0, 47f), new Vector3(8f, 3.5f, 8f), Concrete, new[]
            {
                new Doorway("Corridor", Side.West, 0.5f, 3f, 3f),
                new Doorway("EL2", Side.East, 0f, 1.4f, 2.4f),
            });
            Prefab.Lamp(level, "BayLamp", bay.At(0, 3.2f, 0), new Color(0.8f, 1f, 0.85f), 1.6f, 9f, cord: 0.1f);
            Blocks.LocalizedSign(level, "BaySign", "MAP2_LOADING", bay.At(0, 2.9f, -3.8f), Concrete.Trim, size: 0.3f);
            foreach (var (x, z) in new[] { (-2.5f, 3f), (-1.3f, 3.2f), (2.8f, -3f) })
                Blocks.Box(level, "Crate", bay.At(x, 0.5f, z), new Vector3(1f), Concrete.Prop);
            el2 = Prefab.ExitElevator(m, "EL2", bay.Doorway("EL2"), ElevatorMap.MAP2, waitEnd: 2f, joy: joy);

        }
    }
}
