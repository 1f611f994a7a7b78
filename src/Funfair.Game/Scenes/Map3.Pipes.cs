using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Puzzles;
using Funfair.Game.Scenes.Prefabs;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes;

// The pipe room, reached only by the drop off the exit ledge, and its memory game.
public static partial class Map3
{
    /// <summary>Each lamp and its button share a colour.</summary>
    static readonly Color[] PipeColors =
    {
        new(1f, 0.2f, 0.15f), new(1f, 0.55f, 0.1f), new(1f, 0.9f, 0.15f), new(0.25f, 1f, 0.3f), new(0.25f, 0.5f, 1f), new(0.7f, 0.3f, 1f),
    };

    sealed partial class Builder
    {
        /// <summary>4. The pipe room: six lamps and their buttons, the repeat and check buttons, four angry pipes, and DP.</summary>
        public void PipeRoom()
        {
            // Walls 1.5 m thick: a lump's shove moves the player outright, and must never move them through one.
            pipes = Blocks.Room(level, "PipeRoom", new Vector3(37f, 0, -11.75f), new Vector3(12f, 5.5f, 10f), Pipes,
                new[] { new Doorway("DP", Side.South, 0f, 2f, 2.4f) }, noWall: new[] { Side.North }, wallThickness: 1.5f);
            // The jumping room's wall closes the pipe room's north side only as far as that room runs; past its
            // end the pipe room has a thick north wall of its own.
            Blocks.Wall(level, "PipeWallNorthEast", J(RoomEnd + 0.1f, 0, -6f), pipes.At(6.75f, 0, 5.75f), Pipes.Wall, height: 5.7f, thickness: 1.5f);
            Prefab.Lamp(level, "PipeLampWest", pipes.At(-3f, 4.9f, 0), Pipes.Lamp, 1.7f, 10f, cord: 0.3f);
            Prefab.Lamp(level, "PipeLampEast", pipes.At(2.5f, 4.9f, -1f), Pipes.Lamp, 1.6f, 9f, cord: 0.3f);
            cp1 = Prefab.Checkpoint(m, "CP1", pipes.At(-2.5f, 1f, 3.6f), new Vector3(4f, 2f, 2.4f), index: 1);
            Revive(1, pipes.At(-2.5f, 0.1f, 2.6f), 150f);

            // The console: REPEAT and CHECK either side of a desk with the hint paper and the round counter.
            var desk = pipes.At(-1.5f, 0, 0);
            Blocks.Box(level, "Console", desk + new Vector3(0, 0.45f, 0), new Vector3(0.8f, 0.9f, 1.8f), Pipes.Prop);
            var consoleLamps = Blocks.Empty(m, "ConsoleLamps", desk + new Vector3(0, 0.95f, 0));
            for (int i = 0; i < 2; i++)
                Blocks.Glow(consoleLamps.Transform, $"Lamp{i}", PrimitiveType.Sphere, new Vector3(0.25f, 0, i == 0 ? -0.7f : 0.7f), new Vector3(0.12f), Prefab.ColorOf(Signal.NotYet));
            Blocks.PointLight(consoleLamps.Transform, "Glow", new Vector3(0.3f, 0.3f, 0), Prefab.ColorOf(Signal.NotYet), 1f, 3f);
            consoleLamps.SetActive(false);
            ps3 = Prefab.HintPaper(m, "PS3", desk + new Vector3(0.1f, 0.92f, 0), Map3Texts.English("MAP3_PS3"), yaw: 0f, arrow: true, textKey: "MAP3_PS3");
            var roundLabel = Blocks.Sign(m, "RoundCount", "1", desk + new Vector3(0, 2.1f, 0), Ui.Gold, 0.5f);
            Blocks.Sign(level, "RoundSign", Map3Texts.English("MAP3_ROUND"), desk + new Vector3(0, 2.6f, 0), Pipes.Trim, 0.25f)
                .GameObject.AddComponent<LocalizedLabel>().Key = "MAP3_ROUND";

            rep = Prefab.PipeButton(m, "REP", desk + new Vector3(0, 0, 1.6f), 0f, TypeBtnPipePress.BTNREPEAT, new Color(0.9f, 0.9f, 0.95f),
                nameReward: PreConstsPopup.PRESS_BUTTONS_IN_ORDER, arrow: true);
            chk = Prefab.PipeButton(m, "CHK", desk + new Vector3(0, 0, -1.6f), 0f, TypeBtnPipePress.BTNCHECK, new Color(0.2f, 0.2f, 0.22f),
                nameReward: PreConstsPopup.CHECK_THE_RESULT, arrow: true);
            Label(m, "RepSign", "MAP3_REPEAT", desk + new Vector3(0, 1.6f, 1.6f));
            Label(m, "ChkSign", "MAP3_CHECK", desk + new Vector3(0, 1.6f, -1.6f));
            rep.m_txtRound = roundLabel;
            chk.m_txtRound = roundLabel;
            rep.m_btnCheck = chk;
            chk.m_btnRepeat = rep;
            rep.m_lstSetActiveConditionTrue.Add(consoleLamps);
            chk.m_camPick = ps3.GameObject;

            // The six pipes down the east wall, each ending in its lamp over its button.
            var copper = Pipes.Trim;
            for (int i = 0; i < 6; i++)
            {
                float z = 3.15f - i * 1.35f;
                // Low on the wall, so a player at the console sees the lamps over the buttons without looking up.
                var lamp = Prefab.PipeLamp(m, $"L{i}", pipes.At(4.9f, 2.4f, z), PipeColors[i]);
                lamps.Add(lamp);
                Blocks.Cylinder(level, $"PipeDown{i}", pipes.At(5f, 2.65f, z), 0.22f, 2.8f, copper, solid: false);
                Blocks.Shape(level, $"PipeAcross{i}", PrimitiveType.Cylinder, pipes.At(0f, 5.2f, z), new Vector3(0.2f, 5.2f, 0.2f), copper * 0.85f, solid: false)
                    .Transform.LocalRotation = Rotation.Euler(0, 0, 90);
                var button = Prefab.PipeButton(m, $"B{i}", pipes.At(3.6f, 0, z), 0f, TypeBtnPipePress.BTNPIPEPRESS, PipeColors[i], idNumber: i);
                button.m_btnCheck = chk;
                pipeButtons.Add(button);
            }
            pipeButtons[0].m_arrowTutorials = Prefab.TutorialArrow(m, pipes.At(3.6f, 1.6f, 3.15f));
            rep.m_lstBtnBright.AddRange(lamps);
            rep.m_lstBtnPipePress.AddRange(pipeButtons);
            chk.m_lstBtnPipePress.AddRange(pipeButtons);
            map.btnBtnRepeat = rep;
            map.btnBtnCheck = chk;

            // Four pipe mouths in the ceiling, one over each quarter of the floor.
            var lumps = Prefab.StyrofoamLumps(m, "StyrofoamLumps");
            int n = 1;
            foreach (var (x, z) in new[] { (-3f, 2.5f), (3f, 2.5f), (-3f, -2.5f), (3f, -2.5f) })
                zones.Add(Prefab.PipeZone(m, $"PZ{n++}", pipes.At(x, 0, z), new Vector2(6f, 5f), pipes.At(x, 5.3f, z), lumps));
            chk.m_lstPipeCollider.AddRange(zones);

            // DP opens into the hall once the room is solved; until then a red lamp says it is shut.
            var way = pipes.Doorway("DP");
            dp = Prefab.SwingDoor(m, "DP", way, angle: 90f, knob: false, color: new Color(0.5f, 0.3f, 0.18f));
            dp.GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
            var alarm = Prefab.Signpost(m, "DPRed", way.Ahead(-1f) + new Vector3(0, 2.9f, 0), Signal.Blocked, 1.8f, 4f);
            chk.lstAnimMove.Add(dp.Transform);
            chk.movePosition = Funfair.Game.Interactive.MovePosition.ROTATIONY;
            chk.distanceMove = dp.distanceMove;
            chk.timeMove = 1f;
            chk.m_lstSetActiveConditionFalse.Add(alarm);
        }

        static void Label(Transform parent, string name, string key, Vector3 at)
        {
            Blocks.Sign(parent, name, Map3Texts.English(key), at, Ui.Ink, 0.22f).GameObject.AddComponent<LocalizedLabel>().Key = key;
        }
    }
}
