using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// The hydraulic ramp with the great carousel horse held at its top, and the red crush lever on a post at its
    /// foot. The ramp runs from <paramref name="top"/> down to <paramref name="foot"/> (where the horse lands); the
    /// lever stands at <paramref name="leverAt"/> on a track ×10, so its slide of 0.15 is a pull of 1.5 m. Under
    /// the horse's front hoof (×10) is where the dinosaur is pinned.
    /// </summary>
    public static HorseCrushDinosaur CrushRamp(Transform parent, string name, Vector3 top, Vector3 foot, Vector3 leverAt, float leverYaw)
    {
        var root = Blocks.Empty(parent, name, Vector3.Zero).Transform;
        var steel = new Color(0.35f, 0.36f, 0.4f);
        Blocks.Ramp(root, "Ramp", top - new Vector3(0, 0.3f, 0), foot, 2.6f, steel);
        var pistonAt = top - new Vector3(0, 0.3f, 0);
        Blocks.Cylinder(root, "Piston", new Vector3(pistonAt.X, foot.Y, pistonAt.Z), 0.35f, pistonAt.Y - foot.Y, new Color(0.7f, 0.7f, 0.72f), solid: false);

        var horse = Blocks.Empty(root, "GreatHorse", top).Transform;
        var facing = foot - top;
        horse.LocalRotation = Rotation.Euler(0, MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI - 90f, 0);
        horse.LocalScale = new Vector3(1.7f);
        HorseModel(horse, new Color(0.93f, 0.9f, 0.85f));
        Blocks.Cylinder(horse, "BrassPole", new Vector3(0, 0, 0), 0.07f, 3f, new Color(0.95f, 0.8f, 0.4f), solid: false);
        var hoof = Blocks.Empty(horse, "FrontHoof", new Vector3(0.4f, 0.5f, 0)).Transform;
        hoof.LocalScale = new Vector3(10f / 1.7f);
        var landing = Blocks.Empty(root, "HorseLanding", foot + new Vector3(0, 0.05f, 0)).Transform;

        var track = Blocks.Empty(root, "LeverTrack", leverAt, leverYaw).Transform;
        Blocks.Box(track, "Rail", new Vector3(0.9f, 1.1f, 0), new Vector3(2.2f, 0.08f, 0.12f), steel, solid: false);
        Blocks.Box(track, "Stand", new Vector3(0.9f, 0.55f, 0.05f), new Vector3(2.4f, 1.1f, 0.1f), new Color(0.25f, 0.25f, 0.27f));
        var slide = Blocks.Empty(track, "Slide", Vector3.Zero).Transform;
        slide.LocalScale = new Vector3(10f);
        const float u = 0.1f;
        var lever = Usable<HorseCrushDinosaur>(slide, "HCD", Vector3.Zero, new Vector3(0.35f, 0.6f, 0.35f) * u, StatusItem.RELEASE, TypeItem.ITEMNOTNUMBER,
            hitCenter: new Vector3(0, 1.35f, -0.05f) * u, highlight: true);
        Blocks.Shape(lever.Transform, "Handle", PrimitiveType.Cylinder, new Vector3(0, 1.35f, -0.12f) * u, new Vector3(0.08f, 0.3f, 0.08f) * u, new Color(0.5f, 0.5f, 0.52f), solid: false);
        Blocks.Shape(lever.Transform, "Grip", PrimitiveType.Sphere, new Vector3(0, 1.68f, -0.12f) * u, new Vector3(0.22f) * u, new Color(0.9f, 0.1f, 0.08f), solid: false);
        var arrow = TutorialArrow(lever.Transform, new Vector3(0, 2.2f, -0.1f) * u);
        arrow.Transform.LocalScale = new Vector3(u);
        lever.m_arrowTutorials = arrow;
        Signpost(lever.Transform, "LeverLight", new Vector3(0, 2f, -0.3f) * u, Signal.Blocked, intensity: 2f, range: 4f).Transform.LocalScale = new Vector3(u);

        lever.m_horse = horse.GameObject;
        lever.m_parentDinosaur = hoof;
        lever.m_horseLanding = landing;
        return Ready(lever);
    }
}
