using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Characters;
using Funfair.Game.Interactive;
using Funfair.Game.Player;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

// The staff wing: the lift the player falls in with, the corridor, the staff room and the toy storage.
public static partial class Map1
{
    sealed partial class Builder
    {
        /// <summary>1, 2. The lift drops into the staff wing; a look back as the player leaves it, and it falls away.</summary>
        public void LiftAndCorridor()
        {
            var corridor = Keep(Blocks.Room(level, "StaffCorridor", plan.StaffCorridor, new Vector3(20f, 3.5f, 2.5f), Staff, new[]
            {
                new Doorway("D1", Side.North, -4f, 1.8f, 2.4f),
                new Doorway("D2", Side.North, 6f, 1.8f, 2.4f),
                new Doorway("Lift", Side.West, 0f, 2.4f, 2.6f),
            }, noWall: new[] { Side.East }));
            staffCorridor = corridor;
            var lift = corridor.Doorway("Lift");
            Prefab.Lamp(level, "CorridorBulb", corridor.At(1f, 3.1f, 0), Staff.Lamp, 1.6f, 9f, cord: 0.2f);
            Prefab.Lamp(level, "CorridorBulbEast", corridor.At(8f, 3.1f, 0), Staff.Lamp, 1.1f, 7f, cord: 0.2f);
            // The lift end: where the player steps out first, and was near black beyond the cabin's own light.
            Prefab.Lamp(level, "CorridorBulbLift", corridor.At(-6.5f, 3.1f, 0), Staff.Lamp, 1.1f, 6.5f, cord: 0.2f);
            Prefab.Signpost(level, "D1Amber", corridor.Doorway("D1").At(0, 2.7f, -0.35f), Signal.NotYet, 1.6f, 4f);

            // The cabin the player falls in with, behind the corridor's west end, its jammed doors facing east; the
            // grille that slams over the shaft once the player is out, and the dust the fall shakes loose.
            var intro = Prefab.IntroLift(map, "LC", lift);
            cabin = intro.Cabin;

            // It starts well past the threshold (the player's feet a metre out when it fires), clear of the cabin:
            // the view is taken there and the grille shuts half a second later, so a player who lets go of the
            // keys as the view turns must already stand in the corridor, not on the cabin's floor as it drops.
            var look = Blocks.Trigger<RotCamMap>(m, "RCM1", corridor.At(-7.3f, 1f, 0), new Vector3(2f, 2f, 2.5f));
            look.nameRot = NameRot.CAM1;
            look.m_cam = Prefab.SceneCamera(m, "CAM1", corridor.At(-5f, 1.9f, 0.6f), lift.At(0, 0.8f, 1.5f));
            look.m_animMove = cabin;
            look.m_timeBackCam = 3f;
            look.m_lstSetActiveTrue.Add(intro.Grille);
            look.m_lstSetActiveTrue.Add(intro.Dust);
            look.m_lstSetActiveFalse.Add(intro.Light);
            // The offer to search the rooms waits where the look back starts, until the look is over.
            var searchOffer = Prefab.OfferZone(m, "SRP", corridor.At(-7.5f, 0, 0), PreConstsPopup.SEARCH_THE_ROOMS, new Vector3(2f, 2.5f, 2f));
            searchOffer.GameObject.SetActive(false);
            look.m_lstObjBoxShowPop.Add(searchOffer.GameObject);
            elevatorLook = look;
        }

        /// <summary>3, 4. The staff room: the film viewer shows where the key went; the popcorn cart holds it.</summary>
        public void StaffRoom()
        {
            // It opens off the corridor through D1, and shares its south wall with it.
            var room = Keep(Blocks.Room(level, "StaffRoom", plan.StaffRoom, new Vector3(8f, 3.2f, 7f), Staff, noWall: new[] { Side.South }));
            Prefab.Lamp(level, "StaffLamp", room.At(0, 2.8f, -0.25f), Staff.Lamp, 1.5f, 8f, cord: 0.3f);
            // A second, dimmer bulb over the popcorn cart's corner, where the key lies behind the glass.
            Prefab.Lamp(level, "StaffLampCart", room.At(-2.3f, 2.8f, 2f), Staff.Lamp, 0.9f, 5f, cord: 0.3f);
            d1 = Prefab.SwingDoor(m, "D1", staffCorridor.Doorway("D1"), DoorHinge.Right, DoorSwing.Out, height: 2.35f, time: 1.2f, color: Staff.Prop);

            // The break table, with the film viewer on it, and the popcorn cart in the corner.
            Blocks.Box(level, "BreakTable", room.At(-0.5f, 0.4f, 0.45f), new Vector3(1.8f, 0.8f, 1f), new Color(0.4f, 0.28f, 0.18f));
            Blocks.Box(level, "Bench", room.At(-0.5f, 0.22f, -0.65f), new Vector3(1.6f, 0.44f, 0.4f), new Color(0.3f, 0.22f, 0.15f));
            Blocks.Box(level, "Lockers", room.At(3f, 1f, 3.15f), new Vector3(1.8f, 2f, 0.5f), new Color(0.3f, 0.4f, 0.36f));
            cv1 = Prefab.FilmViewer(m, "CV1", room.At(1.6f, 0, 0.45f), 90f, PreConstsAnim.ANIM_CARTOON_CAM1MAP1, viewTime: 9f);

            var cart = Blocks.Empty(level, "PopcornCart", room.At(-2.5f, 0, 2.35f)).Transform;
            Blocks.Box(cart, "Cabinet", new Vector3(0, 0.25f, 0), new Vector3(1.2f, 0.5f, 1f), new Color(0.8f, 0.15f, 0.15f));
            Blocks.Box(cart, "Top", new Vector3(0, 1.5f, 0), new Vector3(1.2f, 0.1f, 1f), new Color(0.8f, 0.15f, 0.15f));
            Blocks.Box(cart, "Back", new Vector3(0, 0.95f, 0.47f), new Vector3(1.2f, 0.9f, 0.06f), new Color(0.9f, 0.85f, 0.6f));
            Blocks.Box(cart, "SideWest", new Vector3(-0.57f, 0.95f, 0), new Vector3(0.06f, 0.9f, 1f), new Color(0.8f, 0.9f, 1f, 0.5f));
            Blocks.Box(cart, "SideEast", new Vector3(0.57f, 0.95f, 0), new Vector3(0.06f, 0.9f, 1f), new Color(0.8f, 0.9f, 1f, 0.5f));
            Blocks.Box(cart, "Popcorn", new Vector3(0, 0.58f, 0.1f), new Vector3(1.05f, 0.16f, 0.75f), new Color(1f, 0.95f, 0.7f), solid: false);
            foreach (var (x, z) in new[] { (-0.5f, -0.6f), (0.5f, -0.6f) })
                Blocks.Shape(cart, "Wheel", PrimitiveType.Cylinder, new Vector3(x, 0.12f, z), new Vector3(0.24f, 0.04f, 0.24f), new Color(0.1f, 0.1f, 0.1f), solid: false)
                    .Transform.LocalRotation = Rotation.Euler(0, 0, 90);
            // Its glass lid hangs on the west edge and swings out towards whoever opens it.
            popcornCart = Prefab.SwingDoor(m, "PC", cart.TransformPoint(new Vector3(-0.55f, 0.5f, -0.52f)), width: 1.1f, height: 0.95f, angle: 110f, knob: false,
                nameSound: PreConstsAudio.AUDIO_OPENDOORNOTKEY, color: new Color(0.75f, 0.88f, 1f, 0.45f), swing: DoorSwing.In, time: 1.2f, inset: false);
            popcornCart.aimPrompt = "MAP1_OPEN_CART";
            // The key shows through every pane, but only the front one opens: the others say so, while the key is
            // there to be seen.
            key1 = Prefab.Key(m, "KEY1", cart.TransformPoint(new Vector3(0, 0.66f, -0.1f)), KindKey, PreConstsPopup.THE_TEDDY_KEY);
            foreach (var part in new[] { "Cabinet", "Top", "Back", "SideWest", "SideEast" })
            {
                var hint = cart.Find(part)!.GameObject.AddComponent<AimHint>();
                hint.textKey = "MAP1_CART_OPENS_FRONT";
                hint.m_shows = key1.GameObject;
            }
            // The light over the key says "here"; once the key is in the pocket an empty cart has nothing to show.
            key1.m_lstSetActiveConditionFalse.Add(Prefab.Signpost(m, "KeyLight", cart.TransformPoint(new Vector3(0, 1.25f, 0)), Signal.Next, 1.2f, 2.5f));
        }

        /// <summary>5 to 7. The toy storage: the kennel the key opens, the bear and its tutorial, the charging alcove.</summary>
        public void ToyStorage()
        {
            // East of the staff room, whose east wall it shares, and opening off the corridor through D2.
            var room = Keep(Blocks.Room(level, "ToyStorage", plan.ToyStorage, new Vector3(9f, 3.2f, 7f), Staff, noWall: new[] { Side.South, Side.West }));
            // Two bulbs: one over the kennel, one over the east half, so the way between the kennel, the charging
            // alcove and D2 can be seen before the alcove's own light comes on.
            Prefab.Lamp(level, "StorageLamp", room.At(-1.3f, 2.8f, -0.95f), Staff.Lamp, 1.4f, 7.5f, cord: 0.3f);
            Prefab.Lamp(level, "StorageLampEast", room.At(2.3f, 2.8f, -0.15f), Staff.Lamp, 1.1f, 6.5f, cord: 0.3f);
            // The west end by the crates, dark between the kennel's bulb and the staff room's.
            Prefab.Lamp(level, "StorageLampWest", room.At(-3.6f, 2.8f, 1.8f), Staff.Lamp, 0.9f, 5f, cord: 0.3f);
            d2 = Prefab.SwingDoor(m, "D2", staffCorridor.Doorway("D2"), DoorHinge.Right, DoorSwing.Out, height: 2.35f, time: 1.2f, color: Staff.Prop);
            foreach (var (x, z, h) in new[] { (-3.7f, -2.55f, 1.2f), (-3.8f, -1.55f, 0.8f), (0f, 3.05f, 1.6f) })
                Blocks.Box(level, "Crate", room.At(x, h / 2, z), new Vector3(0.9f, h, 0.9f), Staff.Prop);

            // The kennel: a cage of bars, its front a door that swings out once the padlock opens.
            var cage = Blocks.Empty(level, "Kennel", room.At(-2.5f, 0, 1.75f)).Transform;
            var bars = new Color(0.5f, 0.5f, 0.55f);
            Blocks.Box(cage, "Roof", new Vector3(0, 1.25f, 0), new Vector3(1.7f, 0.08f, 1.5f), bars);
            Blocks.Box(cage, "Back", new Vector3(0, 0.62f, 0.72f), new Vector3(1.7f, 1.25f, 0.06f), bars);
            Blocks.Box(cage, "SideWest", new Vector3(-0.82f, 0.62f, 0), new Vector3(0.06f, 1.25f, 1.5f), bars);
            Blocks.Box(cage, "SideEast", new Vector3(0.82f, 0.62f, 0), new Vector3(0.06f, 1.25f, 1.5f), bars);
            Blocks.Box(cage, "Mat", new Vector3(0, 0.02f, 0), new Vector3(1.5f, 0.04f, 1.3f), new Color(0.5f, 0.2f, 0.2f), solid: false);
            // The door hangs on the front's east post, its padlock 30 cm from the hinge, and swings out at the
            // player: swung in, it would sweep the bear off its mat. Its bars leave a gap in the middle, where the
            // bear's battery reads through them.
            kennel = Prefab.PadlockGate(m, "KN", cage.TransformPoint(new Vector3(0.8f, 0, -0.75f)), 0f, KindKey, width: 1.6f, height: 1.2f,
                angle: 110f, arrow: true, hung: DoorHinge.Right, swing: DoorSwing.In, color: bars, mesh: new Color(0.4f, 0.4f, 0.45f, 0.35f),
                lockAt: 0.3f, lockHeight: 0.65f, bars: 10);
            var kennelSpot = Blocks.PointLight(m, "KennelSpot", cage.TransformPoint(new Vector3(0, 2.4f, -0.9f)), new Color(1f, 0.85f, 0.6f), 1.8f, 4f).GameObject;

            // The bear, at 8 %: red label, the first segment blinking. Its tutorial's shot looks in through the
            // kennel's door, which is open by then.
            bear = Prefab.ToyBear(m, "BEAR", cage.TransformPoint(new Vector3(0, 0.04f, 0.1f)), 8, yaw: 0f, tutorials: true);
            bear.m_camTutorials = Prefab.SceneCamera(m, "CamTutorials", cage.TransformPoint(new Vector3(0, 1.05f, -1.9f)),
                cage.TransformPoint(new Vector3(0, 0.25f, 0.1f)), fov: 50f, clearOnCue: true);
            bearTutorial = Blocks.Trigger<BearTutorialZone>(m, "BTZ", cage.TransformPoint(new Vector3(0, 1f, -1.8f)), new Vector3(2.4f, 2f, 1.4f));
            bearTutorial.m_kennelLock = kennel;
            bearTutorial.m_bear = bear;

            // The charging alcove in the north-east corner, behind a short partition.
            Blocks.Box(level, "AlcoveWall", room.At(1.5f, 1.6f, 2.45f), new Vector3(0.15f, 3.2f, 2.1f), Staff.Wall);
            Blocks.Box(level, "AlcoveHood", room.At(3f, 2.7f, 2.65f), new Vector3(3f, 0.15f, 1.7f), Staff.Trim);
            var chargeCam = Prefab.SceneCamera(m, "CAMCHG", room.At(3.1f, 1.7f, 0.85f), room.At(3.3f, 1.2f, 3.05f), fov: 55f);
            charger = Prefab.ChargingStation(m, "CHG", room.At(3.5f, 0, 3.15f), 180f, chargeCam);
            var chargeLight = Prefab.Signpost(m, "CHGLight", room.At(3.3f, 2.45f, 2.65f), Signal.Next, 2f, 4f);
            var chargeArrow = Prefab.FloorArrows(m, "CHGArrows", room.At(-0.5f, 0, -0.75f), room.At(2.9f, 0, 1.85f));
            chargeLight.SetActive(false);
            chargeArrow.SetActive(false);
            ps1 = Prefab.HintPaper(m, "PS1", room.At(1.6f, 1.55f, 1.95f), Map1Texts.English("MAP1_PS1"), yaw: 90f, textKey: "MAP1_PS1", mount: PaperMount.Wall);

            bear.m_lstSetActiveConditionTrue.Add(chargeLight);
            bear.m_lstSetActiveConditionTrue.Add(chargeArrow);
            bear.m_lstSetActiveConditionFalse.Add(kennelSpot);
            // Charged, the bear is done here: the arrows and the light stop pointing at the alcove.
            charger.m_lstSetActiveConditionFalse.Add(chargeLight);
            charger.m_lstSetActiveConditionFalse.Add(chargeArrow);
        }
    }
}
