using Funfair.Engine;
using Funfair.Engine.Rendering;

namespace Funfair.Game.Player;

/// <summary>
/// Sits on the player's own camera: while that camera is off and a scene camera holds the view, what the player
/// carries is not drawn. The player has no body to see, so a shot that takes in the spot where they stand (the
/// crowbar's lever, the lift's ride down) showed the toy in their hand floating in the air.
/// </summary>
public class HeldOutOfView : Behaviour
{
    /// <summary>The places in the hands whose contents go out of sight with the camera.</summary>
    public Transform?[] m_holds = Array.Empty<Transform?>();

    // Only what this hid is shown again: a part someone else switched off stays off.
    readonly List<Renderer> hidden = new();

    // Back in the player's own camera, the view still blends in from the scene camera's place for a moment: shown
    // at once, the toy hung in the air where the player stands through that blend (the fire room's win shot).
    protected override void OnEnable() => ShowWhenBlended();

    protected override void Update()
    {
        if (hidden.Count > 0) ShowWhenBlended();
    }

    void ShowWhenBlended()
    {
        var brain = Flow.GameController.ins?.m_cameraBrain;
        if (brain != null && !brain.IsDestroyed && brain.IsBlending) return;
        foreach (var part in hidden)
            if (!part.IsDestroyed) part.Enabled = true;
        hidden.Clear();
    }

    protected override void OnDisable()
    {
        foreach (var hold in m_holds)
        {
            if (hold == null || hold.GameObject.IsDestroyed) continue;
            foreach (var part in hold.GameObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                if (!part.Enabled) continue;
                part.Enabled = false;
                hidden.Add(part);
            }
        }
    }
}
