using System.Numerics;
using Funfair.Engine;

namespace Funfair.Game.Scenes.Prefabs;

/// <summary>
/// Keeps words lying on a sheet the right way up: the label turns in the sheet's own plane, in quarter turns, to
/// whichever way is nearest to the world's up. A hint paper pinned to a wall and the same paper held up to be
/// read lie a quarter turn apart, and words turned to face the camera instead cut through the tipped sheet.
/// </summary>
public class UprightOnSheet : Behaviour
{
    readonly Quaternion[] turns = new Quaternion[4];
    int current = -1;

    protected override void Awake()
    {
        // The label's own rotation lays it on the sheet; the quarter turns are about its face's normal.
        var onSheet = Transform.LocalRotation;
        for (int i = 0; i < turns.Length; i++)
            turns[i] = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI * 0.5f), onSheet);
    }

    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        var up = parent == null ? Vector3.UnitY : Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(parent.Rotation));
        int best = 0;
        float bestDot = float.NegativeInfinity;
        for (int i = 0; i < turns.Length; i++)
        {
            float dot = Vector3.Dot(Vector3.Transform(Vector3.UnitY, turns[i]), up);
            if (dot > bestDot) { bestDot = dot; best = i; }
        }
        if (best == current) return;
        current = best;
        Transform.LocalRotation = turns[best];
    }
}
